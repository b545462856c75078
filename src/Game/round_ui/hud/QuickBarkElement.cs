using System.Globalization;
using Engine;
using Screen.Utility;

namespace Screen.Gameplay.Elements;

/// <summary>
/// The quick bark, always at hand: the button shows the whole seconds of its cooldown and is pressable once the
/// cooldown is over. Not during the spawn countdown or after play, and not while the dog runs scared. Q on the
/// keyboard presses it.
/// </summary>
public class QuickBarkElement : Component
{
    [NonSerialized] private GameplayScreen? _hud;

    public const KeyCode Key = KeyCode.Q;

    public JuicyButton? powerButton;
    public Text? coolDownText;
    /// <summary>A shade over the button, up while it cools down, so the seconds read clearly over the icon.</summary>
    public SceneObject? coolDownCover;

    // The label is made only when its whole second changes.
    [NonSerialized] private int _shownSeconds = int.MinValue;

    public void Init()
    {
        _hud = GetComponentInParent<GameplayScreen>();
        powerButton?.OnRelease(OnUsePower);
    }

    protected override void Update()
    {
        var control = LocalDog.Find()?.powerupControl;
        if (control == null) return;
        double remaining = control.m_quickBarkCooldownTimestamp - NetworkCountdown.Now;
        SetLabel(remaining);
        if (powerButton != null)
        {
            powerButton.interactable = remaining <= 0;
            if (HudKeys.Down(_hud, Key)) powerButton.Tap();
        }
    }

    /// <summary>The cooldown's label: whole seconds, halves rounded up (2.5 s reads 3), empty once it is over.</summary>
    public static string Label(double remaining) => remaining > 0
        ? Math.Round(remaining, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture)
        : "";

    private void SetLabel(double remaining)
    {
        int seconds = remaining > 0 ? (int)Math.Round(remaining, MidpointRounding.AwayFromZero) : -1;
        if (seconds == _shownSeconds || coolDownText == null) return;
        _shownSeconds = seconds;
        coolDownText.text = Label(remaining);
        coolDownCover?.SetActive(seconds >= 0);
    }

    public void OnUsePower()
    {
        var dog = LocalDog.Find();
        if (dog == null || dog.powerupControl == null) return;
        if (GameManager.GetGameState() is GameState.Spawning or GameState.EndAnimation or GameState.EndOfRound) return;
        if (dog.CurrentDogState == PlayerControl.DogState.RunningAway) return;
        if (dog.values != null && !dog.values.m_canUseQuickBark.Value) return;
        dog.powerupControl.UseQuickBark();
    }
}
