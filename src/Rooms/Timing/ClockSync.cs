namespace Rooms.Timing;

/// <summary>
/// Estimates the server's clock from ping/pong pairs. Each pair gives an offset assuming the round trip
/// splits evenly; of the recent pairs, the one with the shortest round trip wins, because queueing delay
/// (a busy machine, a resent packet) only ever lengthens a trip and makes it lopsided.
/// </summary>
public sealed class ClockSync
{
    /// <summary>How many recent pairs are considered; a few seconds' worth at the usual ping rate.</summary>
    public const int Window = 16;

    private readonly double[] _roundTrips = new double[Window];
    private readonly double[] _offsets = new double[Window];
    private int _next;
    private bool _hasCoarse;
    private double _coarseOffset;

    /// <summary>Pairs taken so far (capped at <see cref="Window"/>).</summary>
    public int SampleCount { get; private set; }

    /// <summary>Server clock minus local clock, in seconds.</summary>
    public double Offset { get; private set; }

    /// <summary>Round trip of the pair the offset comes from.</summary>
    public double RoundTrip { get; private set; }

    public bool HasEstimate => SampleCount > 0 || _hasCoarse;

    public void Reset()
    {
        SampleCount = 0;
        _next = 0;
        _hasCoarse = false;
        Offset = 0;
        RoundTrip = 0;
    }

    /// <summary>A one-way reading (the server's time in its welcome), used only until the first real pair.</summary>
    public void AddCoarse(double serverTime, double localReceived)
    {
        if (SampleCount == 0)
        {
            _hasCoarse = true;
            _coarseOffset = serverTime - localReceived;
            Offset = _coarseOffset;
        }
    }

    public void AddSample(double localSent, double serverTime, double localReceived)
    {
        var roundTrip = localReceived - localSent;
        if (roundTrip < 0)
        {
            return;
        }

        _roundTrips[_next] = roundTrip;
        _offsets[_next] = serverTime - (localSent + localReceived) * 0.5;
        _next = (_next + 1) % Window;
        SampleCount = Math.Min(SampleCount + 1, Window);

        var best = 0;
        for (var i = 1; i < SampleCount; i++)
        {
            if (_roundTrips[i] < _roundTrips[best])
            {
                best = i;
            }
        }

        Offset = _offsets[best];
        RoundTrip = _roundTrips[best];
    }

    public double ServerTimeAt(double localTime) => localTime + Offset;
}
