using Engine;

/// <summary>The rendering quality the power saver switches between (shadows reach this far from the camera; 0 draws none).</summary>
public class RenderPipelineSettings : DataAsset
{
    /// <summary>World units; the high-quality distance covers the whole arena seen from the round camera.</summary>
    public float shadowDistance = PowerSaver.HIGH_SHADOW_DISTANCE;
}
