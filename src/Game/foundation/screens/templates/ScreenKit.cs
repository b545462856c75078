using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The pieces screen templates are built from, so every screen shares one look: stretched layers, rounded paper panels
/// with a soft shadow, labels and chunky pill buttons with a darker lip underneath. Sizes are canvas units of the
/// 1280 x 720 reference.
/// </summary>
public static class ScreenKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A UI object placed by anchors, pivot, position and size.</summary>
    public static RectTransform Element(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)SceneObject.CreateUI(name, parent).transform;
        rt.Set(anchorMin, anchorMax, pivot, position, size);
        return rt;
    }

    /// <summary>A UI object in the middle of its parent.</summary>
    public static RectTransform Centered(string name, Transform? parent, Vector2 position, Vector2 size)
        => Element(name, parent, Center, Center, Center, position, size);

    /// <summary>A UI object covering its parent.</summary>
    public static RectTransform Stretched(string name, Transform? parent)
    {
        var rt = (RectTransform)SceneObject.CreateUI(name, parent).transform;
        rt.Stretch();
        return rt;
    }

    /// <summary>The root of a screen template: covers the canvas and carries the screen component.</summary>
    public static T ScreenRoot<T>(string name) where T : BaseScreen, new()
    {
        var root = Stretched(name, null);
        root.sceneObject.AddComponent<CanvasGroup>();
        return root.sceneObject.AddComponent<T>();
    }

    public static Image Fill(RectTransform rt, Color color, ImageShape shape = ImageShape.Rectangle, float radius = 0f, bool raycast = false)
    {
        var image = rt.sceneObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        image.cornerRadius = radius;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>A rounded paper panel with a shadow beneath it; returns the panel (children go on it).</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius = 30f)
    {
        var shadow = Centered(name + "Shadow", parent, position + new Vector2(0f, -10f), size + new Vector2(8f, 8f));
        Fill(shadow, Palette.Shadow, ImageShape.RoundedRectangle, radius + 4f);
        var panel = Centered(name, parent, position, size);
        // The panel catches the pointer, so a tap on it never falls through to the dimming beneath.
        Fill(panel, color, ImageShape.RoundedRectangle, radius, raycast: true);
        return panel;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rt.sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label that shows a word of the localisation tab and follows language changes.</summary>
    public static Text Word(RectTransform rt, string wordId, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Label(rt, "", size, color, alignment, bold);
        rt.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = wordId;
        return label;
    }

    public static Image Icon(RectTransform rt, Sprite sprite, Color color)
    {
        var image = Fill(rt, color);
        image.sprite = sprite;
        return image;
    }

    /// <summary>
    /// A chunky pill button: a darker lip with the coloured face raised on it and a bold label. The whole pill scales
    /// when pressed; the face shows the hover and press tints. Returns the button; its label is the face's child "Label".
    /// </summary>
    public static T PillButton<T>(string name, Transform parent, string uuid, Vector2 position, Vector2 size, Color face, Color lip,
        out Text label, string text = "", int fontSize = 30, Color? textColor = null) where T : JuicyButton, new()
    {
        var rt = Centered(name, parent, position, size);
        Fill(rt, lip, ImageShape.RoundedRectangle, size.Y / 2f, raycast: true);
        var faceRt = Element("Face", rt, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 5f), new Vector2(0f, -10f));
        var faceImage = Fill(faceRt, face, ImageShape.RoundedRectangle, (size.Y - 10f) / 2f);
        var labelRt = Stretched("Label", faceRt);
        labelRt.sizeDelta = new Vector2(-24f, 0f);
        label = Label(labelRt, text, fontSize, textColor ?? Palette.White, TextAnchor.MiddleCenter, bold: true);
        var button = rt.sceneObject.AddComponent<T>();
        button.UUID = uuid;
        button.targetGraphic = faceImage;
        return button;
    }
}
