using Engine;

/// <summary>While enabled, the overworld behind a screen is out of focus and toned down.</summary>
public class BlurOverworld : Component
{
    protected override void OnEnable()
    {
        CameraPostProcessing.Instance.OrNull()?.Show<DepthOfField>();
        CameraPostProcessing.Instance.OrNull()?.Show<ColorAdjustments>();
    }

    protected override void OnDisable()
    {
        CameraPostProcessing.Instance.OrNull()?.Hide<DepthOfField>();
        CameraPostProcessing.Instance.OrNull()?.Hide<ColorAdjustments>();
    }
}
