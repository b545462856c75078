namespace Engine;

/// <summary>
/// A picture a camera draws into instead of the window (a character's portrait on a menu screen), shown on the
/// UI by a <see cref="RawImage"/>. The back end keeps the pixels; headless, nothing is drawn and nothing breaks.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A render texture is at least one pixel each way.");
        this.width = width;
        this.height = height;
    }

    public int width { get; }
    public int height { get; }
    public string name { get; set; } = "";

    /// <summary>Raised by <see cref="Release"/>, so the back end frees the pixels.</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
