namespace Engine;

/// <summary>
/// Runs the frame loop. Headless, a test steps frames with a chosen delta; the desktop back end calls
/// <see cref="Step"/> with the measured frame time and draws in a system's FrameEnd.
///
/// One frame: scene loads -> FrameStart -> Start -> physics steps (FixedUpdate, physics, fixed-step
/// routines; as many 0.02 s steps as game time allows) -> main-thread continuations -> Start (objects
/// created meanwhile) -> Update -> routines and task waits -> system updates (tweens) -> LateUpdate ->
/// system late updates -> end-of-frame routines -> destroys -> FrameEnd (drawing).
/// </summary>
public sealed class EngineHost : IDisposable
{
    private static readonly List<Action> Resets = new();
    private readonly List<EngineSystem> _systems = new();
    private readonly SynchronizationContext? _previousContext;
    private double _gameTime;
    private double _lastFixedTime;
    private bool _inFrame;
    private Exception? _componentException;

    public static EngineHost? Current { get; private set; }

    public EngineHostOptions Options { get; }
    public MainThreadContext Context { get; }
    public IReadOnlyList<EngineSystem> Systems => _systems;
    public bool IsDisposed { get; private set; }

    /// <summary>Raised after a frame completes (tests and the window loop hook in here).</summary>
    public event Action? FrameCompleted;

    /// <summary>A static cache registers how to empty itself, so a new host starts from a fresh game.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    private EngineHost(EngineHostOptions options)
    {
        Options = options;
        Current?.Dispose();
        Current = this;

        Time.Clock = options.Clock;
        Engine.Platform.Services = options.Platform ?? new FakePlatform();
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var r in resets) r();
        Time.Reset();
        RandomSource.Seed(options.RandomSeed);

        // The engine's own systems, in the order their hooks run each frame.
        AddSystem(new InputSystem());
        AddSystem(new EventSystem());
        AddSystem(new PhysicsSystem());
        AddSystem(new TweenSystem());
        AddSystem(new AudioSystem());
        AddSystem(new ParticleSimulation());

        _previousContext = SynchronizationContext.Current;
        Context = new MainThreadContext();
        MainThread.Context = Context;
        SynchronizationContext.SetSynchronizationContext(Context);

        if (options.LogFileName != null)
            EngineLog.OpenFile(Path.Combine(Engine.Platform.PersistentDataPath, options.LogFileName));
    }

    /// <summary>A host with a manual clock and a private data folder, for tests and --headless runs.</summary>
    public static EngineHost CreateHeadless(EngineHostOptions? options = null) => new(options ?? new EngineHostOptions());

    public static EngineHost Create(EngineHostOptions options) => new(options);

    /// <summary>A system may also be added during a frame (a screen opened while the window draws makes its own); it joins that frame from the phase it was added in.</summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Host = this;
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame that advances time by <paramref name="deltaSeconds"/> (before time scale).</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_inFrame) throw new InvalidOperationException("A frame cannot be stepped from inside a frame.");
        if (deltaSeconds < 0 || float.IsNaN(deltaSeconds)) throw new ArgumentOutOfRangeException(nameof(deltaSeconds));
        _inFrame = true;
        try
        {
            if (Options.Clock is ManualClock manual) manual.Advance(deltaSeconds);
            Time.BeginFrame(deltaSeconds);
            _gameTime = Time.timeAsDouble;

            bool loaded = SceneManager.HasPendingOperations;
            SceneManager.ProcessPending();
            if (loaded) Time.MarkLevelLoaded();
            for (int i = 0; i < _systems.Count; i++) _systems[i].FrameStart();
            Runtime.RunStarts();

            // Advance from the last step, so a change of step size affects only the steps to come.
            double fd = Time.fixedDeltaTime;
            while (_lastFixedTime + fd <= _gameTime + 1e-9)
            {
                _lastFixedTime += fd;
                Time.fixedTime = (float)_lastFixedTime;
                Time.InFixedStep = true;
                try
                {
                    Runtime.RunFixedUpdate();
                    for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep((float)fd);
                    Coroutines.Resume(Coroutine.Phase.Fixed);
                }
                finally { Time.InFixedStep = false; }
            }

            Context.Pump();
            Runtime.RunStarts();
            Runtime.RunUpdate();
            Coroutines.Resume(Coroutine.Phase.Update);
            Waiters.Tick();
            for (int i = 0; i < _systems.Count; i++) _systems[i].Update(Time.deltaTime);
            Runtime.RunLateUpdate();
            for (int i = 0; i < _systems.Count; i++) _systems[i].LateUpdate(Time.deltaTime);
            Coroutines.Resume(Coroutine.Phase.EndOfFrame);
            Runtime.ProcessDestroys();
            for (int i = 0; i < _systems.Count; i++) _systems[i].FrameEnd();
        }
        finally { _inFrame = false; }

        FrameCompleted?.Invoke();
        if (_componentException != null && Options.ThrowOnComponentException)
        {
            var e = _componentException;
            _componentException = null;
            throw new InvalidOperationException("A component failed during the frame.", e);
        }
    }

    public void StepFrames(int frames, float deltaSeconds)
    {
        for (int i = 0; i < frames; i++) Step(deltaSeconds);
    }

    /// <summary>Steps frames of <paramref name="deltaSeconds"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds, float deltaSeconds = 1f / 60f)
    {
        int frames = (int)Math.Ceiling(seconds / deltaSeconds - 1e-6);
        StepFrames(frames, deltaSeconds);
    }

    /// <summary>Steps until the condition holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(deltaSeconds);
        }
        return condition();
    }

    public void NotifyFocus(bool hasFocus) => Runtime.Broadcast(c => c.OnApplicationFocus(hasFocus));
    public void NotifyPause(bool paused) => Runtime.Broadcast(c => c.OnApplicationPause(paused));
    public void NotifyQuit() => Runtime.Broadcast(c => c.OnApplicationQuit());

    internal static void NoteComponentException(Exception e)
    {
        if (Current != null) Current._componentException ??= e;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var s in _systems) s.Dispose();
        _systems.Clear();
        if (SynchronizationContext.Current == Context) SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (MainThread.Context == Context) MainThread.Context = null;
        if (Options.LogFileName != null) EngineLog.CloseFile();
        if (Current == this) Current = null;
    }
}
