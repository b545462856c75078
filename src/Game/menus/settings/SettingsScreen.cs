using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The overworld's settings: sound, music and power saver switches, the language (stepped through with its flag), the
/// tutorial again, the powerup guide, renaming the dog, loading the cloud save (asked first: it replaces this device's
/// progress), the credits, privacy where the law asks for it and the game-services sign-in where the platform has
/// them, and the sheet data's version. It opens over the front screen and goes back to it.
/// </summary>
public class SettingsScreen : FadeableScreen
{
    public const string SfxEvent = "Settings:Overworld:SFX:{0}";
    public const string MusicEvent = "Settings:Overworld:Music:{0}";
    public const string PowerSaverEvent = "Settings:Overworld:PowerSaver:{0}";
    public const string PlayTutorialEvent = "Settings:Overworld:PlayTutorial";
    public const string ShowPowerupsEvent = "Settings:Overworld:ShowPowerups";
    public const string ChangeNameEvent = "Settings:Overworld:ChangeName";
    public const string ChangeLanguageEvent = "Settings:Overworld:ChangeLanguage:";
    public const string FlagsFolder = "Textures/flags/";
    /// <summary>The only platform with the consent row and the game-services sign-in.</summary>
    public const string AndroidPlatform = "Android";

    public Text? sheetVersion;
    public ToggleButton? sfxButton;
    public ToggleButton? musicButton;
    public ToggleButton? powerButton;
    public Image? flagImage;
    public Elements.GoogleSignInOut? googleSignInOut;
    [NonSerialized] public string initLang = "";
    [NonSerialized] public List<string> languages = new();
    [NonSerialized] public int languageIndex;
    [NonSerialized] private BackButton? _back;

    /// <summary>Opens the screen the way the front screen does.</summary>
    public static SettingsScreen Open()
    {
        var screen = Display.Add<SettingsScreen>(-1);
        _ = screen.Init();
        return screen;
    }

    protected override void Awake()
    {
        base.Awake();
        initLang = Translator.Lang;
    }

    /// <summary>Everything is wired at once; the sheet check runs after, and the version shown follows it.</summary>
    public Task Init()
    {
        languages = new List<string>(DataLibrary.languages.Keys);
        languageIndex = languages.LastIndexOf(Translator.Lang);
        if (languageIndex < 0) languageIndex = 0;
        UpdateFlag();

        sfxButton?.Init(OnSFX, SoundSwitches.SoundMuted).SetReleaseSound(SoundSwitches.ReleaseSound);
        musicButton?.Init(OnMusic, SoundSwitches.MusicMuted).SetReleaseSound(SoundSwitches.ReleaseSound);
        powerButton?.Init(OnPowerSaver, PowerSaver.IsEnabled()).SetReleaseSound(SoundSwitches.ReleaseSound);

        Bind("tutorial", OnTutorial);
        Bind("powerups", OnPowerups);
        Bind("change-name", OnChangeName);
        Bind("load-icloud", OnLoadGameFromICloud);
        Bind("credits", OnCredits);
        Bind("change-language", OnChangeLanguage);
        Bind("consent", OnPrivacyConsent);
        Bind("sign-in-out", SignInOut);

        ShowRow("consent", ShowsConsent());
        ShowRow("sign-in-out", HasGameServices());

        AddBack();
        UpdateSheetsVersion();
        FadeIn();
        return MainThread.Run(this, UpdateSheets, "SettingsScreen sheet update");
    }

    /// <summary>The privacy row is for players in the EEA on Android who have answered the consent question before.</summary>
    public static bool ShowsConsent() =>
        Platform.Services.PlatformName == AndroidPlatform && Privacy.PrivacyConfig.IsInEEARegion && Privacy.PrivacyConsent.Load() != null;

    /// <summary>
    /// The sign-in toggle belongs to Android's game services. The desktop signs in to its cloud folder by itself when
    /// the game boots, so there is nothing for the player to switch.
    /// </summary>
    public static bool HasGameServices() => Platform.Services.PlatformName == AndroidPlatform;

    private async Task UpdateSheets(CancellationToken token)
    {
        await LibraryUpdater.TryUpdate(token);
        UpdateSheetsVersion();
        FindFirstObjectByType<World.Overworld>().Ref()?.UpdateWorlds();
    }

    public void OnSFX(bool isOn) => SoundSwitches.SetSound(isOn, SfxEvent);

    public void OnMusic(bool isOn) => SoundSwitches.SetMusic(isOn, MusicEvent);

    public void OnPowerSaver(bool isOn)
    {
        PowerSaver.Set(isOn);
        Analytics.Tracker.NewDesignEvent(string.Format(PowerSaverEvent, isOn.ToString()));
    }

    public void OnTutorial()
    {
        if (!Finger.IsSingle()) return;
        Router.Go(Router.Route.Tutorial);
        Analytics.Tracker.NewDesignEvent(PlayTutorialEvent);
    }

