using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The pieces both settings screens are built of: round switches with a word under them, and word buttons with an icon.</summary>
internal static class SettingsKit
{
    public static readonly Color Alert = Color.FromBytes(0xF0, 0x4A, 0x3C);
    public static readonly Color AlertShade = Color.FromBytes(0xB8, 0x30, 0x26);

    /// <summary>A round switch showing <paramref name="onSprite"/> while on and <paramref name="offSprite"/> while off.</summary>
    public static ToggleButton Switch(string name, Transform parent, string uuid, Vector2 position, float size, Sprite onSprite, Sprite offSprite, string wordId)
    {
        var rt = Centered(name, parent, position, new Vector2(size, size));
        var image = rt.sceneObject.AddComponent<Image>();
        image.sprite = offSprite;
        image.raycastTarget = true;
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.UUID = uuid;
        button.targetGraphic = image;
        var toggle = rt.sceneObject.AddComponent<ToggleButton>();
        toggle.onSprite = onSprite;
        toggle.offSprite = offSprite;
        Localization.FitTextToWidth.On(Word(Element("Label", rt, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(size + 70f, 34f)),
            wordId, 24, Palette.Ink, bold: true), size + 70f, 16);
        return toggle;
    }

    /// <summary>A pill button with an icon on its left and a translated word.</summary>
    public static JuicyButton WordButton(string name, Transform parent, string uuid, Vector2 position, Vector2 size, Color face, Color lip,
        string wordId, Sprite? icon = null, int fontSize = 28)
    {
        var button = PillButton<JuicyButton>(name, parent, uuid, position, size, face, lip, out var label, "", fontSize);
        label.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = wordId;
        if (icon != null)
        {
            Icon(Element("Icon", label.transform.parent!, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(size.Y * 0.5f + 4f, 0f), new Vector2(size.Y * 0.56f, size.Y * 0.56f)), icon, Palette.White);
            // The word keeps to the right of the icon.
            var labelRt = (RectTransform)label.transform;
            float room = size.Y * 0.7f;
            labelRt.anchoredPosition = new Vector2(room / 2f, 0f);
            labelRt.sizeDelta = new Vector2(-24f - room, 0f);
        }
        // One line on the pill: "Renommer le chien" and "Hund umbenennen" shrink rather than break against its rim.
        Localization.FitTextToWidth.On(label, label.rectTransform.rect.Width, 18);
        return button;
    }
}
