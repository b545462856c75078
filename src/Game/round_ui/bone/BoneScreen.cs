using Screen.BoneScreen.Elements;

namespace Screen.BoneScreen;

/// <summary>
/// The bone event's overlay: a colour-cycling title with confetti when the bone appears, then, once the bone is
/// held, the bone timer on the synchronised clock, whose end takes the bone and this screen away. It comes up with
/// every bone of a round, so it is kept between them.
/// </summary>
public class BoneScreen : BaseScreen, IKeptScreen
{
    public const string SpawnSound = "bone_spawn";

    public Title? title;
    public Elements.Timer? timer;

    protected override void Awake()
    {
        base.Awake();
        title.Ref()?.Prepare();
    }

    public void Init()
    {
        title?.Init();
        if (timer != null) timer.sceneObject.SetActive(false);
        Effects.Factory.MakeConfettiShower();
        Audio.Speaker.Play(SpawnSound, Audio.Channel.SFX);
    }

    public void StartTimer(double boneEventEndTimestamp, Action onComplete)
    {
        if (timer == null) return;
        timer.sceneObject.SetActive(true);
        timer.boneEventEndTimestamp = boneEventEndTimestamp;
        timer.onComplete = onComplete;
    }

    /// <summary>The title stops popping and colouring; the timer no longer ends a bone that has gone.</summary>
    void IKeptScreen.OnKept()
    {
        title.Ref()?.Stop();
        timer.Ref()?.Stop();
    }

    void IKeptScreen.OnReused(BaseScreen template)
    {
        var fresh = (BoneScreen)template;
        if (title != null && fresh.title != null) title.ResetTo(fresh.title);
        if (timer != null && fresh.timer != null) timer.ResetTo(fresh.timer);
    }
}
