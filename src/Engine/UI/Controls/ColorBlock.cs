namespace Engine;

/// <summary>The tints a control's graphic takes in each state (multiplied into the graphic's own colour).</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor)
{
    /// <summary>A slight shade on hover, a clear one when held, and greyed out and see-through when disabled.</summary>
    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(0.95f, 0.95f, 0.95f),
        new Color(0.82f, 0.82f, 0.82f),
        new Color(0.78f, 0.78f, 0.78f, 0.55f));

    /// <summary>No change in any state (a dimming layer that is a button only to catch taps).</summary>
    public static ColorBlock none => new(Color.white, Color.white, Color.white, Color.white);
}
