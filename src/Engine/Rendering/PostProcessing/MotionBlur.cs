namespace Engine;

/// <summary>
/// Smears fast camera moves. The desktop back end blends each frame with the frames before it, so moving things
/// leave a short trail; <see cref="intensity"/> 0..1 is how much of the previous picture stays.
/// </summary>
public sealed class MotionBlur : PostProcessEffect
{
    public float intensity { get; set; } = 0.5f;
}
