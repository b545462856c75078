namespace Engine;

/// <summary>
/// Draws a mesh with a material at its object's transform. Cameras draw it when its render layer is in their
/// culling mask. <see cref="material"/> gives this renderer its own copy of the shared material on first use,
/// so tinting one object does not tint every object that shares the material.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly List<MeshRenderer> Visible = new();
    private int _slot = -1;
    private Material? _shared;
    [NonSerialized] private Material? _own; // a copy of the object makes its own private material

    static MeshRenderer() => EngineHost.RegisterReset(() =>
    {
        foreach (var r in Visible) r._slot = -1;
        Visible.Clear();
    });

    public Mesh? mesh { get; set; }

    /// <summary>Render layer 0..31 (see <see cref="Camera.cullingMask"/>).</summary>
    public int renderLayer { get; set; }

    public Material? sharedMaterial
    {
        get => _own ?? _shared;
        set { _shared = value; _own = null; }
    }

    /// <summary>This renderer's own material (copied from the shared one the first time it is asked for).</summary>
    public Material material
    {
        get
        {
            if (_own != null) return _own;
            _own = _shared != null ? new Material(_shared) : new Material(Color.white);
            return _own;
        }
        set { _own = value; }
    }

    /// <summary>The renderers of active objects that are enabled, in no particular order (the back end draws these).</summary>
    public static IReadOnlyList<MeshRenderer> AllVisible => Visible;

    protected internal override void OnEnable()
    {
        _slot = Visible.Count;
        Visible.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (_slot < 0) return;
        int last = Visible.Count - 1;
        var moved = Visible[last];
        Visible[_slot] = moved;
        moved._slot = _slot;
        Visible.RemoveAt(last);
        _slot = -1;
    }
}
