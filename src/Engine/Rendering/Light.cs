namespace Engine;

/// <summary>A light shining along its transform's forward. The renderer uses the first enabled directional light as the sun.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Enabled = new();

    static Light() => EngineHost.RegisterReset(Enabled.Clear);

    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = new(1f, 0.96f, 0.88f);
    public float intensity { get; set; } = 1f;

    public static IReadOnlyList<Light> AllEnabled => Enabled;

    protected internal override void OnEnable() => Enabled.Add(this);
    protected internal override void OnDisable() => Enabled.Remove(this);
}
