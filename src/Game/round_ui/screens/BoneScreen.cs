using System.Globalization;
using Engine;

namespace Screen.BoneScreen;

/// <summary>The bone-event overlay: a title, then a countdown on the synchronised clock.</summary>
public class BoneScreen : BaseScreen
{
    public Text? title;
    public Text? countdown;

    [NonSerialized] private double _endTime;
    [NonSerialized] private System.Action? _onComplete;
    [NonSerialized] private bool _armed;

    public void Init()
    {
        if (title != null) title.sceneObject.SetActive(true);
        if (countdown != null) countdown.sceneObject.SetActive(false);
        Effects.Factory.MakeConfettiShower();
        Audio.Speaker.Play("bone_spawn", Audio.Channel.SFX);
    }

    public void StartTimer(double endTime, System.Action onComplete)
    {
        _endTime = endTime;
        _onComplete = onComplete;
        _armed = true;
        if (countdown != null) countdown.sceneObject.SetActive(true);
    }

    protected override void Update()
    {
        var match = GameManager.Instance;
        if (!_armed || match == null) return;
        double left = _endTime - match.NetClient.Time;
        if (countdown != null) countdown.text = Math.Max(left, 0).ToString("0.00", CultureInfo.InvariantCulture);
        // Called every frame once the time is up, until the screen is removed.
        if (left <= 0) _onComplete?.Invoke();
    }
}
