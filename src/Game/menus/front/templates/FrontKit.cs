using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The front screen's pieces: round icon buttons with a word beneath and a red badge, and the park's best cup.</summary>
internal static class FrontKit
{
    public const float RoundSize = 96f;
    /// <summary>The widest a round button's caption may be: the gap between two buttons side by side, less a little air.</summary>
    public const float CaptionWidth = 112f;

    /// <summary>A round button of a colour with its icon, a word under it and a hidden badge at its shoulder.</summary>
    public static T RoundButton<T>(string name, RectTransform parent, string uuid, Vector2 anchor, Vector2 position, Color face, Color lip,
        Sprite icon, Color iconColor, string wordId, out SceneObject badge) where T : JuicyButton, new()
    {
        var holder = Element(name, parent, anchor, anchor, Center, position, new Vector2(RoundSize, RoundSize));
        Fill(holder, lip, ImageShape.Circle, raycast: true);
        var faceRt = Centered("Face", holder, new Vector2(0f, 4f), new Vector2(RoundSize - 8f, RoundSize - 8f));
        var faceImage = Fill(faceRt, face, ImageShape.Circle);
        Icon(Centered("Icon", faceRt, Vector2.Zero, new Vector2(56f, 56f)), icon, iconColor);
        var button = holder.sceneObject.AddComponent<T>();
        button.UUID = uuid;
        button.targetGraphic = faceImage;
        Caption(holder, wordId);
        badge = Badge(holder);
        return button;
    }

    /// <summary>A word under a button, white with a soft shadow so it reads on any park.</summary>
    public static void Caption(RectTransform holder, string wordId)
    {
        var at = new Vector2(0.5f, 0f);
        var shadow = Word(Element("CaptionShadow", holder, at, at, new Vector2(0.5f, 1f), new Vector2(2f, -6f), new Vector2(170f, 32f)), wordId, 22, Palette.Ink.WithAlpha(0.45f), bold: true);
        var caption = Word(Element("Caption", holder, at, at, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(170f, 32f)), wordId, 22, Palette.White, bold: true);
        // Side by side, captions share the gap between buttons: a long word shrinks rather than runs into the next.
        shadow.sceneObject.AddComponent<Localization.FitTextToWidth>().width = CaptionWidth;
        caption.sceneObject.AddComponent<Localization.FitTextToWidth>().width = CaptionWidth;
    }

    /// <summary>The red "!" badge at a button's top right, hidden until something waits.</summary>
    public static SceneObject Badge(RectTransform holder)
    {
        var corner = Vector2.One;
        var badge = Element("Notification", holder, corner, corner, Center, new Vector2(-12f, -12f), new Vector2(38f, 38f));
        Icon(badge, MenuIcons.Exclamation, Palette.White);
        badge.sceneObject.SetActive(false);
        return badge.sceneObject;
    }

    /// <summary>Three stars in a row for the cup's matches.</summary>
    public static Cup.CupStarGroup Stars(RectTransform parent, Vector2 position, float size) => Cup.CupStarGroup.Attach(parent, position, size);

    public static Cup.CupTrophyElement Trophy(RectTransform parent, Vector2 position, float size) => Cup.CupTrophyElement.Attach(parent, position, size);
}
