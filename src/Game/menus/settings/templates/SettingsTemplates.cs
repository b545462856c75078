/*
 * Builds three screens in code: the settings card, the rolling credits and the dog name card. Each
 * template method makes a root carrying the screen's own component, lays a backdrop and the
 * content over it, and returns the root's scene object. On the way it stores in that component's
 * fields the parts the running screen has to reach, such as switches, labels and images. No press
 * handler is attached here; buttons are told apart by the uuid string they are given. The credits
 * come from a table of headings and names, laid out from the top down by a shared y cursor.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The settings screen, the credits and the dog name screen as templates under "Screens/" + class name.</summary>
internal static class SettingsTemplates
{
    /// <summary>
    /// Also drives the layout inside the pill: at height 84 the icon is about 47 square and the
    /// word gives up 58.8 for it, leaving 300 - 24 - 58.8 = 217.2 for the text before it shrinks.
    /// </summary>
    private static readonly Vector2 WideButton = new(300f, 84f);

    /// <summary>
    /// A paper card over the sky: the three switches and the language with its flag on top, the buttons in a grid of
    /// three beneath (privacy and the sign-in each in a row of their own, so each can go away alone), the sheet
    /// version in the corner.
    /// </summary>
    [Template(Display.Path + nameof(SettingsScreen))]
    private static SceneObject Settings()
    {
        var screen = ScreenRoot<SettingsScreen>(nameof(SettingsScreen));
        var root = screen.transform;
        // The backdrop takes raycasts, so a press that misses the card ends here and not on
        // something behind the screen.
        Fill(Stretched("Backdrop", root), Palette.SkyLight, raycast: true);
        root.sceneObject.AddComponent<OverworldControlsLock>();
        var card = Panel("Card", root, new Vector2(0f, -20f), new Vector2(1060f, 620f), Palette.Paper, 36f);
        Word(Centered("Title", card, new Vector2(0f, 262f), new Vector2(600f, 64f)), WordIds.Settings.Title, 48, Palette.Ink, bold: true);

        // Sound and music pass their "off" icon as the on sprite, so a toggle that is on shows the
        // muted picture; the power saver below passes its icons the straight way round. Keep this
        // in mind when setting a toggle from a saved value.
        screen.sfxButton = SettingsKit.Switch("Sound", card, "sfx", new Vector2(-380f, 140f), 110f, SettingsIcons.SoundOff, SettingsIcons.SoundOn, WordIds.Settings.Sound);
        screen.musicButton = SettingsKit.Switch("Music", card, "music", new Vector2(-220f, 140f), 110f, SettingsIcons.MusicOff, SettingsIcons.MusicOn, WordIds.Settings.Music);
        screen.powerButton = SettingsKit.Switch("PowerSaver", card, "power-saver", new Vector2(-60f, 140f), 110f, SettingsIcons.SaverOn, SettingsIcons.SaverOff, WordIds.Settings.PowerSaver);

        var language = PillButton<JuicyButton>("Language", card, "change-language", new Vector2(290f, 150f), new Vector2(340f, 96f),
            Palette.Sun, Palette.SunShade, out var languageLabel, "", 30, Palette.Ink);
        languageLabel.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Settings.Language;
        var languageRt = (RectTransform)languageLabel.transform;
        // Makes room for the flag. The flag covers 24 to 100 from the pill's left edge; a label
        // 130 narrower than the 340 pill and moved 50 right covers 115 to 325, which leaves 15
        // free on both sides.
        languageRt.anchoredPosition = new Vector2(50f, 0f);
        languageRt.sizeDelta = new Vector2(-130f, 0f);
        var flag = Element("Flag", languageLabel.transform.parent!, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(62f, 0f), new Vector2(76f, 76f));
        screen.flagImage = flag.sceneObject.AddComponent<Image>();
        // Only a starting picture, so the default language must have an entry in the flag table.
        screen.flagImage.sprite = SettingsIcons.Flags[Translator.DefaultLanguage];
        screen.flagImage.raycastTarget = false;

        // Columns stand 340 apart and rows 110 apart, so 300 by 84 buttons leave gaps of 40 and
        // 26. The outer columns end at 490 of the card's half width of 530, so a wider button
        // needs new positions too.
        SettingsKit.WordButton("Tutorial", card, "tutorial", new Vector2(-340f, -30f), WideButton, Palette.Sky, Palette.SkyShade, WordIds.Settings.Tutorial, Icons.Paw);
        SettingsKit.WordButton("Powerups", card, "powerups", new Vector2(0f, -30f), WideButton, Palette.Sky, Palette.SkyShade, WordIds.Settings.Powerups, SettingsIcons.Star);
        SettingsKit.WordButton("ChangeName", card, "change-name", new Vector2(340f, -30f), WideButton, Palette.Grass, Palette.GrassShade, WordIds.Settings.ChangeName, SettingsIcons.Pencil);
        SettingsKit.WordButton("LoadCloud", card, "load-icloud", new Vector2(-340f, -140f), WideButton, Palette.Sky, Palette.SkyShade, WordIds.Settings.LoadCloud, Icons.Cloud, 26);
        SettingsKit.WordButton("Credits", card, "credits", new Vector2(0f, -140f), WideButton, Palette.Sun, Palette.SunShade, WordIds.Settings.Credits, SettingsIcons.Heart);

        // The row has the button's size and the button sits at its zero point, so the wrapper
        // changes nothing in the grid while giving the screen one object to hide.
        var consentRow = Centered("ConsentRow", card, new Vector2(340f, -140f), WideButton);
        SettingsKit.WordButton("Consent", consentRow, "consent", Vector2.Zero, WideButton, Palette.Grass, Palette.GrassShade, WordIds.Settings.Consent, SettingsIcons.Shield);

        var signInRow = Centered("SignInRow", card, new Vector2(0f, -250f), WideButton);
        var signIn = SettingsKit.WordButton("SignInOut", signInRow, "sign-in-out", Vector2.Zero, WideButton, Palette.Grass, Palette.GrassShade, WordIds.Settings.SignedOut, Icons.Paw);
        var toggle = signIn.sceneObject.AddComponent<Elements.GoogleSignInOut>();
        toggle.text = signIn.GetComponentInChildren<LocalizedTextField>();
        // A pill holds other images besides its icon, so the icon is found by the object name that
        // WordButton gives it. That object exists only when an icon is passed, so leaving out the
        // paw above would make this null.
        toggle.image = Array.Find(signIn.GetComponentsInChildren<Image>(), i => i.sceneObject.name == "Icon");
        toggle.signedInSprite = Icons.Paw;
        toggle.signedOutSprite = Icons.Cloud;
        screen.googleSignInOut = toggle;

        screen.sheetVersion = Label(Element("SheetVersion", card, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-26f, 16f), new Vector2(320f, 30f)),
            "", 20, Palette.Ink.WithAlpha(0.6f), TextAnchor.LowerRight);
        return screen.sceneObject;
    }

    /// <summary>The credits: headings and names in one tall block that rolls up over the sky, the thanks at its end.</summary>
    [Template(Display.Path + nameof(CreditsScreen))]
    private static SceneObject Credits()
    {
        var screen = ScreenRoot<CreditsScreen>(nameof(CreditsScreen));
        var root = screen.transform;
        Fill(Stretched("Backdrop", root), Palette.Sky, raycast: true);
        // Used as both anchors and the pivot, so y is measured from the parent's top edge and
        // grows more negative going down.
        var top = new Vector2(0.5f, 1f);
        // The block starts with its title near the top, so the screen is never empty when it opens or starts again.
        var content = Element("Content", root, top, top, top, new Vector2(0f, -120f), new Vector2(900f, CreditsHeight));
        screen.content = content;
        // Ends at -1484 with the present table: 130 for title and gap, 106 for each of six
        // sections, 44 for each of twelve name lines, 190 for paw and thanks. The block's height
        // is a constant and does not follow, so check it when adding lines.
        float y = 0f;
        Word(Line(content, ref y, 90f), WordIds.Settings.CreditsTitle, 64, Palette.White, bold: true);
        y -= 40f;
        foreach (var (heading, names) in CreditsText)
        {
            // Headings are word ids and get translated; names are shown exactly as written.
            Word(Line(content, ref y, 56f), heading, 38, Palette.Sun, bold: true);
            foreach (var name in names) Label(Line(content, ref y, 44f), name, 30, Palette.White);
            y -= 50f;
        }
        Icon(Line(content, ref y, 120f), Icons.Paw, Palette.White);
        Word(Line(content, ref y, 70f), WordIds.Settings.CreditsThanks, 44, Palette.White, bold: true);
        return screen.sceneObject;
    }

    /// <summary>The credits block's height: its last line leaves the top of the screen as a pass ends at <see cref="CreditsScreen.EndY"/>.</summary>
    private const float CreditsHeight = 1800f;

    /// <summary>
    /// Sections appear in this order. Each string in a names array takes one line, so several names
    /// joined by commas share a line.
    /// </summary>
    private static readonly (string heading, string[] names)[] CreditsText =
    [
        (WordIds.Settings.CreditsGame, ["Pawmead Party"]),
        (WordIds.Settings.CreditsCode, ["Ada Fenwick", "Tomasz Brill", "Noor Haddad"]),
        (WordIds.Settings.CreditsArt, ["Lena Marsh", "Ike Okafor"]),
        (WordIds.Settings.CreditsSound, ["Rosa Quill"]),
        (WordIds.Settings.CreditsTesters, ["Milo, Juniper, Odette", "Thursday Club"]),
        (WordIds.Settings.CreditsDogs, ["Biscuit", "Pepper", "Sir Wigglesworth"]),
    ];

    /// <summary>
    /// Places a row at the cursor, then moves the cursor down by the row's height. The title call
    /// starts at 0 with height 90 and leaves -90; callers subtract any extra gap themselves, so
    /// calls must run in reading order.
    /// </summary>
    private static RectTransform Line(RectTransform content, ref float y, float height)
    {
        var top = new Vector2(0.5f, 1f);
        var rt = Element("Line", content, top, top, top, new Vector2(0f, y), new Vector2(860f, height));
        y -= height;
        return rt;
    }

    /// <summary>
    /// The name card over a dimmed map: the live dog on the left, the field with its error line, confirm and cancel
    /// on the right.
    /// </summary>
    [Template(Display.Path + nameof(NameDogScreen))]
    private static SceneObject NameDog()
    {
        var screen = ScreenRoot<NameDogScreen>(nameof(NameDogScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.6f), raycast: true);
        root.sceneObject.AddComponent<OverworldControlsLock>();
        var content = Panel("Content", root, Vector2.Zero, new Vector2(860f, 470f), Palette.Paper, 36f);
        screen.content = content;
        // The title keeps clear of the dog's photo on its left: "Gib deinem Hund einen Namen" shrinks to the room beside it.
        Localization.FitTextToWidth.On(Word(Centered("Title", content, new Vector2(120f, 170f), new Vector2(530f, 64f)), WordIds.NameDog.Title, 44, Palette.Ink, bold: true), 530f, 30);

        // Covers x from -380 to -160. The title, field and buttons to its right start at -150 or
        // later, so widening the portrait means moving them.
        var frame = Centered("Portrait", content, new Vector2(-270f, -10f), new Vector2(220f, 400f));
        Fill(frame, Palette.SkyLight, ImageShape.RoundedRectangle, 28f);
        var dog = Centered("Dog", frame, Vector2.Zero, new Vector2(200f, 400f));
        // No texture is set here; the screen supplies the dog's picture through this field.
        screen.dogImage = dog.sceneObject.AddComponent<RawImage>();
        screen.dogImage.raycastTarget = false;

        var box = Centered("Field", content, new Vector2(110f, 60f), new Vector2(520f, 86f));
        // The box must take raycasts, since it is the surface the player presses to start typing.
        var boxImage = Fill(box, Palette.White, ImageShape.RoundedRectangle, 22f, raycast: true);
        Fill(Element("Edge", box, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-30f, 4f)), Palette.PaperEdge);
        var textRt = Stretched("Text", box);
        textRt.sizeDelta = new Vector2(-40f, 0f);
        var text = Label(textRt, "", 38, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var hintRt = Stretched("Placeholder", box);
        // Same inset as the typed text, 20 on each side, and the same left alignment, so the hint
        // stands where the typing will begin.
        hintRt.sizeDelta = new Vector2(-40f, 0f);
        var hint = Word(hintRt, WordIds.NameDog.Placeholder, 34, Palette.Ink.WithAlpha(0.4f), TextAnchor.MiddleLeft);
        // Added once the text, hint and box image exist, because it is wired to all three.
        var field = box.sceneObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = hint;
        field.targetGraphic = boxImage;
        field.caretColor = Palette.Ink;
        screen.m_changeNameInputField = field;

        var error = Centered("Error", content, new Vector2(110f, -14f), new Vector2(540f, 50f));
        screen.m_nameErrorText = Label(error, "", 24, SettingsKit.AlertShade, TextAnchor.MiddleCenter, bold: true);
        // The error line starts switched off, so showing a message takes both setting the text and
        // activating this object.
        error.sceneObject.SetActive(false);

        // With no icon passed, the word stays centred and has the pill's width to itself. Confirm
        // ends at x 370, level with the field's right edge, and 20 separates it from Cancel.
        SettingsKit.WordButton("Confirm", content, "confirm", new Vector2(240f, -130f), new Vector2(260f, 84f), Palette.Grass, Palette.GrassShade, WordIds.Generic.Confirm);
        SettingsKit.WordButton("Cancel", content, "cancel", new Vector2(-20f, -130f), new Vector2(220f, 84f), Palette.SunShade, Palette.Ink.WithAlpha(0.5f), WordIds.Generic.Cancel);
        return screen.sceneObject;
    }
}
