using Engine;

namespace Messages;

/// <summary>The look of one kind of message card: its colour, icon, words, badge and how long it stays up.</summary>
public sealed class MessageScriptable : DataAsset
{
    /// <summary>A card that stays until it is clicked or taken away.</summary>
    public const float Forever = -1f;

    public Color backgroundColor = Color.white;
    public string localisedText = "";
    public Sprite? icon;
    public BadgeType badge;
    /// <summary>Seconds the card stays up; <see cref="Forever"/> for no limit.</summary>
    public float time = Forever;
}
