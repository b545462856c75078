namespace Engine;

public sealed class EngineHostOptions
{
    /// <summary>The clock behind real time; a <see cref="ManualClock"/> is advanced by each stepped delta.</summary>
    public IClock Clock { get; init; } = new ManualClock();
    public IPlatformServices? Platform { get; init; }
    /// <summary>Seed of the shared random source.</summary>
    public int RandomSeed { get; init; } = 12345;
    /// <summary>Log to a file in the persistent data folder (the desktop game does; tests need not).</summary>
    public string? LogFileName { get; init; }
    /// <summary>Rethrow the first exception a component raised at the end of the frame (tests want faults loud).</summary>
    public bool ThrowOnComponentException { get; init; }
}
