namespace Engine;

/// <summary>A stretch of frames in figures (seconds): see <see cref="FrameTimes"/>.</summary>
public readonly record struct FrameTimeSummary(int Frames, double Seconds, double FramesPerSecond, double Min, double Median, double P99, double Max, double UpdateMedian, double UpdateP99);
