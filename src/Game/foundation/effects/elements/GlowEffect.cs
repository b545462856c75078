using Engine;

namespace Effects.Elements;

/// <summary>A glow with optional sparkles behind a reward or an equipped item.</summary>
public class GlowEffect : Component
{
    public ParticleSystem? glow;
    public ParticleSystem? sparkles;

    /// <summary>Every particle system under this object takes the colour.</summary>
    public void SetColor(Color color)
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>(true)) system.startColor = color;
    }

    public void ActivateSparkle(bool active)
    {
        if (sparkles != null) sparkles.sceneObject.SetActive(active);
    }

    public void ActivateGlow(bool active)
    {
        if (glow != null) glow.sceneObject.SetActive(active);
    }
}
