using Screen;

namespace Game.Tests.Foundation.Screens;

/// <summary>A second plain kind, to see order and independence between classes.</summary>
public class OtherScreen : FadeableScreen;
