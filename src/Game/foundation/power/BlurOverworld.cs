using Engine;

/// <summary>While enabled, the overworld behind a screen is out of focus and toned down.</summary>
public class BlurOverworld : Component
{
    protected override void OnEnable()
    {
        CameraPostProcessing.Instance?.Show<DepthOfField>();
        CameraPostProcessing.Instance?.Show<ColorAdjustments>();
    }

    protected override void OnDisable()
    {
        CameraPostProcessing.Instance?.Hide<DepthOfField>();
        CameraPostProcessing.Instance?.Hide<ColorAdjustments>();
    }
}
