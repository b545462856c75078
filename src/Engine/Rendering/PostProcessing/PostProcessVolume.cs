namespace Engine;

/// <summary>
/// Switches full-screen effects on the 3D picture: while the volume is enabled, the active effects of its profile
/// are applied, in the profile's order, to what the cameras drew, before the UI is drawn over it. The profile is
/// shared by copies of the object (switching an effect in it switches it for all of them). Headless, nothing draws.
/// </summary>
public sealed class PostProcessVolume : Component
{
    private static readonly List<PostProcessVolume> Enabled = new();

    static PostProcessVolume() => EngineHost.RegisterReset(Enabled.Clear);

    public PostProcessProfile? profile { get; set; }

    /// <summary>The enabled volumes, in the order they were enabled (the back end applies them in this order).</summary>
    public static IReadOnlyList<PostProcessVolume> AllEnabled => Enabled;

    protected internal override void OnEnable() => Enabled.Add(this);
    protected internal override void OnDisable() => Enabled.Remove(this);
}
