using Engine;

namespace Gameplay;

/// <summary>
/// The park's sky: its material's colour is the top of the sky, fading to the horizon colour, and its
/// ambient light. The camera paints the sky from these, so the renderer itself draws nothing. No fog:
/// the round's far shot at its end looks at the arena from hundreds of units away.
/// </summary>
public class Sky : SceneSingleton<Sky>
{
    public const string BaseColorProperty = "_BaseColor";

    public MeshRenderer? skyRenderer;
    public Color horizonColor = new(0.78f, 0.86f, 0.92f);
    public Color ambientColor = new(0.50f, 0.53f, 0.60f);

    /// <summary>The "_BaseColor" of the sky's material: the colour of the top of the sky.</summary>
    public Color GetColor() => skyRenderer != null && skyRenderer.sharedMaterial != null ? skyRenderer.sharedMaterial.color : RenderSettings.skyColor;

    protected override void OnEnable()
    {
        RenderSettings.skyColor = GetColor();
        RenderSettings.fogColor = horizonColor;
        RenderSettings.ambientLight = ambientColor;
        RenderSettings.fog = false;
    }
}
