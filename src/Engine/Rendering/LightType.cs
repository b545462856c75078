namespace Engine;

public enum LightType
{
    /// <summary>A sun: parallel rays along the light's forward, the same everywhere.</summary>
    Directional,
}
