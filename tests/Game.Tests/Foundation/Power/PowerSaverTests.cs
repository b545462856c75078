/*
 * Checks the PowerSaver preference and the components that react to it. Set stores the choice,
 * applies frame rate and shadow distance, then publishes PowerSaverModified; Apply puts the stored
 * choice into effect without publishing. The constructor gives a Treasury the quality settings
 * that PowerSaver changes, so it has to run before either call. Listener notes the state at the
 * moment of the announcement, which is how the order inside Set is proved.
 */
using Derud;
using Engine;

namespace Game.Tests.Foundation.Power;

[Collection("Engine")]
public sealed class PowerSaverTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly RenderPipelineSettings _quality = DataAsset.Create<RenderPipelineSettings>();

    public PowerSaverTests()
    {
        var hub = new SceneObject("Hub").AddComponent<Treasury>();
        hub.renderPipelineSettings = _quality;
    }

    public void Dispose() => _game.Dispose();

    private sealed class Listener : ComponentSubscriber
    {
        public readonly List<(bool on, bool stored, int fps, float shadows)> Heard = new();
        public RenderPipelineSettings? Quality;

        /// <summary>
        /// Stored choice, frame rate and shadows are read inside the handler, so an announcement
        /// sent too early would be noted with old values. Quality must be assigned before the first
        /// announcement, or the handler fails on null.
        /// </summary>
        protected override void Awake() => Subscribe<bool>(Topics.PowerSaverModified,
            on => Heard.Add((on, PowerSaver.IsEnabled(), Engine.Screen.TargetFrameRate, Quality!.shadowDistance)));
    }

    [Theory]
    [InlineData(true, 30, 0f)]
    [InlineData(false, 60, 45f)]
    public void Setting_the_preference_stores_it_applies_its_quality_and_then_announces_it_once(bool on, int fps, float shadows)
    {
        // Neither 1 nor the -1 below is an expected result, so values that were left untouched
        // cannot pass.
        Engine.Screen.TargetFrameRate = 1;
        _quality.shadowDistance = -1f;
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        listener.Quality = _quality;

        PowerSaver.Set(on);

        // A list with exactly one entry also rules out a second announcement.
        Assert.Equal([(on, on, fps, shadows)], listener.Heard);
        // The default is the opposite of the expected value, so a missing entry fails: for true,
        // an absent key would read false.
        Assert.Equal(on, Saver.Instance.GetBool("PowerSaver", !on));
        Assert.Equal(fps, Engine.Screen.TargetFrameRate);
    }

    [Fact]
    public void The_stored_choice_is_applied_at_boot_without_an_announcement()
    {
        // Written straight to the Saver, as PowerSaver.Set would itself announce the change.
        Saver.Instance.SetBool("PowerSaver", true);
        var listener = new SceneObject("Listener").AddComponent<Listener>();

        PowerSaver.Apply();

        Assert.Equal(30, Engine.Screen.TargetFrameRate);
        Assert.Equal(0f, _quality.shadowDistance);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void Without_a_stored_choice_the_PowerSaver_is_off() => Assert.False(PowerSaver.IsEnabled());

    [Fact]
    public void Switching_on_reaches_the_camera_the_blurred_picture_and_the_listed_components_at_once()
    {
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        var data = camera.AddComponent<CameraRenderData>();
        camera.AddComponent<PowerSavingAntiAliasing>();
        var screen = SceneObject.CreateUI("Backdrop");
        var picture = screen.AddComponent<Image>();
        screen.AddComponent<FakeBlur>();
        var park = new SceneObject("Park");
        var spinner = park.AddComponent<ObjectSpinner>();
        // The park is inactive while its list is filled, so the component first becomes active
        // with the spinner already in it.
        park.SetActive(false);
        park.AddComponent<PowerSavingComponent>().behaviours = [spinner];
        park.SetActive(true);

        Assert.Equal(AntialiasingMode.FastApproximate, data.antialiasing);
        // The picture runs opposite to the spinner: it is hidden while the PowerSaver is off and
        // shown while it is on.
        Assert.False(picture.enabled);
        Assert.True(spinner.enabled);

        PowerSaver.Set(true);

        Assert.Equal(AntialiasingMode.None, data.antialiasing);
        Assert.True(picture.enabled);
        Assert.False(spinner.enabled);

        PowerSaver.Set(false);
        Assert.Equal(AntialiasingMode.FastApproximate, data.antialiasing);
        Assert.False(picture.enabled);
        Assert.True(spinner.enabled);
    }

    [Fact]
    public void A_component_made_while_the_PowerSaver_is_on_starts_in_the_power_saving_state()
    {
        // Switched on before the listener and the camera exist, so the camera's component cannot
        // learn of it from the announcement and must read the current state itself.
        PowerSaver.Set(true);
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        listener.Quality = _quality;

        var camera = new SceneObject("Camera");
        var data = camera.AddComponent<CameraRenderData>();
        camera.AddComponent<PowerSavingAntiAliasing>();

        Assert.Equal(AntialiasingMode.None, data.antialiasing);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void A_reacting_component_stops_listening_when_its_object_goes()
    {
        var camera = new SceneObject("Camera");
        var data = camera.AddComponent<CameraRenderData>();
        camera.AddComponent<PowerSavingAntiAliasing>();
        EngineObject.Destroy(camera);
        _game.Step(0.02f);

        PowerSaver.Set(true);

        // The render data belongs to the destroyed camera but can still be read; the old mode
        // shows that nobody reacted to the switch.
        Assert.Equal(AntialiasingMode.FastApproximate, data.antialiasing);
    }
}
