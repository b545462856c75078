namespace Engine;

/// <summary>How <see cref="Image.fillAmount"/> shows part of an image (timers, progress bars, cool-downs).</summary>
public enum FillMethod
{
    None,
    /// <summary>From the left edge (or the right, with <see cref="Image.fillOrigin"/> 1).</summary>
    Horizontal,
    /// <summary>From the bottom edge (or the top, with <see cref="Image.fillOrigin"/> 1).</summary>
    Vertical,
    /// <summary>A sweep from twelve o'clock, clockwise unless <see cref="Image.fillClockwise"/> is off.</summary>
    Radial360,
}
