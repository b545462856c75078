using Engine;

namespace Gameplay;

/// <summary>The park's sun: the light the arena is drawn with, which the podium switches off.</summary>
public class Sun : SceneSingleton<Sun>
{
    public Light? LightSource => GetComponent<Light>();

    protected override void OnEnable() => RenderSettings.sun = LightSource;
}
