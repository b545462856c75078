using Engine;

/// <summary>
/// Super barks drawing their breath, each let out at its game time, checked once a frame beside the tweens. A
/// slot in a kept list, where a sequence with a callback would make a tween, an interval and a closure every bark.
/// Only the dog's removal stops one: a destroyed dog's bark is dropped.
/// </summary>
public sealed class DelayedBarks : EngineSystem
{
    /// <summary>Frame times summed from floats land a hair short of a round time; a bark must not slip a frame for it.</summary>
    private const double Tolerance = 1e-5;

    private readonly List<(PowerupControl control, BarkPowerup bark, double due)> _due = new(8);

    /// <summary>The running host's barks, installed by the first dog's powerup slot (or the first bark).</summary>
    public static DelayedBarks? Installed()
    {
        var host = EngineHost.Current;
        if (host is not { IsDisposed: false }) return null;
        return host.GetSystem<DelayedBarks>() ?? host.AddSystem(new DelayedBarks());
    }

    public void Add(PowerupControl control, BarkPowerup bark, float seconds) =>
        _due.Add((control, bark, Time.timeAsDouble + seconds));

    public override void Update(float dt)
    {
        double now = Time.timeAsDouble;
        int i = 0;
        while (i < _due.Count)
        {
            var (control, bark, due) = _due[i];
            if (control != null && now < due - Tolerance)
            {
                i++;
                continue;
            }
            _due.RemoveAt(i);
            if (control != null) bark.Fire(control);
        }
    }

    public override void Dispose() => _due.Clear();
}
