/*
 * Works the settings screen through its buttons and checks the effect on the translator, the
 * Saver, the speaker, the power saver and the recorded analytics. The constructor loads the
 * library and starts recording before a screen exists, so events from opening to closing are
 * caught. Most tests then go through Open, tap, and let time pass where a pop-up or another screen
 * has to come or go. State that a screen reads when it opens, such as muted channels or the saved
 * name, has to be set before that.
 */
using Engine;
using Localization;
using Screen;
using Screen.Utility;

namespace Game.Tests.Menus.Settings;

/// <summary>The overworld settings: the language round, the switches, the cloud load's question, renaming, the credits and the way back.</summary>
[Collection("Engine")]
public sealed class SettingsScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly AnalyticsRecorder _analytics;

    public SettingsScreenTests()
    {
        DataLibrary.Load();
        _analytics = _game.RecordAnalytics();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives the screen 0.3 seconds of game time after opening, before a test touches its buttons.
    /// </summary>
    private SettingsScreen Open()
    {
        var screen = SettingsScreen.Open();
        _game.StepSeconds(0.3f);
        return screen;
    }

    /// <summary>
    /// The query is lazy: it reads the recorder when the assertion enumerates it, so events sent up
    /// to then are included.
    /// </summary>
    private IEnumerable<string> Events(string prefix) => _analytics.Design.Select(d => d.name).Where(n => n.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Three_presses_step_through_every_language_with_its_flag_and_back_to_the_first_which_sends_no_event()
    {
        // Pins the number and order of the languages, on which the three presses and their
        // expected results rest.
        Assert.Equal(["English", "French", "German"], DataLibrary.languages.Keys);
        var screen = Open();
        var seen = new List<(string, string?)>();
        for (int i = 0; i < 3; i++)
        {
            screen.Buttons["change-language"].Tap();
            // Read straight after the tap with no step between, so language and flag must change
            // within the press itself.
            seen.Add((Translator.Lang, screen.flagImage!.sprite?.name));
        }
        Assert.Equal([("French", "French"), ("German", "German"), ("English", "English")], seen);
        Assert.Equal("English", Saver.Instance.GetString("Language", ""));

        // The event belongs to closing, not to the press. After a full round the language is
        // English again, as it was at opening, so nothing is reported.
        Display.Remove(screen);
        _game.Step();
        Assert.Empty(Events(SettingsScreen.ChangeLanguageEvent));
    }

    [Fact]
    public void One_press_leaves_the_next_language_which_the_closing_screen_reports()
    {
        var screen = Open();
        screen.Buttons["change-language"].Tap();
        Assert.Equal("Réglages", Translator.GetWord(WordIds.Settings.Title));

        Display.Remove(screen);
        _game.Step();
        Assert.Equal(["Settings:Overworld:ChangeLanguage:French"], Events(SettingsScreen.ChangeLanguageEvent));
    }

    [Fact]
    public void The_switches_start_from_the_current_state_and_sound_takes_the_ambience_with_it()
    {
        // Music is muted and power saving is on before the screen opens, because the switches take
        // their first position from that state.
        global::Audio.Speaker.Mute(global::Audio.Channel.Music);
        PowerSaver.Set(true);
        var screen = Open();
        // For the two sound switches isOn means muted: the muted music reads true and the audible
        // effects read false. For the power saver it means enabled.
        Assert.Equal((false, true, true), (screen.sfxButton!.isOn, screen.musicButton!.isOn, screen.powerButton!.isOn));

        screen.sfxButton.button!.Tap();
        screen.musicButton.button!.Tap();
        screen.powerButton.button!.Tap();

        Assert.True(global::Audio.Speaker.IsMuted(global::Audio.Channel.Ambience));
        Assert.False(global::Audio.Speaker.IsMuted(global::Audio.Channel.Music));
        Assert.False(PowerSaver.IsEnabled());
        // The sound events carry whether the channel can be heard, the reverse of isOn: switching
        // effects off sends "SFX:False" and bringing music back sends "Music:True".
        Assert.Equal(["Settings:Overworld:SFX:False", "Settings:Overworld:Music:True", "Settings:Overworld:PowerSaver:False"],
            Events("Settings:Overworld:"));
    }

    [Fact]
    public void Loading_the_cloud_save_asks_first_and_a_load_that_finds_nothing_says_so_and_changes_nothing_else()
    {
        var screen = Open();
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Pepper");

        screen.Buttons["load-icloud"].Tap();
        var question = Display.Get<PopupScreen>()!;
        // The tap alone has only raised the question. The cloud key must stay absent until the
        // player agrees, and also after a cancel.
        Assert.False(Saver.Instance.HasKey(Saver.USE_CLOUD_SAVE));
        _game.StepSeconds(0.5f);
        question.cancelButton!.Tap();
        _game.StepSeconds(0.5f);
        Assert.False(Display.Contains<PopupScreen>());
        Assert.False(Saver.Instance.HasKey(Saver.USE_CLOUD_SAVE));

        screen.Buttons["load-icloud"].Tap();
        _game.StepSeconds(0.5f);
        Display.Get<PopupScreen>()!.confirmButton!.Tap();
        // The question and the failure message are both PopupScreens, so the wait has to look at
        // the body text and not just at the type.
        _game.StepUntil(() => Display.Get<PopupScreen>() is { } p && p.bodyText!.text == Translator.GetWord(WordIds.CloudSave.RestoreFailed),
            "the message that nothing came", 5);

        // The choice to use the cloud save stays on even though the load brought nothing, while
        // the local name is kept.
        Assert.True(Saver.Instance.GetBool(Saver.USE_CLOUD_SAVE, false));
        Assert.Equal("Pepper", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Assert.True(Display.Contains<SettingsScreen>());
    }

    [Fact]
    public void Renaming_swaps_in_the_name_screen_with_the_saved_name_and_a_new_settings_screen_comes_back()
    {
        // The name screen shows its dog through the booth, so the booth is made before the tap
        // that opens it.
        Resources.Instantiate(PhotoBooth.TemplatePath);
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Pepper");
        var screen = Open();

        screen.Buttons["change-name"].Tap();
        _game.Step();
        Assert.False(Display.Contains<SettingsScreen>());
        var naming = Display.Get<NameDogScreen>()!;
        Assert.Equal("Pepper", naming.m_changeNameInputField!.text);
        Assert.True(naming.Buttons["cancel"].sceneObject.activeSelf);
        Assert.Contains(SettingsScreen.ChangeNameEvent, _analytics.Design.Select(d => d.name));

        naming.m_changeNameInputField.text = "Biscuit";
        naming.Buttons["confirm"].Tap();
        _game.Step();

        Assert.False(Display.Contains<NameDogScreen>());
        Assert.True(Display.Contains<SettingsScreen>());
        // The settings screen is removed for the renaming and opened anew afterwards, so a
        // reference kept from before is stale.
        Assert.NotSame(screen, Display.Get<SettingsScreen>());
        Assert.Equal("Biscuit", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
    }

    [Fact]
    public void The_credits_roll_up_for_ever_and_their_back_gives_the_settings_their_own_back_again()
    {
        var screen = Open();
        screen.Buttons["credits"].Tap();
        var credits = Display.Get<CreditsScreen>()!;
        _game.Step();
        // The settings lose their back button while the credits are open, so the Escape below
        // closes the credits and leaves the settings standing.
        Assert.True(screen.GetComponentInChildren<BackButton>() == null);
        float start = credits.content!.anchoredPosition.Y;
        float loop = CreditsScreen.LoopSeconds;

        _game.StepSeconds(loop / 2f);
        float halfway = credits.content.anchoredPosition.Y;
        // Half a loop plus half a loop and one second ends one second into the second round, so
        // the content is near its start again and below the halfway mark.
        _game.StepSeconds(loop / 2f + 1f);

        // After half the loop time the content must be midway between its start and EndY, give or
        // take 20, which holds for an even roll.
        Assert.InRange(halfway, (start + CreditsScreen.EndY) / 2f - 20f, (start + CreditsScreen.EndY) / 2f + 20f);
        Assert.True(credits.content.anchoredPosition.Y < halfway);

        Input.Feed(new InputState().SetKey(KeyCode.Escape, true));
        _game.Step();
        // An empty state lets go of Escape, so the following half second does not run with the key
        // still held.
        Input.Feed(new InputState());
        _game.StepSeconds(0.5f);
        Assert.False(Display.Contains<CreditsScreen>());
        Assert.NotNull(screen.GetComponentInChildren<BackButton>());
    }

    [Fact]
    public void On_the_desktop_privacy_and_the_sign_in_stay_hidden_and_escape_goes_back_to_the_front()
    {
        var screen = Open();
        // activeInHierarchy also covers a hidden parent, so the check holds whether the button or
        // its row is switched off.
        Assert.False(screen.Buttons["consent"].sceneObject.activeInHierarchy);
        Assert.False(screen.Buttons["sign-in-out"].sceneObject.activeInHierarchy);
        Assert.True(screen.Buttons["credits"].sceneObject.activeInHierarchy);
        Assert.StartsWith("Sheets: ", screen.sheetVersion!.text);

        Input.Feed(new InputState().SetKey(KeyCode.Escape, true));
        _game.Step();

        Assert.False(Display.Contains<SettingsScreen>());
    }
}
