using Engine;
using Net;
using Screen;

/// <summary>Writes each of the launcher's progress lines into the loading screen while one is shown, so a waiting player sees what happens.</summary>
public sealed class LoadingLines : Component
{
    protected override void OnEnable() => Launcher.ProgressLogged += Append;

    protected override void OnDisable() => Launcher.ProgressLogged -= Append;

    private static void Append(string line) => Display.Get<LoadingGameScreen>()?.SetDetailsText(line);
}
