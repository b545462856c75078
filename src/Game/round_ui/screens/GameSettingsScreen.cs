using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The in-round settings panel, opened from the HUD's gear (or Escape) and from the cup's pages: it slides down from
/// the top with the sound and music switches, the tutorial, the powerup guide and quit, which asks first. An offline
/// round stands still while it is open; an online round cannot, and the panel says so. The round removes it at the end
/// of play. Closing it slides it away and hands back to whoever opened it, once.
/// </summary>
public class GameSettingsScreen : BaseScreen
{
    public const string SfxEvent = "Settings:Gameplay:SFX:{0}";
    public const string MusicEvent = "Settings:Gameplay:Music:{0}";
    public const string PlayTutorialEvent = "Settings:Gameplay:PlayTutorial";
    public const string ShowPowerupsEvent = "Settings:Gameplay:ShowPowerups";
    public const string QuitYesEvent = "Settings:Gameplay:Quit:Yes:{0}";
    public const string QuitNoEvent = "Settings:Gameplay:Quit:No";
    /// <summary>How far above its place the panel starts and leaves to, in canvas units.</summary>
    public const float SlideDistance = 225f;
    public const float SlideSeconds = 0.2f;

    public ToggleButton? musicButton;
    public ToggleButton? sfxButton;
    public JuicyButton? tutorialButton;
    public JuicyButton? powerupsButton;
    public JuicyButton? quitButton;
    public SceneObject? confirmQuitContent;
    public JuicyButton? quitYesButton;
    public JuicyButton? quitNoButton;
    public JuicyButton? exitSettings;
    [NonSerialized] public Action? onClose;
    /// <summary>The panel that slides; the dimming behind it stays put.</summary>
    public RectTransform? panel;
    public Text? titleText;
    /// <summary>Shown in an online round, which goes on behind the panel.</summary>
    public SceneObject? onlineNote;
    /// <summary>The panel's buttons, which make way for the quit question while it is asked.</summary>
    public SceneObject? menuContent;

    [NonSerialized] private Vector2 _restPosition;
    [NonSerialized] private bool _holdsRound;
    [NonSerialized] private bool _leaving;
    [NonSerialized] private int _openedFrame = -1;

    public bool HoldsRound => _holdsRound;

    public bool IsQuitConfirmShown => confirmQuitContent != null && confirmQuitContent.activeSelf;

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        _openedFrame = Time.frameCount;
        sfxButton?.Init(OnSFX, SoundSwitches.SoundMuted).SetReleaseSound(SoundSwitches.ReleaseSound);
        musicButton?.Init(OnMusic, SoundSwitches.MusicMuted).SetReleaseSound(SoundSwitches.ReleaseSound);
        if (tutorialButton != null)
        {
            bool inTutorial = Treasury.Get?.currentGameMode?.Value?.m_mode == GameModeData.GameMode.Tutorial;
            tutorialButton.interactable = !inTutorial;
            if (!inTutorial) tutorialButton.OnRelease(OnTutorial);
        }
        exitSettings?.OnRelease(OnResume);
        powerupsButton?.OnRelease(OnPowerups);
        quitButton?.OnRelease(OnQuit);
        quitYesButton?.OnRelease(OnQuitYes);
        quitNoButton?.OnRelease(OnQuitNo);
        ShowQuitQuestion(false);

        _holdsRound = RoundPause.Hold();
        titleText.Ref()?.GetComponent<LocalizedTextField>()?.SetWordId(_holdsRound ? WordIds.GameSettings.Title : WordIds.GameSettings.TitleOnline);
        onlineNote?.SetActive(!_holdsRound);
        SlideIn();
    }

    public void OnSFX(bool isOn) => SoundSwitches.SetSound(isOn, SfxEvent);

    public void OnMusic(bool isOn) => SoundSwitches.SetMusic(isOn, MusicEvent);

    public void OnTutorial()
    {
        LetRoundGo();
        Router.Go(Router.Route.Tutorial);
        Analytics.Tracker.NewDesignEvent(PlayTutorialEvent);
    }

    /// <summary>The powerup guide over the round; it hides this panel and the HUD until it is closed.</summary>
    public void OnPowerups()
    {
        if (!Finger.IsSingle()) return;
        PowerupTutorial.PowerupTutorialScreen.Open(null);
        Analytics.Tracker.NewDesignEvent(ShowPowerupsEvent);
    }

    public void OnQuit()
    {
        if (!Finger.IsSingle()) return;
        ShowQuitQuestion(true);
    }

    /// <summary>Home to the overworld, with the round's message cards gone; the event names the state the round was in.</summary>
    public void OnQuitYes()
    {
        if (!Finger.IsSingle()) return;
        var state = GameManager.GetGameState();
        LetRoundGo();
        Router.Go(Router.Route.Overworld);
        Messages.MessageController.Instance.Ref()?.RemoveAll();
        Analytics.Tracker.NewDesignEvent(string.Format(QuitYesEvent, state));
    }

    public void OnQuitNo()
    {
        if (!Finger.IsSingle()) return;
        ShowQuitQuestion(false);
        Analytics.Tracker.NewDesignEvent(QuitNoEvent);
    }

    private void ShowQuitQuestion(bool shown)
    {
        confirmQuitContent?.SetActive(shown);
        menuContent?.SetActive(!shown);
    }

    /// <summary>Slides away, then the panel goes and its opener hears of it.</summary>
    public void OnResume()
    {
        if (_leaving) return;
        _leaving = true;
        // The round goes on as the panel starts to leave, not after: the player asked to play.
        LetRoundGo();
        var group = CanvasGroup;
        group.interactable = false;
        if (panel == null)
        {
            Close();
            return;
        }
        Tween.Kill(panel);
        panel.DOAnchorPos(_restPosition + new Vector2(0f, SlideDistance), SlideSeconds).SetEase(Ease.InSine).SetUpdate(true)
            .OnComplete(Close);
    }

    private void Close()
    {
        var then = onClose;
        onClose = null;
        Display.Remove(this);
        then?.Invoke();
    }

    private void SlideIn()
    {
        if (panel == null) return;
        _restPosition = panel.anchoredPosition;
        panel.anchoredPosition = _restPosition + new Vector2(0f, SlideDistance);
        // On real time: the round, and with it game time, stands still behind the panel.
        panel.DOAnchorPos(_restPosition, SlideSeconds).SetEase(Ease.OutSine).SetUpdate(true);
    }

    private void LetRoundGo()
    {
        if (!_holdsRound) return;
        _holdsRound = false;
        RoundPause.Release();
    }

    /// <summary>
    /// Escape answers no to the quit question, else resumes; Enter answers yes, else resumes. The key that opened the
    /// panel does not also close it.
    /// </summary>
    protected override void Update()
    {
        if (_leaving || Time.frameCount == _openedFrame || !CanvasGroup.interactable) return;
        bool back = Input.GetKeyDown(KeyCode.Escape);
        bool enter = Input.GetKeyDown(KeyCode.Return);
        if (!back && !enter) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        if (IsQuitConfirmShown) (back ? quitNoButton : quitYesButton).Ref()?.Tap();
        else exitSettings.Ref()?.Tap();
    }

    protected override void OnDestroy()
    {
        // Removed without resuming (the end of play, a new scene): the round must not stay stopped.
        LetRoundGo();
        base.OnDestroy();
    }
}
