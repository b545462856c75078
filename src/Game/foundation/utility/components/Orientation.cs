using Engine;

namespace Utility;

/// <summary>Watches the screen orientation and tells <see cref="OnChange"/> when it turns.</summary>
public class Orientation : SceneSingleton<Orientation>
{
    public ScreenOrientation Current;
    /// <summary>Registered at run time by the components that care; not part of a copy.</summary>
    [NonSerialized] public List<Action<ScreenOrientation>> OnChange = new();

    protected override void Start() => Current = Engine.Screen.orientation;

    protected override void Update()
    {
        var now = Engine.Screen.orientation;
        if (now == Current) return;
        Current = now;
        int n = OnChange.Count;
        for (int i = 0; i < n && i < OnChange.Count; i++) OnChange[i](now);
    }
}
