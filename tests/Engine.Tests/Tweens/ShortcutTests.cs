/*
 * Checks the tween shortcuts on images, canvas groups, text, audio sources and materials. Each
 * test starts tweens on a component or material, steps the headless host, and reads the property
 * back or kills the tweens through their target.
 */
using Engine;

namespace Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class ShortcutTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fade_keeps_the_colour_that_a_colour_tween_is_changing_meanwhile()
    {
        var image = SceneObject.CreateUI("vignette").AddComponent<Image>();
        image.color = new Color(1f, 0f, 0f, 0f);
        // Both tweens write the same property. A fade that wrote back the whole colour it started
        // from would reset red to 1 and blue to 0, instead of leaving both at 0.5.
        image.DOColor(new Color(0f, 0f, 1f, 0f), 1f).SetEase(Ease.Linear);
        image.DOFade(1f, 1f).SetEase(Ease.Linear);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0.5f, image.color.r, 4);
        Assert.Equal(0.5f, image.color.b, 4);
        Assert.Equal(0.5f, image.color.a, 4);
    }

    [Fact]
    public void Group_alpha_text_colour_and_source_volume_fade()
    {
        var screen = SceneObject.CreateUI("screen");
        var group = screen.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var label = SceneObject.CreateUI("label", screen.transform).AddComponent<Text>();
        var music = new SceneObject("music").AddComponent<AudioSource>();
        group.DOFade(1f, 0.175f);
        label.DOColor(Color.black, 0.2f);
        music.DOFade(0f, 0.3f);
        // 0.4 s outlasts the longest fade, 0.3 s, so only end values are compared and the eases
        // don't matter.
        _host.StepFrames(4, 0.1f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(Color.black, label.color);
        Assert.Equal(0f, music.volume);
    }

    [Fact]
    public void Killing_a_graphics_tweens_by_component()
    {
        var image = SceneObject.CreateUI("overlay").AddComponent<Image>();
        var fade = image.DOFade(0f, 1f);
        Assert.Equal(1, image.DOKill());
        Assert.False(fade.IsActive());
    }

    [Fact]
    public void Material_colour_tweens()
    {
        var mask = new Material(Color.black, "mask");
        mask.DOColor(Color.white, 0.5f).SetDelay(2f);
        _host.RunFor(2.6f, 0.1f);
        Assert.Equal(Color.white, mask.color);
        // The tween ended at 2 + 0.5 = 2.5 s, so none is left to kill for this material.
        Assert.Equal(0, Tween.Kill(mask));
    }
}
