using Engine;

/// <summary>
/// How long since it was restarted: on creation, and whenever the game gains or loses focus or is
/// paused or resumed (screens use it to know how long they have been shown).
/// </summary>
public class TimeDelta : Component
{
    /// <summary>Local time of the last restart; each copy starts its own.</summary>
    [NonSerialized] public DateTime timestamp;

    public TimeDelta() => Restart();

    public TimeSpan Delta => Engine.Time.Clock.LocalNow - timestamp;

    public void Restart() => timestamp = Engine.Time.Clock.LocalNow;

    protected override void OnApplicationFocus(bool hasFocus) => Restart();

    protected override void OnApplicationPause(bool paused) => Restart();
}
