using Engine;

namespace Effects.Elements;

/// <summary>Recolours a set of particle systems at once (a captured tree's burst takes its new owner's colour).</summary>
public class ColorChanger : Component
{
    public ParticleSystem[] systems = [];

    /// <summary>The start colour of every system: particles born from now on have it.</summary>
    public void SetColor(Color color)
    {
        foreach (var system in systems)
            if (system != null) system.startColor = color;
    }
}
