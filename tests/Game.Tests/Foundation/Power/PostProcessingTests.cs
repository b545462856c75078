/*
 * Checks how screens and pop-ups switch a camera's post-processing. Rig builds a camera through
 * PostProcessingSetup, which supplies the volume and the CameraPostProcessing that becomes the
 * static Instance. BlurEverything and BlurOverworld are then added to other objects, and the tests
 * read the effect on the volume and its profile.
 */
using Engine;

namespace Game.Tests.Foundation.Power;

[Collection("Engine")]
public sealed class PostProcessingTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static (PostProcessVolume volume, CameraPostProcessing rig) Rig()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        var rig = PostProcessingSetup.AddTo(camera);
        return (camera.GetComponent<PostProcessVolume>()!, rig);
    }

    /// <summary>
    /// An effect counts as active only if the profile holds it; this says nothing about whether the
    /// volume itself is enabled.
    /// </summary>
    private static bool Active<T>(PostProcessVolume v) where T : PostProcessEffect => v.profile!.TryGet<T>(out var e) && e.active;

    [Fact]
    public void A_pop_up_that_blurs_everything_switches_the_volume_while_it_is_up()
    {
        var (volume, rig) = Rig();
        Assert.Same(rig, CameraPostProcessing.Instance);
        Assert.False(volume.enabled);
        // Blur is already active in the profile while the volume is off, so enabling the volume is
        // enough to show it.
        Assert.True(Active<Blur>(volume));

        var popup = new SceneObject("Popup");
        popup.AddComponent<BlurEverything>();
        Assert.True(volume.enabled);
        Assert.Contains(volume, PostProcessVolume.AllEnabled);

        EngineObject.Destroy(popup);
        _game.Step(0.02f);
        Assert.False(volume.enabled);
    }

    [Fact]
    public void The_overworld_blur_switches_focus_and_toning_only_and_leaves_the_rest_as_it_was()
    {
        var (volume, rig) = Rig();
        var screen = new SceneObject("Settings");
        // The object is inactive while the component is added, so the switching is tied to
        // SetActive(true) below.
        screen.SetActive(false);
        screen.AddComponent<BlurOverworld>();

        screen.SetActive(true);
        Assert.True(Active<DepthOfField>(volume));
        Assert.True(Active<ColorAdjustments>(volume));
        Assert.False(Active<MotionBlur>(volume));

        // Motion blur is switched on by other means while the screen is up; closing the screen
        // must take back its own two effects and leave this one.
        rig.Show<MotionBlur>();
        screen.SetActive(false);
        Assert.False(Active<DepthOfField>(volume));
        Assert.False(Active<ColorAdjustments>(volume));
        Assert.True(Active<MotionBlur>(volume));
    }

    [Fact]
    public void Without_a_volume_or_an_effect_the_switches_do_nothing()
    {
        var bare = new SceneObject("Camera").AddComponent<CameraPostProcessing>();
        bare.Show();
        bare.Show<Blur>();
        Assert.Null(bare.Volume);

        var (volume, rig) = Rig();
        // The new profile holds no effects; Show must pass over the missing one and not add it.
        volume.profile = new PostProcessProfile();
        rig.Show<DepthOfField>();
        Assert.False(volume.profile.Has<DepthOfField>());
    }

    [Fact]
    public void The_last_switch_made_stays_the_instance_after_it_is_gone()
    {
        var (_, first) = Rig();
        EngineObject.Destroy(first.sceneObject);
        _game.Step(0.02f);

        Assert.Same(first, CameraPostProcessing.Instance);
        // The instance is now a destroyed rig, and a pop-up that uses it must not throw; reaching
        // the end of the test is the check.
        new SceneObject("Popup").AddComponent<BlurEverything>();
    }
}
