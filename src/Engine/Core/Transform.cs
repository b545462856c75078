using System.Numerics;

namespace Engine;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its ordered children.
/// Coordinates: Y up, +Z forward, +X right; a positive angle about Y turns forward towards right
/// (clockwise seen from above). Matrices use System.Numerics' row-vector convention (v * M).
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    private static long _changes;
    private readonly bool _isRect;

    /// <summary>
    /// Stamped afresh each time the transform or an ancestor moves (from a process-wide count), so a cache built
    /// from the world pose (a collider's shape) knows by one compare whether it is stale.
    /// </summary>
    internal long _changeStamp = ++_changes;

    /// <summary>Counts every change of any transform's parent, so whoever links objects to their ancestors (bodies to colliders) relinks only after one.</summary>
    internal static long ParentChanges { get; private set; }

    public Transform() => _isRect = this is RectTransform;

    /// <summary>Set whenever the transform or an ancestor moves; the game may clear it.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public TransformChildren Children => new(_children);
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Makes room for <paramref name="extra"/> more children than it has now, so short-lived objects parented
    /// under it later (an effect on a tree or a dog) don't grow the list while the game plays.
    /// </summary>
    public void ReserveChildren(int extra)
    {
        if (extra > 0) _children.EnsureCapacity(_children.Count + extra);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => QuaternionX.ToEuler(_localRotation);
        set => localRotation = QuaternionX.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.localToWorldMatrix;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => QuaternionX.ToEuler(rotation);
        set => rotation = QuaternionX.Euler(value);
    }

    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = QuaternionX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        rotation = r;
        position = p;
    }

    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        _localPosition = p;
        localRotation = r;
    }

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        position += relativeTo == Space.Self ? TransformDirection(delta) : delta;
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = QuaternionX.Euler(eulerDegrees);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = QuaternionX.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Re-parents, keeping the world pose (worldPositionStays) or the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Reference test: a parent being destroyed compares equal to null, yet a child may still leave it.
        if (ReferenceEquals(newParent, _parent)) return;
        for (var t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant.");

        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        bool wasActive = sceneObject.activeInHierarchy;
        var oldScene = sceneObject._scene;
        if (_parent is not null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(sceneObject);

        _parent = newParent;
        ParentChanges++;
        if (newParent != null)
        {
            newParent._children.Add(this);
            var targetScene = newParent.sceneObject._scene;
            if (targetScene != oldScene || sceneObject._isTemplate != newParent.sceneObject._isTemplate)
            {
                sceneObject.MoveToScene(targetScene);
                SetTemplateFlag(sceneObject, newParent.sceneObject._isTemplate);
            }
        }
        else
        {
            oldScene?.AddRoot(sceneObject);
        }

        if (worldPositionStays)
        {
            _localPosition = newParent == null ? wp : newParent.InverseTransformPoint(wp);
            _localRotation = newParent == null ? wr : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        MarkDirty();

        bool nowActive = sceneObject.activeInHierarchy;
        if (wasActive != nowActive) Runtime.HierarchyActiveChanged(sceneObject, nowActive);
    }

    private static void SetTemplateFlag(SceneObject o, bool value)
    {
        o._isTemplate = value;
        foreach (var c in o.transform._children) SetTemplateFlag(c.sceneObject, value);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => _parent is not null ? _parent._children.IndexOf(this) : sceneObject._scene?.RootIndexOf(sceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { sceneObject._scene?.SetRootIndex(sceneObject, index); return; }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        if (_isRect) UIRaycaster.MarkChanged();
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Hook for UI transforms, whose draw order is the sibling order.</summary>
    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
                if (c.sceneObject.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    protected void MarkDirty()
    {
        // Before the early return: a UI transform's layout is computed without clearing the flag.
        if (_isRect) UIRaycaster.Moved((RectTransform)this);
        if (_dirty && hasChanged) return;
        _dirty = true;
        hasChanged = true;
        _changeStamp = ++_changes;
        foreach (var c in _children) c.MarkDirty();
    }

    internal void SetLocalPose(Vector3 p, Quaternion r, Vector3 s)
    {
        _localPosition = p;
        _localRotation = Quaternion.Normalize(r);
        _localScale = s;
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        MarkDirty();
        CopyExtraFrom(src);
    }

    /// <summary>UI transforms copy their layout values here.</summary>
    protected virtual void CopyExtraFrom(Transform src) { }

    /// <summary>Links a freshly copied child under its copied parent, no pose changes and no lifecycle.</summary>
    internal void SetParentForCopy(Transform p)
    {
        sceneObject._scene?.RemoveRoot(sceneObject);
        _parent = p;
        p._children.Add(this);
        MarkDirty();
    }

    internal void RemoveChildInternal(Transform child) => _children.Remove(child);
}
