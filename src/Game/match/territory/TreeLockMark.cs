using System.Numerics;
using Engine;
using static Effects.Templates.Parts;

/// <summary>
/// A padlock over a tree while its owner's trees are locked, in the owner's colour, so every player sees
/// which trees are out of reach for now.
/// </summary>
public class TreeLockMark : Component
{
    /// <summary>Above the crown, below the off-screen marker's point.</summary>
    public const float Height = 3.8f;
    private static readonly Color Steel = new(0.78f, 0.8f, 0.86f);

    [NonSerialized] private Territory? _tree;
    [NonSerialized] private SceneObject? _lock;
    [NonSerialized] private MeshRenderer? _body;
    [NonSerialized] private int _shownFor = -1;

    /// <summary>The padlock is up.</summary>
    public bool Showing => _shownFor >= 0;

    protected override void Awake() => _tree = GetComponent<Territory>();

    protected override void LateUpdate()
    {
        int owner = _tree != null ? _tree.CurrentOwner : -1;
        int lockedFor = TreeLocks.IsLocked(owner) ? owner : -1;
        if (lockedFor == _shownFor) return;
        _shownFor = lockedFor;
        if (lockedFor < 0)
        {
            if (_lock != null) _lock.SetActive(false);
            return;
        }
        if (_lock == null) Build();
        var colors = Treasury.Get?.playerColors;
        if (_body != null) _body.material.color = colors != null ? colors.GetColor(lockedFor) : Steel;
        _lock!.SetActive(true);
    }

    private void Build()
    {
        _lock = new SceneObject("Lock");
        _lock.transform.SetParent(transform, false);
        _lock.transform.localPosition = new Vector3(0f, Height, 0f);
        _lock.AddComponent<Effects.Elements.FaceCamera>();
        _body = Shape(_lock, "Body", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.7f, 0.55f, 0.2f), Steel);
        Shape(_lock, "Keyhole", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, -0.11f), new Vector3(0.12f, 0.02f, 0.12f), new Color(0.15f, 0.12f, 0.1f),
            QuaternionX.Euler(90f, 0f, 0f));
        Shape(_lock, "Left", PrimitiveType.Cylinder, new Vector3(-0.22f, 0.42f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Steel);
        Shape(_lock, "Right", PrimitiveType.Cylinder, new Vector3(0.22f, 0.42f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Steel);
        Shape(_lock, "Top", PrimitiveType.Cylinder, new Vector3(0f, 0.57f, 0f), new Vector3(0.08f, 0.26f, 0.08f), Steel, QuaternionX.Euler(0f, 0f, 90f));
    }
}
