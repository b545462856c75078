using Engine;

namespace Engine.Bench;

/// <summary>A game-state change as the round raises it: 8 listener components and 2 code callbacks.</summary>
internal static class EventRaiseBench
{
    private static int _sum;

    public static (double, double) Run(int raises)
    {
        using var host = EngineHost.CreateHeadless();
        var evt = DataAsset.Create<IntEvent>("gameStateChangedEvent");
        for (int i = 0; i < 8; i++)
        {
            var listener = new SceneObject("listener" + i).AddComponent<IntEventListener>();
            listener.Response.AddListener(static v => _sum += v);
            listener.Event = evt;
            // Listeners join their event when enabled: toggle so this one registers with the wired event.
            listener.enabled = false;
            listener.enabled = true;
        }
        evt.RegisterListener(static v => _sum -= v);
        evt.RegisterListener(static v => _sum ^= v);
        host.Step(1f / 60f);
        int state = 0;
        return Program.Measure(raises, () => evt.Raise(state++ & 3));
    }
}
