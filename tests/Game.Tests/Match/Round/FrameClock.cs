using Rooms.Timing;

namespace Game.Tests.Match.Round;

/// <summary>The room service's clock following the frames a test steps, so an offline round runs at simulated speed.</summary>
internal sealed class FrameClock : IClock
{
    public double Now { get; private set; } = 1000.0;

    public void Advance(double seconds) => Now += seconds;
}
