using System.Numerics;
using Engine;
using Localization;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The park upgrade screen: a heading card at the top, leaving the park in the middle of the screen free to turn.</summary>
internal static class ParkUpgradeScreenTemplate
{
    [Template(Display.Path + nameof(ParkUpgradeScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ParkUpgradeScreen>(nameof(ParkUpgradeScreen));
        var top = new Vector2(0.5f, 1f);
        var card = Element("Card", screen.transform, top, top, top, new Vector2(0f, -24f), new Vector2(620f, 150f));
        Fill(card, Palette.Paper.WithAlpha(0.95f), ImageShape.RoundedRectangle, 30f);
        Word(Centered("Heading", card, new Vector2(0f, 42f), new Vector2(560f, 40f)), WordIds.Parks.UpgradeTitle, 26, Palette.Ink.WithAlpha(0.7f), bold: true);
        screen.parkName = Label(Centered("ParkName", card, new Vector2(0f, -4f), new Vector2(560f, 56f)), "", 42, Palette.Ink, bold: true);
        screen.levelText = Label(Centered("Level", card, new Vector2(0f, -50f), new Vector2(560f, 36f)), "", 26, Palette.Ink.WithAlpha(0.75f));
        return screen.sceneObject;
    }
}
