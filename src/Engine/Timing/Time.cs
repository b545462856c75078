namespace Engine;

/// <summary>
/// Frame time as the game reads it. Game time (<see cref="time"/>, <see cref="deltaTime"/>) follows
/// <see cref="timeScale"/>; unscaled and real time do not. Inside FixedUpdate, deltaTime is the fixed step.
/// </summary>
public static class Time
{
    /// <summary>The physics step: 50 steps per second of game time.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float _timeScale = 1f;
    internal static bool InFixedStep;

    static Time() => EngineHost.RegisterReset(Reset);

    internal static void Reset()
    {
        _timeScale = 1f;
        frameDelta = 0f;
        unscaledDeltaTime = 0f;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        fixedTime = 0f;
        frameCount = 0;
        fixedDeltaTime = DefaultFixedDeltaTime;
        maximumDeltaTime = 0.3333333f;
        InFixedStep = false;
        timeSinceLevelLoadStart = 0f;
    }

    public static IClock Clock { get; internal set; } = new SystemClock();

    private static float frameDelta;
    public static float deltaTime => InFixedStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime { get; private set; }
    public static float time => (float)timeAsDouble;
    /// <summary>Game time kept in double so long sessions and small frames do not drift.</summary>
    public static double timeAsDouble { get; private set; }
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static double unscaledTimeAsDouble { get; private set; }
    public static float fixedTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>A long frame (a hitch, a breakpoint) advances game time by at most this much.</summary>
    public static float maximumDeltaTime { get; set; } = 0.3333333f;
    public static int frameCount { get; private set; }
    public static float realtimeSinceStartup => (float)Clock.RealSeconds;
    public static double realtimeSinceStartupAsDouble => Clock.RealSeconds;

    private static float timeSinceLevelLoadStart;
    public static float timeSinceLevelLoad => time - timeSinceLevelLoadStart;

    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    internal static void BeginFrame(float unscaledDelta)
    {
        frameCount++;
        unscaledDeltaTime = unscaledDelta;
        unscaledTimeAsDouble += unscaledDelta;
        frameDelta = Math.Min(unscaledDelta, maximumDeltaTime) * _timeScale;
        timeAsDouble += frameDelta;
    }

    internal static void MarkLevelLoaded() => timeSinceLevelLoadStart = time;
}
