using Screen;

namespace Game.Tests.Foundation.Screens;

/// <summary>A screen that only has to exist: its template is a bare screen root.</summary>
public class PlainScreen : BaseScreen;
