using System.Numerics;
using Engine;
using static Effects.Templates.Parts;

/// <summary>
/// A padlock over a tree while its owner's trees are locked, in the owner's colour, so every player sees
/// which trees are out of reach for now. The padlock is made with the tree but stands apart from it, at its
/// top: the tree's looks hide, fade and strike every renderer under the tree, and the padlock is none of those.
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

    /// <summary>The padlock's object, made with the tree.</summary>
    internal SceneObject? Padlock => _lock;

    protected override void Awake() => _tree = GetComponent<Territory>();

    // Made before play, where locks come and go: a padlock built at a tree's first lock was made mid-round.
    protected override void Start() => Build();

    protected override void OnDisable()
    {
        // A tree put away takes its padlock with it; shown again, the padlock follows the locks anew.
        _shownFor = -1;
        if (_lock != null) _lock.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_lock != null) EngineObject.Destroy(_lock);
    }

    protected override void LateUpdate()
    {
        int owner = _tree != null ? _tree.CurrentOwner : -1;
        int lockedFor = TreeLocks.IsLocked(owner) ? owner : -1;
        if (lockedFor != _shownFor)
        {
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
        // Standing apart from its tree, the padlock follows it by hand: the cup's ring of trees turns under it.
        if (_shownFor >= 0 && _lock != null) _lock.transform.position = transform.position + new Vector3(0f, Height, 0f);
    }

    private void Build()
    {
        if (_lock != null) return;
        _lock = new SceneObject($"Lock ({name})");
        _lock.transform.position = transform.position + new Vector3(0f, Height, 0f);
        _lock.AddComponent<Effects.Elements.FaceCamera>();
        _body = Shape(_lock, "Body", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.7f, 0.55f, 0.2f), Steel);
        Shape(_lock, "Keyhole", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, -0.11f), new Vector3(0.12f, 0.02f, 0.12f), new Color(0.15f, 0.12f, 0.1f),
            QuaternionX.Euler(90f, 0f, 0f));
        Shape(_lock, "Left", PrimitiveType.Cylinder, new Vector3(-0.22f, 0.42f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Steel);
        Shape(_lock, "Right", PrimitiveType.Cylinder, new Vector3(0.22f, 0.42f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Steel);
        Shape(_lock, "Top", PrimitiveType.Cylinder, new Vector3(0f, 0.57f, 0f), new Vector3(0.08f, 0.26f, 0.08f), Steel, QuaternionX.Euler(0f, 0f, 90f));
        // The body's own material now, so each lock only sets its colour.
        _ = _body.material;
        _lock.SetActive(false);
    }
}
