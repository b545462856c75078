using Engine;
using Screen;

namespace Game.Tests.Foundation.Screens;

/// <summary>
/// Two bare test screens beside the game's own, and a log of the screen topics of the bus and every analytics design
/// event, in the order they happen.
/// </summary>
internal sealed class ScreenScene : IDisposable
{
    private readonly Derud.Subscriber _bus = new();

    public ScreenScene(HeadlessGame game)
    {
        Resources.RegisterTemplate(Display.Path + nameof(PlainScreen), () => ScreenKit.ScreenRoot<PlainScreen>(nameof(PlainScreen)).sceneObject);
        Resources.RegisterTemplate(Display.Path + nameof(OtherScreen), () => ScreenKit.ScreenRoot<OtherScreen>(nameof(OtherScreen)).sceneObject);
        Analytics = game.RecordAnalytics();
        Analytics.Log = Log;
        _bus.Subscribe<BaseScreen>(Derud.Topics.ScreenAdded, s => Log.Add($"added {Describe(s)}"));
        _bus.Subscribe<BaseScreen>(Derud.Topics.ScreenRemoved, s => Log.Add($"removed {Describe(s)}"));
        Driver = new UiTestDriver(game.Host, game.Frame);
    }

    /// <summary>The game for screens: frames of 10 ms, so that fade times read exactly.</summary>
    public static HeadlessGameOptions Options => new() { Frame = 0.01f };

    public UiTestDriver Driver { get; }

    public AnalyticsRecorder Analytics { get; }

    public List<string> Log { get; } = [];

    /// <summary>A screen's class and its object's instance id, so two screens of one class tell apart.</summary>
    public static string Describe(BaseScreen s) => $"{s.GetType().Name}#{s.sceneObject.InstanceId}";

    public void Dispose() => _bus.Dispose();
}
