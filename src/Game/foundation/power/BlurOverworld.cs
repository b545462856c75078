using Engine;

/// <summary>While enabled, the overworld behind a screen is out of focus and toned down.</summary>
public class BlurOverworld : Component
{
    protected override void OnEnable()
    {
        CameraPostProcessing.Instance.Ref()?.Show<DepthOfField>();
        CameraPostProcessing.Instance.Ref()?.Show<ColorAdjustments>();
    }

    protected override void OnDisable()
    {
        CameraPostProcessing.Instance.Ref()?.Hide<DepthOfField>();
        CameraPostProcessing.Instance.Ref()?.Hide<ColorAdjustments>();
    }
}
