using Engine;
using Net;

namespace Boot;

/// <summary>
/// "Boot/Persistent": the object that lives for the whole process once boot has made it. It carries the play-time
/// stamp, the boot data, the cup state, the experience, the challenge set and the opener of its reward screen, the achievements, the launcher and the
/// lines that feed its progress to the loading screen, and holds the hub (a copy of "Game/Treasury") as a child, so
/// every scene finds the shared assets.
/// </summary>
internal static class PersistentTemplate
{
    public const string Path = "Boot/Persistent";
    public const string HubPath = "Game/Treasury";

    [Template(Path)]
    private static SceneObject Build()
    {
        var o = new SceneObject("Persistent");
        o.AddComponent<PersistentScripts>();
        o.AddComponent<BootData>();
        o.AddComponent<Launcher>();
        o.AddComponent<LoadingLines>();
        o.AddComponent<CupMode.CupManager>();
        o.AddComponent<ExpManager>();
        o.AddComponent<Challenges.ChallengeManager>();
        o.AddComponent<Screen.ChallengeRewardOpener>();
        o.AddComponent<AchievementSystem>();

        var hub = Resources.Load<SceneObject>(HubPath)
            ?? throw new InvalidOperationException($"The persistent object needs the hub template \"{HubPath}\".");
        EngineObject.Instantiate(hub, o.transform).name = "Treasury";
        return o;
    }
}
