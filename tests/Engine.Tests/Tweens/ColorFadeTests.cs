using Engine;

namespace Engine.Tests.Tweens;

/// <summary>The kept colour fade that components ease in their own updates, against the colour tween it stands in for.</summary>
[Collection("Engine")]
public sealed class ColorFadeTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    private readonly object _key = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_kept_fade_started_again_mid_way_plays_frame_for_frame_as_a_new_colour_tween_would(float delay)
    {
        var fade = new ColorFade();
        Color tweened = Color.white, faded = Color.white;
        // The second start comes while the first fade still runs, towards another colour and alpha.
        foreach (var (to, frames) in new[] { (new Color(0.2f, 0.4f, 0.6f), 12), (new Color(1f, 0f, 0f, 0.5f), 20) })
        {
            Tween.Kill(_key);
            Tween.To(() => tweened, c => tweened = c, to, 0.5f).SetDelay(delay).SetTarget(_key);
            fade.Start(to, 0.5f, delay);
            for (int i = 0; i < frames; i++)
            {
                _host.Step(Frame);
                if (fade.Step(Frame, faded, out var c)) faded = c;
                Assert.True(Near(tweened, faded), $"frame {i}: the tween shows {tweened}, the fade {faded}");
            }
        }
        Assert.False(fade.Running);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), faded);
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 1e-4f && MathF.Abs(a.g - b.g) < 1e-4f && MathF.Abs(a.b - b.b) < 1e-4f && MathF.Abs(a.a - b.a) < 1e-4f;
}
