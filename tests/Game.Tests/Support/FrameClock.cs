using Rooms.Timing;

namespace Game.Tests.Support;

/// <summary>The room service's clock following the frames a test steps, so an offline round runs at simulated speed.</summary>
public sealed class FrameClock : IClock
{
    public double Now { get; private set; } = 1000.0;

    public void Advance(double seconds) => Now += seconds;
}
