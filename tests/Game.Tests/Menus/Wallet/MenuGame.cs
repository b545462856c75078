using Advertisements;
using Engine;
using Game.Tests.Foundation.Save;
using Game.Tests.Foundation.Services.Adverts;

namespace Game.Tests.Menus.Wallet;

/// <summary>
/// A headless game for the menus: the built-in data loaded, its own save folder, and house adverts that the test ends
/// as the player would (watched, skipped). Frames are 10 ms.
/// </summary>
public sealed class MenuGame : IDisposable
{
    public const float Frame = 0.01f;

    public MenuGame()
    {
        Game = new TestGame();
        DataLibrary.Load();
        Ads.Service = new HouseAdvertService(Adverts);
        Ads.Init();
    }

    public TestGame Game { get; }
    public EngineHost Host => Game.Host;
    internal FakeAdvertDisplay Adverts { get; } = new();

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    public void RunFor(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>A bare screen of the given class, for a wallet or a pop-up to sit on.</summary>
    public static Transform Backdrop(string name)
    {
        var root = Screen.ScreenKit.Stretched(name, Screen.Display.Root);
        return root;
    }

    public void Dispose() => Game.Dispose();
}
