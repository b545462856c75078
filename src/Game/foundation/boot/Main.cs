using System.Collections;
using Engine;

namespace Boot;

/// <summary>
/// The boot component of the overworld scene. The first overworld of a process starts the game's services (data,
/// sounds, language, statistics, the persistent object and its achievements, quality, challenges, the cup, then the
/// platform services, the reminders among them when the player allowed them); every later overworld, a cloud
/// restore's included, only skips the intro. A failed boot is logged and tried again at the next overworld.
/// </summary>
public class Main : Component
{
    public static bool Initialized { get; private set; }

    static Main() => EngineHost.RegisterReset(() => Initialized = false);

    protected override void Awake()
    {
        try
        {
            var overworld = World.Overworld.Instance;
            if (overworld != null) overworld.intro = !Initialized;
            if (Initialized) return;
            Init();
            Initialized = true;
        }
        catch (Exception e)
        {
            Log.Error("Failed to initialize the game: " + e.Message);
        }
    }

    private void Init()
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        Audio.Persistence.Load();
        Audio.Stash.LoadAll();
        Audio.Speaker.MasterVolume = 1f;
        Localization.Persistence.Load();
        DEX.Progress.Load();
        if (FindFirstObjectByType<PersistentScripts>() == null && Resources.Instantiate(PersistentTemplate.Path) == null)
            throw new InvalidOperationException($"the persistent object \"{PersistentTemplate.Path}\" is not registered");
        var achievements = FindFirstObjectByType<AchievementSystem>();
        if (achievements != null) achievements.LoadAllAchievementsFromJson();
        PowerSaver.Apply();
        var challenges = Challenges.ChallengeManager.Instance;
        if (challenges != null) challenges.ServeChallenge();
        var cups = CupMode.CupManager.Instance;
        if (cups != null) cups.Init();
        Privacy.ConsentDialog.Presenter ??= new ConsentDialogPresenter();

        if (!ServicesRuntime.IsInitialized) ServicesRuntime.Initialize();
        StartCoroutine(StartPlatformServices());
    }

    private static IEnumerator StartPlatformServices()
    {
        while (!ServicesRuntime.IsInitialized) yield return null;
        if (!Cloud.GameServices.IsInitialized) Cloud.GameServices.Init();
        if (!Advertisements.Ads.IsInitialized) Advertisements.Ads.Init();
        if (Saver.Instance.GetBool(Saver.ALLOW_NOTIFICATIONS, false)) Notifications.LocalNotifications.Initialize();
        Analytics.Tracker.Init();
    }
}
