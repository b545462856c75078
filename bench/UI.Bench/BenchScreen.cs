/*
 * Builds one fixed UI tree under a fresh canvas, so that timings of stepping, layout and drawing
 * are taken over the same load. Build works from the top of the tree down, and the Image and Label
 * helpers create the counted elements, each adding one to the count passed by reference. The
 * scroll list comes late because its rows fill whatever the earlier parts left of the total. The
 * canvas and the list's content holder carry no graphic and stay uncounted.
 */
using System.Numerics;
using Engine;

namespace UI.Bench;

/// <summary>
/// A busy menu of 200 UI elements: a header, a grid of 30 cards (each a rounded panel, an icon disc, a title, a
/// price and a button with its label: six elements), a masked scroll list of rows, a progress bar and an input box.
/// </summary>
internal static class BenchScreen
{
    /// <summary>
    /// The headless benchmark throws when Build returns another number, so a change to the screen's
    /// parts must still end exactly here.
    /// </summary>
    public const int Elements = 200;

    public static int Build()
    {
        int count = 0;
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        var root = canvas.transform;

        Image(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Color(0.36f, 0.72f, 0.94f), ref count);
        var header = Image(root, "Header", new(0, 1), Vector2.One, new(0, -50), new(0, 100), new Color(0.36f, 0.68f, 0.29f), ref count);
        Label(header, "Title", "Shop <color=#FFD23FFF>sale</color> today", 44, ref count);

        for (int i = 0; i < 30; i++)
        {
            int col = i % 6, row = i / 6;
            // Six columns 170 apart and five rows 120 apart, measured from the screen's centre:
            // card 0 sits at (-500, 220), card 29 at (350, -260).
            var at = new Vector2(-500 + col * 170, 220 - row * 120);
            var card = Image(root, "Card" + i, new(0.5f, 0.5f), new(0.5f, 0.5f), at, new(150, 110), new Color(1f, 0.97f, 0.9f), ref count, ImageShape.RoundedRectangle);
            Image(card, "Icon", new(0.5f, 0.5f), new(0.5f, 0.5f), new(-45, 15), new(40, 40), new Color(1f, 0.82f, 0.25f), ref count, ImageShape.Circle);
            Label(card, "Name", "Biscuit " + i, 18, ref count);
            Label(card, "Price", (i * 25) + " coins", 16, ref count);
            var button = Image(card, "Buy", new(0.5f, 0.5f), new(0.5f, 0.5f), new(20, -35), new(90, 30), new Color(0.36f, 0.68f, 0.29f), ref count, ImageShape.RoundedRectangle);
            button.sceneObject.AddComponent<Button>();
            Label(button, "Label", "Buy", 16, ref count);
        }

        var view = Image(root, "List", new(1, 0), new(1, 0), new(-170, 200), new(300, 360), new Color(0, 0, 0, 0.2f), ref count);
        view.sceneObject.AddComponent<Mask>();
        var content = (RectTransform)SceneObject.CreateUI("Content", view).transform;
        // Anchored and pivoted at the top edge, so the height given after the rows are built
        // extends downwards.
        content.Set(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 0));
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        int rows = 0;
        // Leaves three for the bar, the input box and its text. The count enters at 184 (3 + 30 ×
        // 6 + the list) and must leave at 197.
        while (count < Elements - 3)
        {
            var rowImage = Image(content, "Row" + rows, new(0, 1), new(1, 1), new(0, -30 - rows * 60), new(-10, 56), new Color(1, 1, 1, 0.8f), ref count);
            // A row normally adds two, so an odd remainder needs one without a label: six full
            // rows reach 196, and the seventh's image alone makes 197.
            if (count < Elements - 3) Label(rowImage, "Text", "Row " + rows, 20, ref count);
            rows++;
        }
        // Seven rows give 420 against the view's 360, so the list has something to scroll.
        content.sizeDelta = new Vector2(0, rows * 60);

        var bar = Image(root, "Bar", new(0.5f, 0), new(0.5f, 0), new(-200, 40), new(500, 24), new Color(1f, 0.82f, 0.25f), ref count, ImageShape.RoundedRectangle);
        bar.GetComponent<Image>()!.fillMethod = FillMethod.Horizontal;
        bar.GetComponent<Image>()!.fillAmount = 0.6f;
        var box = Image(root, "NameBox", new(0.5f, 0), new(0.5f, 0), new(-200, 90), new(400, 50), Color.white, ref count, ImageShape.RoundedRectangle);
        var field = box.sceneObject.AddComponent<InputField>();
        field.textComponent = Label(box, "Text", "", 24, ref count);
        return count;
    }

    private static RectTransform Image(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size,
        Color color, ref int count, ImageShape shape = ImageShape.Rectangle)
    {
        var rt = (RectTransform)SceneObject.CreateUI(name, parent).transform;
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), position, size);
        var image = rt.sceneObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        count++;
        return rt;
    }

    private static Text Label(Transform parent, string name, string text, int size, ref int count)
    {
        var rt = (RectTransform)SceneObject.CreateUI(name, parent).transform;
        rt.Stretch();
        var label = rt.sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = TextAnchor.MiddleCenter;
        // Keeps the text out of hit testing, so the pointer finds the button or box behind it.
        label.raycastTarget = false;
        count++;
        return label;
    }
}
