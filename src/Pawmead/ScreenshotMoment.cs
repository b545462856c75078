using System.Globalization;
using Engine;

namespace Pawmead;

/// <summary>
/// The moment of a screenshot (--screenshot-at): a given time of game time after a screen of the named class has
/// opened, for screens that a round reaches at a time no frame count can tell.
/// </summary>
internal sealed class ScreenshotMoment : Component
{
    [NonSerialized] private string _screen = "";
    [NonSerialized] private float _seconds;
    [NonSerialized] private float _openedAt = -1f;

    public bool Due { get; private set; }

    /// <summary>"Name" or "Name+seconds"; none when the text is neither.</summary>
    public static (string screen, float seconds)? Parse(string text)
    {
        var parts = text.Split('+');
        if (parts.Length > 2 || parts[0].Length == 0) return null;
        float seconds = 0f;
        if (parts.Length == 2 && (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || seconds < 0f)) return null;
        return (parts[0], seconds);
    }

    public static Func<bool> Install(string text)
    {
        var (screen, seconds) = Parse(text) ?? throw new ArgumentException($"Not a screenshot moment: '{text}'.", nameof(text));
        var o = new SceneObject("ScreenshotMoment");
        DontDestroyOnLoad(o);
        var moment = o.AddComponent<ScreenshotMoment>();
        moment._screen = screen;
        moment._seconds = seconds;
        return () => moment.Due;
    }

    protected override void Update()
    {
        if (Due) return;
        if (_openedAt < 0f)
        {
            foreach (var type in Screen.Display.Screens.Keys)
            {
                if (type.Name == _screen) _openedAt = Time.time;
            }
            if (_openedAt < 0f) return;
        }
        Due = Time.time - _openedAt >= _seconds;
    }
}
