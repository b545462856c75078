/*
 * Times whole host steps over 1,000 objects, every fifth of which (200) moves its transform in
 * Update while the rest carry a component with no Update at all.
 */
using System.Numerics;
using Engine;

namespace Engine.Bench;

internal static class FrameBench
{
    private sealed class Wobble : Component
    {
        private float _phase;
        protected override void Update()
        {
            _phase += Time.deltaTime;
            transform.localPosition = new Vector3(MathF.Sin(_phase), 0f, MathF.Cos(_phase));
        }
    }

    private sealed class Still : Component { }

    public static (double, double) Run(int frames)
    {
        using var host = EngineHost.CreateHeadless();
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("o" + i);
            if (i % 5 == 0) o.AddComponent<Wobble>();
            else o.AddComponent<Still>();
        }
        // An untimed first step keeps the one-off work of a new scene out of the figures.
        host.Step(1f / 60f);
        return Program.Measure(frames, () => host.Step(1f / 60f));
    }
}
