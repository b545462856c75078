/*
 * Builds the object tree of the end-of-round ranking screen in code and wires it to
 * EndGameRankScreen. Build creates the root, then the title, four slots and button beneath it, and
 * stores the references the screen component works with. Row and Bit each build one element under
 * the same root, handed over as the screen's rank template and points template. Positions are
 * offsets from the root's centre, so the vertical numbers depend on one another.
 */
using System.Numerics;
using Engine;
using Screen.EndGameRank.Elements;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The tally: a title, four slots with their places, the rows and labels kept hidden, and the continue button.</summary>
internal static class TallyTemplate
{
    /// <summary>
    /// Shared by the four slots and the row template, so a row covers a slot exactly; change it
    /// here and both follow.
    /// </summary>
    public static readonly Vector2 RowSize = new(560f, 74f);
    /// <summary>
    /// Slot centres fall at 170, 78, -14 and -106. With a height of 74 the step of 92 leaves 18
    /// units between slots.
    /// </summary>
    private const float FirstSlotY = 170f, SlotStep = 92f;

    [Template(Display.Path + nameof(EndGameRankScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<EndGameRankScreen>(nameof(EndGameRankScreen));
        var root = screen.transform;
        // Dark glass sized to the title's words, so the white letters read over a light tree crown in every language.
        var titleGlass = Centered("TitleGlass", root, new Vector2(0f, 275f), new Vector2(420f, 96f));
        Fill(titleGlass, GameplayHud.Glass, ImageShape.RoundedRectangle, 48f);
        var title = Word(Centered("Title", root, new Vector2(0f, 275f), new Vector2(800f, 90f)), "end_game_rank.title", 64, Palette.Paper, bold: true);
        title.sceneObject.AddComponent<Localization.FitTextToWidth>().width = 760f;
        // The backing takes its width from the title's words plus the padding, so the 420 given
        // above is only a starting size.
        var fit = titleGlass.sceneObject.AddComponent<Localization.FitBackingToText>();
        fit.label = title;
        fit.padding = 80f;

        var slots = new RectTransform[4];
        for (int i = 0; i < slots.Length; i++)
        {
            float y = FirstSlotY - i * SlotStep;
            // GameplayHud.PlaceWords is indexed by slot, so it needs an entry for each of the
            // four.
            Word(Centered("Place" + (i + 1), root, new Vector2(-330f, y), new Vector2(110f, 74f)), GameplayHud.PlaceWords[i], 40, Palette.Sun, bold: true);
            slots[i] = Centered("Slot" + (i + 1), root, new Vector2(40f, y), RowSize);
            Fill(slots[i], GameplayHud.Glass, ImageShape.RoundedRectangle, 37f);
        }
        screen.rankPositions = slots;
        screen.playerRankTemplate = Row(root);
        screen.pointsBitTemplate = Bit(root);

        screen.continueButton = PillButton<JuicyButton>("Continue", root, "continue", new Vector2(0f, -218f), new Vector2(320f, 88f),
            Palette.Grass, Palette.GrassShade, out var label, "", 36);
        label.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = "generic.continue";
        screen.sceneObject.AddComponent<Advertisements.BannerRequester>().value = true;
        return screen.sceneObject;
    }

    private static EndGameRankElement Row(Transform root)
    {
        var rt = Centered("Row", root, Vector2.Zero, RowSize);
        Fill(rt, Palette.Paper, ImageShape.RoundedRectangle, 37f);
        var row = rt.sceneObject.AddComponent<EndGameRankElement>();
        // Stretched across the row, the negative width is taken off the parent's: 560 - 190 leaves
        // 370 for the name, starting 30 from the left.
        row.nameText = Label(Element("Name", rt, Vector2.Zero, new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(-190f, 0f)),
            "", 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        row.pointsText = Label(Element("Points", rt, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(140f, 0f)),
            "0", 40, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        return row;
    }

    private static PointBit Bit(Transform root)
    {
        var rt = Centered("PointBit", root, Vector2.Zero, new Vector2(240f, 80f));
        var bit = rt.sceneObject.AddComponent<PointBit>();
        bit.label = Label(Stretched("Label", rt), "+0", 52, Palette.Sun, bold: true);
        // The label pops in from nothing; while small it must not break "+5" over two lines.
        bit.label.wordWrap = false;
        return bit;
    }
}
