using System.Numerics;
using Engine;

/// <summary>A particle burst that jumps to a random spot of the ground every few seconds and plays again there.</summary>
public class ParticlePositionRandomizer : Component
{
    /// <summary>Range of the local x and z positions.</summary>
    public Vector2 range = new(-7f, 7f);
    /// <summary>Range of the wait between two jumps, in seconds.</summary>
    public Vector2 timeRange = new(1f, 4f);
    /// <summary>Game time of the next jump.</summary>
    public float timestamp;

    private ParticleSystem? _system;

    protected override void Awake()
    {
        _system = GetComponent<ParticleSystem>();
        timestamp = Engine.Time.time + RandomSource.Range(timeRange.X, timeRange.Y);
    }

    protected override void Update()
    {
        if (Engine.Time.time <= timestamp) return;
        timestamp = Engine.Time.time + RandomSource.Range(timeRange.X, timeRange.Y);
        var p = transform.localPosition;
        p.X = RandomSource.Range(range.X, range.Y);
        p.Z = RandomSource.Range(range.X, range.Y);
        transform.localPosition = p;
        _system?.Play(true);
    }
}
