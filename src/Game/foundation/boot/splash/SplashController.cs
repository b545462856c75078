using Engine;
using Privacy;
using Screen;

/// <summary>
/// The splash of scene "Splash": the drawn opening plays and fades to black after 3 s, while the region check and
/// the sheet update run. It goes on once both the update and the fade have finished, or 7 s after the scene loaded
/// (so a hanging or failed update never holds the player), loads the data and the language, and opens the consent
/// scene or the overworld.
/// </summary>
public class SplashController : Component
{
    public const string ConsentScene = "PrivacyConsent";
    public const string OverworldScene = "Overworld";
    /// <summary>The platform on which players are asked for consent; everywhere else consent is full.</summary>
    public const string AskingPlatform = "Android";

    /// <summary>The opening plays this long before it fades.</summary>
    public const float FadeDelay = 3f;
    public const float FadeDuration = 0.7f;
    /// <summary>Past this the game goes on whatever the update is doing.</summary>
    public const float MaxSeconds = 7f;

    /// <summary>The black cover the opening fades into.</summary>
    public Graphic? fade;
    /// <summary>The sheet update finished without a fault.</summary>
    [NonSerialized] public bool loadedSheets;
    /// <summary>The fade to black finished.</summary>
    [NonSerialized] public bool finishedVideo;

    private bool _continued;

    // Start, not Awake: the scene hands the splash its fade cover after adding it.
    protected override void Start()
    {
        if (fade != null)
        {
            fade.DOFade(1f, FadeDuration).SetDelay(FadeDelay).SetLink(sceneObject).OnComplete(() => finishedVideo = true);
        }
        else finishedVideo = true;
        PrivacyConfig.FetchEEARegion();
        RunTask(UpdateSheets, "Splash sheet update");
    }

    private async Task UpdateSheets(CancellationToken token)
    {
        try
        {
            await LibraryUpdater.TryUpdate(token);
            loadedSheets = true;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error("Splash Error: " + e.Message);
        }
    }

    protected override void Update()
    {
        if (_continued) return;
        if ((loadedSheets && finishedVideo) || Time.timeSinceLevelLoad > MaxSeconds) Continue();
    }

    private void Continue()
    {
        _continued = true;
        Destroy(sceneObject);
        // The splash is gone from here on: whatever fails, the game must still reach its next scene.
        string? dataFault = null;
        try
        {
            DataLibrary.Load();
        }
        catch (Exception e)
        {
            dataFault = e.Message;
            Log.Error("Splash Error: the game's data could not be loaded (" + e.Message + "); the game goes on with its built-in data");
            Guarded("the built-in data", DataLibrary.LoadBuiltIn);
        }
        Guarded("the language", Localization.Persistence.Load);
        Guarded("the loading screen", () => Display.Add<LoadingGameScreen>().Init());

        string next;
        if (Platform.Services.PlatformName == AskingPlatform)
        {
            next = PrivacyConsent.Load() != null ? OverworldScene : ConsentScene;
        }
        else
        {
            PrivacyConsent.Save(PrivacyConsent.MakeFullyConsent());
            next = OverworldScene;
        }
        Log.Out("Consent: Splash: " + next);
        SceneManager.LoadScene(next);
        if (dataFault != null) Guarded("the error pop-up", () => ShowDataFault(dataFault));
    }

    /// <summary>Tells the player, over the next scene, that their downloaded data was set aside.</summary>
    private static void ShowDataFault(string fault) => Display.Add<PopupScreen>().Init("Data not loaded",
        "The game's data could not be loaded (" + fault + "). It goes on with the data it was built with.", "OK", null);

    private static void Guarded(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error("Splash Error: " + what + " failed (" + e.Message + ")");
        }
    }
}
