namespace Engine;

/// <summary>What a camera paints before drawing its objects.</summary>
public enum CameraClearFlags
{
    /// <summary>A vertical gradient from <see cref="RenderSettings.skyColor"/> down to the fog (horizon) colour.</summary>
    Skybox,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
    /// <summary>Draws over what cameras of lower depth drew.</summary>
    Nothing,
}
