using Engine;

namespace Engine.Tests.Core;

[Collection("Engine")]
public sealed class LifecycleTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        public static readonly List<string> Log = new();
        public static string NextId = "";
        public string Id = NextId;
        protected override void Awake() => Log.Add($"{Id}.Awake");
        protected override void OnEnable() => Log.Add($"{Id}.OnEnable");
        protected override void Start() => Log.Add($"{Id}.Start");
        protected override void FixedUpdate() => Log.Add($"{Id}.FixedUpdate");
        protected override void Update() => Log.Add($"{Id}.Update");
        protected override void LateUpdate() => Log.Add($"{Id}.LateUpdate");
        protected override void OnDisable() => Log.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    }

    [Fact]
    public void OneComponentRunsTheWholeLifecycleInOrder()
    {
        Recorder.Log.Clear();
        Recorder.NextId = "r";
        var o = new SceneObject("dog");
        o.AddComponent<Recorder>();
        _host.Step(0.02f);
        EngineObject.Destroy(o);
        Assert.False(o == null);
        _host.Step(0.001f);
        Assert.True(o == null);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, Recorder.Log);
    }
}
