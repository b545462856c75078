/*
 * Builds the card for CasualModeFrontScreen from fixed offsets around the card's centre, so the
 * header, description and button positions depend on CardSize and on one another. Wording comes
 * from word ids, not from the screen class, whose Init does nothing.
 */
using System.Numerics;
using Engine;
using Localization;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The casual mode's card: a sunny header with the mode's name, what it is, and a big play button.</summary>
internal static class CasualModeFrontScreenTemplate
{
    private static readonly Vector2 CardSize = new(600f, 380f);

    [Template(Display.Path + nameof(CasualModeFrontScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<CasualModeFrontScreen>(nameof(CasualModeFrontScreen));
        var card = Panel("Card", screen.transform, Vector2.Zero, CardSize, Palette.Paper, 34f);

        var header = Element("Header", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 104f));
        Fill(header, Palette.Sun, ImageShape.RoundedRectangle, 34f);
        // The 40-unit strip is taller than the 34-unit corner radius, so it covers the header's
        // rounded lower corners.
        Fill(Element("HeaderBase", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 40f)), Palette.Sun);
        Fill(Element("HeaderEdge", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 6f)), Palette.SunShade);
        Word(Stretched("Title", header), WordIds.Modes.CasualName, 42, Palette.Ink, bold: true);

        // On the 600 by 380 card this gives 520 by 130, spanning y -45 to 85, just under the
        // header's bottom at 86.
        var description = Element("Description", card, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 20f), new Vector2(-80f, -250f));
        Word(description, WordIds.Modes.CasualDescription, 29, Palette.Ink);

        // The centre lands at -190 + 76 = -114, leaving 30 units below the 92-unit button.
        var play = PillButton<Utility.JuicyButton>("PlayButton", card, "play", new Vector2(0f, -CardSize.Y / 2f + 76f), new Vector2(300f, 92f),
            Palette.Grass, Palette.GrassShade, out var playLabel, fontSize: 36);
        playLabel.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Front.Play;
        _ = play;
        return screen.sceneObject;
    }
}
