/*
 * Draw takes the root canvases and sends each through DrawNode, which recurses down the tree
 * handing alpha and scale on as arguments and keeping the current mask clip in a field. DrawNode
 * passes an image, text or raw image to its own drawing method; image sprites and the sprites
 * inside text both end in DrawSprite. The constructor loads the font, so raylib's window must
 * already be open, and publishes its widths globally, so that text is measured with the face it is
 * drawn in. Window height, clip and the scratch buffers are shared state of one Draw call, which
 * makes drawing neither reentrant nor fit for several threads.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;
using RRect = Raylib_cs.Rectangle;

namespace Engine.Raylib;

/// <summary>
/// Draws the root canvases over the 3D picture in sorting order, each tree in sibling order (parent first, later
/// siblings on top), fading by canvas groups and clipping by masks. Canvas space has Y up from the bottom left; the
/// window has Y down from the top left, so every rectangle is flipped on the way out. A graphic turned about the
/// screen's axis (a spinner, an off-screen arrow) is drawn turned about its pivot; its children are laid out unturned.
/// </summary>
internal sealed class UIRenderer : IDisposable
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// Scratch corners filled by DrawTurnedBox or DrawSprite and used up at once by Fan. The length
    /// is also the limit for a sprite polygon: points past the 64th are not drawn.
    /// </summary>
    private readonly Vector2[] _points = new Vector2[64];
    private readonly UIFont _font;
    private readonly RenderTargets _targets;
    /// <summary>
    /// Needed to flip Y for boxes and pivots, so Draw sets it before visiting any node.
    /// </summary>
    private int _height;
    /// <summary>
    /// The intersection of all enclosing masks in window pixels, null outside any mask. Cuts for
    /// partly filled images go to the scissor only and are not stored here.
    /// </summary>
    private RRect? _clip;

    public UIRenderer(RenderTargets targets)
    {
        _targets = targets;
        _font = UIFont.Load();
        FontMetrics.Current = _font;
        FontMetrics.CurrentBold = _font.BoldMetrics;
    }

    public void Draw(int windowWidth, int windowHeight)
    {
        _height = windowHeight;
        // The cast comes before the product, so the multiplication is done in double and cannot
        // overflow an int.
        DrawCounts.WindowArea += (double)windowWidth * windowHeight;
        _clip = null;
        // Sprites are drawn as triangle fans whose winding depends on the sprite; the UI has no back faces.
        Rlgl.DrawRenderBatchActive();
        // Culling applies when a batch is submitted, not when its triangles are queued. The flush
        // before this switch keeps earlier drawing under the old state, and the one before
        // switching back does the same for the UI.
        Rlgl.DisableBackfaceCulling();
        Canvas.GetRootCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            var rt = canvas.rectTransform;
            DrawNode(rt, rt.ComputeLayout(), 1f, canvas.scaleFactor);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Alpha and scale are passed by value, so a change made for one subtree cannot leak to its
    /// siblings; only the clip has to be put back by hand.
    /// </summary>
    private void DrawNode(RectTransform rt, in UILayout layout, float alpha, float scale)
    {
        var o = rt.sceneObject;
        var group = o.GetComponent<CanvasGroup>();
        // Nested groups multiply: 0.5 inside 0.5 draws at 0.25. At zero the whole subtree is
        // skipped, before any clip has been set that would need restoring.
        if (group != null && group.enabled) alpha *= group.alpha;
        if (alpha <= 0f) return;
        var graphic = o.GetComponent<Graphic>();
        var mask = o.GetComponent<Mask>();
        // A disabled mask counts as no mask: it neither clips nor lets showMaskGraphic hide the
        // graphic.
        if (mask != null && !mask.enabled) mask = null;

        var box = Coordinates.ToWindow(layout.CanvasRect, scale, _height);
        var outerClip = _clip;
        if (mask != null)
        {
            var clip = _clip is RRect c ? Intersect(c, box) : box;
            // Nothing below an empty clip can show, so the children are skipped too. The return
            // must stay ahead of the assignment to _clip, because the restore at the end is not
            // reached.
            if (clip.Width <= 0 || clip.Height <= 0) return;
            _clip = clip;
            BeginScissor(clip);
        }

        // A mask with showMaskGraphic off hides only its own graphic; the children are still drawn
        // inside its box.
        if (graphic != null && graphic.enabled && (mask == null || mask.showMaskGraphic))
        {
            switch (graphic)
            {
                case Image image: DrawImage(image, box, layout, alpha, scale); break;
                // The absolute value keeps the letter size positive when the element is mirrored
                // vertically.
                case Text text: DrawText(text, box, alpha, scale * MathF.Abs(layout.Scale.Y)); break;
                case RawImage raw: DrawRawImage(raw, box, alpha); break;
            }
        }

        var children = rt.Children;
        // Running after the graphic puts children on top of their parent. An inactive child, or
        // one without a RectTransform, is left out with everything beneath it.
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.sceneObject.activeSelf)
                DrawNode(child, child.LayoutIn(layout), alpha, scale);

        if (mask != null)
        {
            // The field goes back first, because RestoreScissor reads it to decide which clip to
            // set.
            _clip = outerClip;
            RestoreScissor();
        }
    }

    // ---- clipping ----

    private static RRect Intersect(RRect a, RRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Spans 0 to 100 and 60 to 160 give X 60 and width 40. Rectangles that don't meet would
        // give a negative size, which is held at zero so callers can test for empty.
        return new RRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Scissors to the rectangle inside the current mask.</summary>
    private void BeginScissor(RRect r)
    {
        if (_clip is RRect c) r = Intersect(c, r);
        // Scissors take whole pixels: X 10.6 with width 20.2 becomes 10 and 21.
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>Back to the current mask's clip, or none.</summary>
    private void RestoreScissor()
    {
        // raylib keeps a single scissor rather than a stack, so ending it inside a mask would drop
        // the mask's clip as well; the outer rectangle is set again instead.
        if (_clip is RRect c) RL.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        else RL.EndScissorMode();
    }

    // ---- images ----

    private static RColor Tinted(Graphic g, float alpha) => Coordinates.ToRaylib(g.color * g.tintColor, alpha);

    private void DrawImage(Image image, RRect box, in UILayout layout, float alpha, float scale)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        var color = Tinted(image, alpha);
        if (color.A == 0) return;
        // The fill amount counts only when a fill method is chosen; otherwise the image is full
        // whatever the amount says.
        float fill = image.fillMethod == FillMethod.None ? 1f : image.fillAmount;
        if (fill <= 0f) return;
        DrawCounts.UiImages++;
        DrawCounts.UiArea += box.Width * box.Height;

        float angle = ScreenAngle(image.rectTransform);
        // The layout's origin is in canvas units with Y up: Y 100 at scale 2 in a window 720 high
        // becomes 520.
        var pivot = new Vector2(layout.Origin.X * scale, _height - layout.Origin.Y * scale);

        // A sprite with a radial fill is also drawn whole at any fill above zero, since the sector
        // drawing below paints only a flat colour.
        if (fill >= 1f || image.fillMethod == FillMethod.Radial360 && image.sprite != null)
        {
            DrawWhole(image, box, color, scale, angle, pivot);
            return;
        }
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = box.Width * fill;
                // At width 200 and fill 0.25 the part is 50 wide: origin 1 starts it 150 in,
                // against the right edge, any other origin at the left edge.
                var part = image.fillOrigin == 1 ? new RRect(box.X + box.Width - w, box.Y, w, box.Height) : new RRect(box.X, box.Y, w, box.Height);
                Clipped(image, box, part, color, scale, angle, pivot);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = box.Height * fill;
                // Origin 0 is the bottom, which in the window is the larger Y.
                var part = image.fillOrigin == 1 ? new RRect(box.X, box.Y, box.Width, h) : new RRect(box.X, box.Y + box.Height - h, box.Width, h);
                Clipped(image, box, part, color, scale, angle, pivot);
                break;
            }
            case FillMethod.Radial360:
            {
                var center = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                // Window angles grow clockwise from +X; -90 is twelve o'clock.
                float sweep = 360f * fill;
                // The sector is drawn from start to start plus sweep, so an anticlockwise fill
                // begins early and ends at twelve. A quarter covers -90 to 0 clockwise (twelve to
                // three) and -180 to -90 anticlockwise (nine to twelve).
                float start = image.fillClockwise ? -90f : -90f - sweep;
                if (image.shape == ImageShape.Circle)
                {
                    RL.DrawCircleSector(center, MathF.Min(box.Width, box.Height) / 2, start, start + sweep, 48, color);
                    break;
                }
                // A radius of half the diagonal reaches the corners (25 for a 30 by 40 box), and
                // the scissor trims what bulges past the sides.
                BeginScissor(box);
                RL.DrawCircleSector(center, MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) / 2, start, start + sweep, 48, color);
                RestoreScissor();
                break;
            }
        }
    }

    /// <summary>The whole picture, cut to the filled part: a progress bar keeps its rounded start and ends in a straight cut.</summary>
    private void Clipped(Image image, RRect box, RRect part, RColor color, float scale, float angle, Vector2 pivot)
    {
        // The scissor rounds sizes up, so without this check a sliver 0.3 wide would show as a
        // full pixel.
        if (part.Width < 0.5f || part.Height < 0.5f) return;
        BeginScissor(part);
        DrawWhole(image, box, color, scale, angle, pivot);
        RestoreScissor();
    }

    /// <summary>
    /// A sprite takes precedence over the shape. Of the plain shapes only the rectangle uses the
    /// angle; DrawShape is given none.
    /// </summary>
    private void DrawWhole(Image image, RRect box, RColor color, float scale, float angle, Vector2 pivot)
    {
        if (image.sprite != null) DrawSprite(image.sprite, image.preserveAspect ? Square(box) : box, color, angle, pivot);
        else if (angle != 0f && image.shape == ImageShape.Rectangle) DrawTurnedBox(box, color, angle, pivot);
        else DrawShape(image, box, color, scale);
    }

    private static RRect Square(RRect box)
    {
        // A 200 by 100 box yields a square of 100, moved 50 to the right to stay centred.
        float side = MathF.Min(box.Width, box.Height);
        return new RRect(box.X + (box.Width - side) / 2, box.Y + (box.Height - side) / 2, side, side);
    }

    /// <summary>The graphic's turn about the screen's axis, in raylib's degrees (clockwise in the window).</summary>
    private static float ScreenAngle(RectTransform rt)
    {
        var q = rt.rotation;
        // Gives an exact zero for an unturned graphic, which DrawWhole and Turn compare against to
        // take their plain paths.
        if (q.X == 0f && q.Y == 0f && q.Z == 0f) return 0f;
        // A positive turn about +Z is anticlockwise on screen; the window's Y points down, so it flips.
        float z = QuaternionX.ToEuler(q).Z;
        return -z;
    }

    private static void DrawShape(Image image, RRect box, RColor color, float scale)
    {
        switch (image.shape)
        {
            case ImageShape.Circle:
                Disc(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), MathF.Min(box.Width, box.Height) / 2, color);
                break;
            case ImageShape.RoundedRectangle:
                DrawRounded(box, image.cornerRadius * scale, color);
                break;
            default:
                RL.DrawRectangleRec(box, color);
                break;
        }
    }

    /// <summary>A disc smooth at any size: big hills get more edges than small dots.</summary>
    private static void Disc(Vector2 center, float radius, RColor color)
        => RL.DrawCircleSector(center, radius, 0f, 360f, Segments(radius), color);

    /// <summary>
    /// One edge per three pixels of radius, within limits: radius 30 gets 24, 300 gets 100, 600
    /// gets 160.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 3f), 24, 160);

    private static void DrawRounded(RRect box, float radiusPixels, RColor color)
    {
        float shorter = MathF.Min(box.Width, box.Height);
        // raylib wants roundness as a share of half the shorter side: radius 10 on a 200 by 40 box
        // gives 0.5, and 20 or more gives 1, fully round ends. The test avoids dividing by zero on
        // an empty box.
        float roundness = shorter > 0 ? Math.Clamp(2f * radiusPixels / shorter, 0f, 1f) : 0f;
        RL.DrawRectangleRounded(box, roundness, 12, color);
    }

    private void DrawTurnedBox(RRect box, RColor color, float angle, Vector2 pivot)
    {
        // The corners run in order around the edge, so the fan's two triangles cover the box
        // without crossing.
        _points[0] = Turn(new Vector2(box.X, box.Y), pivot, angle);
        _points[1] = Turn(new Vector2(box.X, box.Y + box.Height), pivot, angle);
        _points[2] = Turn(new Vector2(box.X + box.Width, box.Y + box.Height), pivot, angle);
        _points[3] = Turn(new Vector2(box.X + box.Width, box.Y), pivot, angle);
        Fan(4, color);
    }

    private static Vector2 Turn(Vector2 p, Vector2 pivot, float degrees)
    {
        if (degrees == 0f) return p;
        float r = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var d = p - pivot;
        // With Y pointing down this turns clockwise for positive degrees: an offset of (10, 0) at
        // 90 becomes (0, 10), below the pivot.
        return pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    private void Fan(int count, RColor color)
    {
        // Each triangle shares point 0, so n points give n - 2 triangles and fewer than three draw
        // nothing. The outline is filled correctly only if all of it can be seen from point 0, as
        // in any convex shape.
        for (int i = 1; i + 1 < count; i++) RL.DrawTriangle(_points[0], _points[i], _points[i + 1], color);
    }

    private void DrawSprite(Sprite sprite, RRect box, RColor tint, float angle, Vector2 pivot)
    {
        var shapes = sprite.Shapes;
        // List order is paint order: later shapes cover earlier ones.
        for (int s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var color = Multiply(tint, shape.Color);
            if (color.A == 0) continue;
            switch (shape.Kind)
            {
                case SpriteShapeKind.Polygon:
                {
                    int n = Math.Min(shape.Points.Length, _points.Length);
                    // Points are turned after being placed in the box, in pixels, so a box that
                    // isn't square doesn't skew the rotation.
                    for (int i = 0; i < n; i++) _points[i] = Turn(InBox(shape.Points[i], box), pivot, angle);
                    Fan(n, color);
                    break;
                }
                case SpriteShapeKind.Circle:
                    // Radii are fractions of the box's width alone, which keeps discs round in a
                    // stretched box.
                    Disc(Turn(InBox(shape.Center, box), pivot, angle), shape.Radius * box.Width, color);
                    break;
                case SpriteShapeKind.Ring:
                {
                    float outer = shape.Radius * box.Width;
                    // Thickness grows inwards: radius 0.5 and thickness 0.1 in a box 100 wide give
                    // an outer radius of 50 and an inner one of 40.
                    RL.DrawRing(Turn(InBox(shape.Center, box), pivot, angle), outer - shape.Thickness * box.Width, outer, 0f, 360f, Segments(outer), color);
                    break;
                }
                case SpriteShapeKind.RoundedBox:
                {
                    var a = InBox(shape.Points[0], box);
                    var b = InBox(shape.Points[1], box);
                    // The two points are opposite corners in either order, and the Y flip swaps
                    // top and bottom, so the minimum and absolute difference rebuild a positive
                    // rectangle.
                    var r = new RRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
                    // Only the centre travels around the pivot; the box itself stays level, as
                    // DrawRounded takes no angle.
                    var c = Turn(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), pivot, angle);
                    r.X = c.X - r.Width / 2;
                    r.Y = c.Y - r.Height / 2;
                    DrawRounded(r, shape.Radius * box.Width, color);
                    break;
                }
            }
        }
    }

    /// <summary>A point of the sprite's unit square (Y up) in the window box (Y down).</summary>
    private static Vector2 InBox(Vector2 unit, RRect box) => new(box.X + unit.X * box.Width, box.Y + (1f - unit.Y) * box.Height);

    /// <summary>
    /// Bytes are scaled by factors expected between 0 and 1, and fractions are cut off: 255 times
    /// 0.5 gives 127.
    /// </summary>
    private static RColor Multiply(RColor a, Color b) => new(
        (byte)(a.R * b.r), (byte)(a.G * b.g), (byte)(a.B * b.b), (byte)(a.A * b.a));

    // ---- render textures ----

    private void DrawRawImage(RawImage raw, RRect box, float alpha)
    {
        if (raw.texture == null || box.Width <= 0 || box.Height <= 0) return;
        // A texture with no render target registered draws nothing.
        if (!_targets.TryGet(raw.texture, out var target)) return;
        var color = Tinted(raw, alpha);
        if (color.A == 0) return;
        DrawCounts.UiImages++;
        DrawCounts.UiArea += box.Width * box.Height;
        var uv = raw.uvRect;
        var tex = target.Texture;
        // Render textures are stored bottom row first, which is the UI's own up: rows from uv.Y upwards, and a negative
        // height reads them upright.
        var source = new RRect(uv.X * tex.Width, uv.Y * tex.Height, uv.Width * tex.Width, -uv.Height * tex.Height);
        RL.DrawTexturePro(tex, source, box, Vector2.Zero, 0f, color);
    }

    // ---- text ----

    /// <param name="scale">Window pixels per unit of the text: the canvas's factor times the element's own scale.</param>
    private void DrawText(Text text, RRect box, float alpha, float scale)
    {
        var shown = text.GetShownText(out var runs);
        if (shown.Length == 0 || text.fontSize <= 0) return;
        var baseColor = text.color * text.tintColor;
        if (baseColor.a * alpha <= 0f) return;

        float size = text.fontSize;
        bool allBold = text.fontStyle == FontStyle.Bold;
        // Lines are broken in the text's own units and drawn in pixels: a scaled text (a title popping up) shrinks
        // its letters with its box instead of breaking into letters to fit the smaller box.
        if (scale <= 0f) return;
        // Box pixels are turned into text units: 300 pixels at scale 1.5 leave 200 units to break
        // lines in.
        TextLayout.BreakLines(shown, size, box.Width / scale, text.wordWrap, allBold ? _font.BoldMetrics : _font, _lines);
        float px = size * scale;
        float lineStep = px * text.lineSpacing;
        // The first line takes the full letter height and each further one a step: three lines at
        // 20 pixels with spacing 1.2 make 68.
        float blockHeight = px + lineStep * (_lines.Count - 1);

        // Alignment packs row times three plus column, so 5 means middle row, right column.
        // Reordering the enum would break this.
        int column = (int)text.alignment % 3;
        int row = (int)text.alignment / 3;
        float y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) / 2,
            _ => box.Y + box.Height - blockHeight,
        };
        // Kept outside the line loop because the character index only grows; the cursor moves
        // forward through the runs, which must therefore be in text order.
        int run = 0;
        var perChar = text.characterColors;

        foreach (var line in _lines)
        {
            float width = line.Width * scale;
            float x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2,
                _ => box.X + box.Width - width,
            };
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = shown[i];
                while (run + 1 < runs.Count && i >= runs[run].Start + runs[run].Length) run++;
                // Characters past the end of the last run keep its style; with no runs the default
                // applies, neither bold nor coloured.
                var style = run < runs.Count ? runs[run] : default;
                bool bold = allBold || style.Bold;
                if (RichText.IsSprite(c, out int spriteIndex))
                {
                    var sheet = text.inlineSprites ?? Text.defaultInlineSprites;
                    // With no sheet or no such index nothing is drawn, but the pen still advances
                    // below, so the line keeps its measured width.
                    if (sheet != null && spriteIndex < sheet.Count)
                    {
                        // White stands in for the text colour, so inline sprites keep their own
                        // colours and follow only the tint and the fade.
                        var tint = Coordinates.ToRaylib(Color.white * text.tintColor, alpha);
                        float side = px * 0.95f;
                        DrawSprite(sheet[spriteIndex], new RRect(x + px * 0.08f, y + (px - side) / 2f, side, side), tint, 0f, Vector2.Zero);
                    }
                }
                else if (c != ' ' && c != '\r' && c != '\t')
                {
                    // The colour set for a single character wins over its run's, which wins over
                    // the text's own. The array may be shorter than the text.
                    var own = perChar != null && i < perChar.Length ? perChar[i] : null;
                    var color = Coordinates.ToRaylib((own ?? style.Color ?? text.color) * text.tintColor, alpha);
                    DrawGlyph(c, x, y, px, color, bold);
                }
                // Must use the same advances the lines were measured with, or centred and
                // right-aligned text would drift from its place.
                x += bold ? _font.AdvanceBold(c, px) : _font.Advance(c, px);
            }
            y += lineStep;
        }
    }

    private void DrawGlyph(char c, float x, float y, float px, RColor color, bool bold)
    {
        // Only the drawn position is rounded to whole pixels; the caller's pen keeps its
        // fractions, so rounding errors don't add up along a line.
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        if (!bold)
        {
            RL.DrawTextCodepoint(_font.Regular, c, at, px, color);
            return;
        }
        RL.DrawTextCodepoint(_font.Bold, c, at, px, color);
        // Without a bold face, a second pass a pixel over thickens the strokes.
        if (!_font.HasBold) RL.DrawTextCodepoint(_font.Bold, c, at + new Vector2(MathF.Max(1f, px / 18f), 0f), px, color);
    }

    /// <summary>
    /// The render targets were handed in and are left alone; only the font was loaded here.
    /// </summary>
    public void Dispose() => _font.Dispose();
}
