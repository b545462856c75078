using Engine;

namespace CupMode;

/// <summary>
/// The cup match driver, made by the round in the cup mode. Until the cup's intro lands it starts the
/// match on its first frame, which is when the cup's bots may appear.
/// </summary>
public class CupGameplay : Component
{
    protected override void Start() => GameManager.Instance?.StartGame(0f);
}
