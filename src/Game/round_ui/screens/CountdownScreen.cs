using Engine;

namespace Screen;

/// <summary>Counts down to the start of play on the synchronised clock.</summary>
public class CountdownScreen : BaseScreen
{
    public Text? label;

    [NonSerialized] private double _startTime;

    public double StartTime => _startTime;

    public void Init(double startTime) => _startTime = startTime;

    protected override void Update()
    {
        var match = GameManager.Instance;
        if (match == null) return;
        double left = _startTime - match.NetClient.Time;
        if (label != null) label.text = left > 0 ? Math.Ceiling(left).ToString(System.Globalization.CultureInfo.InvariantCulture) : "GO!";
        if (left < -1) Display.Remove(this);
    }
}
