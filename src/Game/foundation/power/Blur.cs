using Engine;

/// <summary>
/// The game's own blur in the camera's post-processing: the picture is shrunk <see cref="downsample"/> times by
/// half, then blurred <see cref="blurIterations"/> rounds at a spread growing from <see cref="blurSize"/>.
/// </summary>
public class Blur : PostProcessEffect
{
    public int downsample { get; set; } = 1;
    public float blurSize { get; set; } = 3f;
    public int blurIterations { get; set; } = 2;

    protected override PostProcessEffectRenderer NewRenderer() => new BlurRenderer();
}
