namespace Screen;

/// <summary>The spawn countdown: 3, 2, 1 and "GO!", one second each, up to the start of play, with a sound per step.</summary>
public class CountdownScreen : BaseScreen
{
    public const string StepSound = "countdown_step";
    public const string GoSound = "countdown_go";

    public Utility.NetworkCountdown? netCountdown;

    public void Init(double time)
    {
        Audio.Speaker.StopAll(Audio.Channel.SFX);
        netCountdown?.StartCountDown(time, OnStep, OnComplete);
    }

    private static void OnStep(int second) => Audio.Speaker.Play(second > 0 ? StepSound : GoSound, Audio.Channel.SFX);

    private void OnComplete() => Display.Remove(this);
}
