using Engine;

/// <summary>The render-pipeline settings the power saver tunes (shadow distance). Stand-in: the power-saver area completes it.</summary>
public class RenderPipelineSettings : DataAsset
{
}
