using Engine;
using Screen;

namespace Game.Tests.Foundation.Screens;

/// <summary>A screen that only has to exist: its template is a bare screen root.</summary>
public class PlainScreen : BaseScreen;

/// <summary>A second plain kind, to see order and independence between classes.</summary>
public class OtherScreen : FadeableScreen;

/// <summary>A class with no template at "Screens/TemplatelessScreen".</summary>
public class TemplatelessScreen : BaseScreen;

/// <summary>
/// A headless game with the game's resources and two bare test screens; it writes down the screen topics of the bus
/// and every analytics design event, in the order they happen. Frames are 10 ms, so fade times read exactly.
/// </summary>
public sealed class ScreenGame : IDisposable
{
    public const float Frame = 0.01f;

    private readonly Derud.Subscriber _bus = new();

    public ScreenGame()
    {
        EngineLog.WriteToConsole = false;
        Host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
        Pawmead.GameContent.Register();
        Resources.RegisterTemplate(Display.Path + nameof(PlainScreen), () => ScreenKit.ScreenRoot<PlainScreen>(nameof(PlainScreen)).sceneObject);
        Resources.RegisterTemplate(Display.Path + nameof(OtherScreen), () => ScreenKit.ScreenRoot<OtherScreen>(nameof(OtherScreen)).sceneObject);
        Analytics.Tracker.tracker = Tracker;
        Tracker.Log = Log;
        _bus.Subscribe<BaseScreen>(Derud.Topics.ScreenAdded, s => Log.Add($"added {Describe(s)}"));
        _bus.Subscribe<BaseScreen>(Derud.Topics.ScreenRemoved, s => Log.Add($"removed {Describe(s)}"));
        Driver = new UiTestDriver(Host, Frame);
    }

    public EngineHost Host { get; }
    public UiTestDriver Driver { get; }
    public DesignRecorder Tracker { get; } = new();
    public List<string> Log { get; } = new();

    /// <summary>A screen's class and its object's instance id, so two screens of one class tell apart.</summary>
    public static string Describe(BaseScreen s) => $"{s.GetType().Name}#{s.sceneObject.InstanceId}";

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    public void RunFor(float seconds) => Host.RunFor(seconds, Frame);

    public void Dispose()
    {
        _bus.Dispose();
        Host.Dispose();
    }
}

/// <summary>Writes the design events into the game's log, with their value when they carry one.</summary>
public sealed class DesignRecorder : Analytics.ITracker
{
    public List<string>? Log { get; set; }
    public List<(string name, float value)> Values { get; } = new();

    public void Init() { }
    public void NewDesignEvent(string eventName) => Log?.Add(eventName);

    public void NewDesignEvent(string eventName, float value)
    {
        Log?.Add(eventName);
        Values.Add((eventName, value));
    }

    public void NewProgressionEvent(Analytics.ProgressionStatus progressionStatus, string progression01) { }
    public void NewResourceEvent(Analytics.ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) { }
}