    /// <summary>The guide covers this screen; its back button takes over until the guide closes.</summary>
    public void OnPowerups()
    {
        if (!Finger.IsSingle()) return;
        RemoveBack();
        PowerupTutorial.PowerupTutorialScreen.Open(() =>
        {
            var effects = CameraPostProcessing.Instance.Ref();
            effects?.Show<DepthOfField>();
            effects?.Show<ColorAdjustments>();
            AddBack();
        });
        Analytics.Tracker.NewDesignEvent(ShowPowerupsEvent);
    }

    /// <summary>The name screen takes this one's place; a new settings screen comes back after it, with or without a new name.</summary>
    public void OnChangeName()
    {
        if (!Finger.IsSingle()) return;
        Display.Remove(this);
        var name = Display.Add<NameDogScreen>(-1);
        name.Init(() =>
        {
            Display.Remove<NameDogScreen>();
            Open();
        }, true, Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Analytics.Tracker.NewDesignEvent(ChangeNameEvent);
    }

    /// <summary>
    /// The cloud copy replaces everything on this device, so the player is asked first. When the copy arrives the game
    /// starts again from the splash with it; when nothing comes, the player hears so and the game stays as it is.
    /// </summary>
    public void OnLoadGameFromICloud()
    {
        if (!Finger.IsSingle()) return;
        Display.Add<PopupScreen>(-1).Init(
            Translator.GetWord(WordIds.CloudSave.Title), Translator.GetWord(WordIds.Settings.LoadCloudConfirm),
            Translator.GetWord(WordIds.CloudSave.Confirm), Translator.GetWord(WordIds.Generic.Cancel),
            LoadCloudSave, null);
    }

    public void LoadCloudSave()
    {
        Saver.Instance.SetBool(Saver.USE_CLOUD_SAVE, true);
        CloudSave.Instance.ReadAndRestart(reason =>
        {
            Log.Out("Cloud Save (Settings): nothing restored: " + reason);
            MainThread.Run(this, TellNothingRestored, "SettingsScreen cloud load");
        });
    }

    /// <summary>The message waits for the question's pop-up to be gone: there is one pop-up at a time.</summary>
    private static async Task TellNothingRestored(CancellationToken token)
    {
        while (Display.Contains<PopupScreen>()) await MainThread.NextFrame(token);
        Display.Add<PopupScreen>(-1).Init(Translator.GetWord(WordIds.CloudSave.Title), Translator.GetWord(WordIds.CloudSave.RestoreFailed),
            Translator.GetWord(WordIds.Generic.Ok), null);
    }

    public void OnCredits()
    {
        if (!Finger.IsSingle()) return;
        RemoveBack();
        Display.Add<CreditsScreen>(-1).Init(AddBack);
    }

    /// <summary>The next language of the library, round to the first after the last.</summary>
    public void OnChangeLanguage()
    {
        if (languages.Count == 0) return;
        languageIndex = (languageIndex + 1) % languages.Count;
        Translator.Lang = languages[languageIndex];
        UpdateFlag();
    }

    /// <summary>The current language's flag; a language without one keeps the flag shown before.</summary>
    public void UpdateFlag()
    {
        var flag = IconAsset.SpriteOf(Resources.Load<EngineObject>(FlagsFolder + Translator.Lang));
        if (flag != null && flagImage != null) flagImage.sprite = flag;
    }

    public void OnPrivacyConsent() => Privacy.PrivacyDialog.Show(true);

    public void SignInOut() => googleSignInOut.Ref()?.Toggle();

    public void UpdateSheetsVersion()
    {
        if (sheetVersion == null) return;
        try
        {
            sheetVersion.text = "Sheets: " + SheetDatabase.Sheets.version.Parse().sheets;
        }
        catch (Exception e) when (e is FormatException or IOException)
        {
            Log.Warning("Settings: the version sheet cannot be read: " + e.Message);
        }
    }

    /// <summary>Back to the front screen.</summary>
    public void OnClose()
    {
        Display.Remove(this);
        MenuScreens.OpenFront();
    }

    protected override void OnDestroy()
    {
        if (Translator.Lang != initLang) Analytics.Tracker.NewDesignEvent(ChangeLanguageEvent + Translator.Lang);
        base.OnDestroy();
    }

    private void Bind(string id, Action action)
    {
        if (Buttons.TryGetValue(id, out var button)) button.OnRelease(action);
    }

    /// <summary>A row is the button's parent: its word and its button go together.</summary>
    private void ShowRow(string id, bool shown)
    {
        if (Buttons.TryGetValue(id, out var button)) button.transform.parent?.sceneObject.SetActive(shown);
    }

    private void AddBack()
    {
        if (_back != null || removed) return;
        _back = BackButton.Add(this, OnClose);
    }

    private void RemoveBack()
    {
        if (_back == null) return;
        Destroy(_back.sceneObject);
        _back = null;
    }
}
