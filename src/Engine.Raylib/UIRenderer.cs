using System.Numerics;
using RL = Raylib_cs.Raylib;
using RRect = Raylib_cs.Rectangle;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws the root canvases over the 3D picture in sorting order, each tree in sibling order (parent first, later
/// siblings on top), fading by canvas groups. Canvas space has Y up from the bottom left; the window has Y down
/// from the top left, so every rectangle is flipped on the way out.
/// </summary>
internal sealed class UIRenderer
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<TextLine> _lines = new();
    private readonly RaylibFontMetrics _metrics;
    private int _height;

    public UIRenderer(RaylibFontMetrics metrics) => _metrics = metrics;

    public void Draw(int windowHeight)
    {
        _height = windowHeight;
        Canvas.GetRootCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            var rt = canvas.rectTransform;
            DrawNode(rt, rt.ComputeLayout(), 1f, canvas.scaleFactor);
        }
    }

    private void DrawNode(RectTransform rt, in UILayout layout, float alpha, float scale)
    {
        var o = rt.sceneObject;
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && group.enabled) alpha *= group.alpha;
        if (alpha <= 0f) return;

        var g = o.GetComponent<Graphic>();
        if (g != null && g.enabled)
        {
            var box = Coordinates.ToWindow(layout.CanvasRect, scale, _height);
            switch (g)
            {
                case Image image: DrawImage(image, box, alpha, scale); break;
                case Text text: DrawText(text, box, alpha, scale); break;
            }
        }

        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.sceneObject.activeSelf)
                DrawNode(child, child.LayoutIn(layout), alpha, scale);
    }

    private void DrawImage(Image image, RRect box, float alpha, float scale)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        var color = Coordinates.ToRaylib(image.color, alpha);
        if (color.A == 0) return;
        float fill = image.fillMethod == FillMethod.None ? 1f : image.fillAmount;
        if (fill <= 0f) return;

        if (fill >= 1f)
        {
            DrawShape(image, box, color, scale);
            return;
        }
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = box.Width * fill;
                var part = image.fillOrigin == 1 ? new RRect(box.X + box.Width - w, box.Y, w, box.Height) : new RRect(box.X, box.Y, w, box.Height);
                Clipped(image, box, part, color, scale);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = box.Height * fill;
                // Origin 0 is the bottom, which in the window is the larger Y.
                var part = image.fillOrigin == 1 ? new RRect(box.X, box.Y, box.Width, h) : new RRect(box.X, box.Y + box.Height - h, box.Width, h);
                Clipped(image, box, part, color, scale);
                break;
            }
            case FillMethod.Radial360:
            {
                var center = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                // Window angles grow clockwise from +X; -90 is twelve o'clock.
                float sweep = 360f * fill;
                float start = image.fillClockwise ? -90f : -90f - sweep;
                if (image.shape == ImageShape.Circle)
                {
                    RL.DrawCircleSector(center, MathF.Min(box.Width, box.Height) / 2, start, start + sweep, 48, color);
                    break;
                }
                Scissor(box);
                RL.DrawCircleSector(center, MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) / 2, start, start + sweep, 48, color);
                RL.EndScissorMode();
                break;
            }
        }
    }

    /// <summary>The whole shape, cut to the filled part: a progress bar keeps its rounded start and ends in a straight cut.</summary>
    private static void Clipped(Image image, RRect box, RRect part, RColor color, float scale)
    {
        if (part.Width < 0.5f || part.Height < 0.5f) return;
        Scissor(part);
        DrawShape(image, box, color, scale);
        RL.EndScissorMode();
    }

    private static void Scissor(RRect r)
        => RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static void DrawShape(Image image, RRect box, RColor color, float scale)
    {
        switch (image.shape)
        {
            case ImageShape.Circle:
                RL.DrawCircleV(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), MathF.Min(box.Width, box.Height) / 2, color);
                break;
            case ImageShape.RoundedRectangle:
                float shorter = MathF.Min(box.Width, box.Height);
                float roundness = shorter > 0 ? Math.Clamp(2f * image.cornerRadius * scale / shorter, 0f, 1f) : 0f;
                RL.DrawRectangleRounded(box, roundness, 10, color);
                break;
            default:
                RL.DrawRectangleRec(box, color);
                break;
        }
    }

    private void DrawText(Text text, RRect box, float alpha, float scale)
    {
        var s = text.text;
        if (s.Length == 0 || text.fontSize <= 0) return;
        var color = Coordinates.ToRaylib(text.color, alpha);
        if (color.A == 0) return;

        float size = text.fontSize;
        // Lines are broken in canvas units and drawn in pixels.
        TextLayout.BreakLines(s, size, box.Width / scale, text.wordWrap, _metrics, _lines);
        float px = size * scale;
        float lineStep = px * text.lineSpacing;
        float blockHeight = px + lineStep * (_lines.Count - 1);

        int column = (int)text.alignment % 3;
        int row = (int)text.alignment / 3;
        float y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) / 2,
            _ => box.Y + box.Height - blockHeight,
        };
        bool bold = text.fontStyle == FontStyle.Bold;
        float boldOffset = MathF.Max(1f, px / 18f);

        foreach (var line in _lines)
        {
            float width = line.Width * scale;
            float x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2,
                _ => box.X + box.Width - width,
            };
            DrawLine(s, line, x, y, px, color);
            if (bold) DrawLine(s, line, x + boldOffset, y, px, color);
            y += lineStep;
        }
    }

    private void DrawLine(string s, TextLine line, float x, float y, float px, RColor color)
    {
        var font = _metrics.Font;
        for (int i = line.Start; i < line.Start + line.Length; i++)
        {
            char c = s[i];
            if (c != ' ' && c != '\r' && c != '\t')
                RL.DrawTextCodepoint(font, c, new Vector2(MathF.Round(x), MathF.Round(y)), px, color);
            x += _metrics.Advance(c, px);
        }
    }
}
