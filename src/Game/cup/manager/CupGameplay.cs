using Engine;

namespace CupMode;

/// <summary>
/// The cup match driver, made by the round in the cup mode. Until the cup's intro lands it starts the
/// match on its first frame, which is when the cup's bots may appear.
/// </summary>
public class CupGameplay : Component
{
    public const string StartSound = "cup_start";

    protected override void Start()
    {
        // The fanfare opens a cup; until the cup keeps its matches, every cup round is a cup's first match.
        Audio.Speaker.Play(StartSound, Audio.Channel.SFX);
        GameManager.Instance?.StartGame(0f);
    }
}
