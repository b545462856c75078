namespace Engine;

/// <summary>The ears of the scene, usually on the camera: 3D sounds fade and pan relative to it.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Enabled = new();

    static AudioListener() => EngineHost.RegisterReset(Enabled.Clear);

    /// <summary>The first enabled listener, or null (then every sound plays as 2D).</summary>
    public static AudioListener? active => Enabled.Count > 0 ? Enabled[0] : null;

    protected internal override void OnEnable() => Enabled.Add(this);
    protected internal override void OnDisable() => Enabled.Remove(this);
}
