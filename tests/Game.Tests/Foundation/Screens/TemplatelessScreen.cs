using Screen;

namespace Game.Tests.Foundation.Screens;

/// <summary>A class with no template at "Screens/TemplatelessScreen".</summary>
public class TemplatelessScreen : BaseScreen;
