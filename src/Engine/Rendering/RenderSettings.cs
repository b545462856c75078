namespace Engine;

/// <summary>The look of the whole scene: ambient light, sky and fog. A new host starts from these defaults.</summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Reset();
        EngineHost.RegisterReset(Reset);
    }

    private static Light? _sun;

    /// <summary>Light that reaches every surface, so faces turned from the sun are soft, not black.</summary>
    public static Color ambientLight { get; set; }
    /// <summary>The top of the sky a Skybox camera paints.</summary>
    public static Color skyColor { get; set; }
    public static bool fog { get; set; }
    /// <summary>The colour far surfaces fade to, and the sky's colour at the horizon.</summary>
    public static Color fogColor { get; set; }
    /// <summary>Linear fog: no fog nearer than the start, full fog beyond the end (world units from the camera).</summary>
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; }

    /// <summary>The sun: the light set here, else the first enabled directional light.</summary>
    public static Light? sun
    {
        get
        {
            if (_sun != null && _sun.isActiveAndEnabled) return _sun;
            foreach (var l in Light.AllEnabled)
                if (l.type == LightType.Directional) return l;
            return null;
        }
        set => _sun = value;
    }

    private static void Reset()
    {
        _sun = null;
        ambientLight = new Color(0.42f, 0.45f, 0.50f);
        skyColor = new Color(0.45f, 0.68f, 0.92f);
        fog = false;
        fogColor = new Color(0.78f, 0.86f, 0.92f);
        fogStartDistance = 40f;
        fogEndDistance = 120f;
    }
}
