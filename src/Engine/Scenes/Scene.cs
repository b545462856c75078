namespace Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public string name { get; }
    public bool isLoaded { get; internal set; }
    /// <summary>Increases with each load, so two loads of one scene name can be told apart.</summary>
    public int handle { get; }
    private static int _nextHandle = 1;

    internal Scene(string name)
    {
        this.name = name;
        handle = _nextHandle++;
    }

    public int rootCount => _roots.Count;

    public List<SceneObject> GetRootGameObjects() => new(_roots);
    public void GetRootGameObjects(List<SceneObject> into) { into.Clear(); into.AddRange(_roots); }
    internal IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject o) { if (!_roots.Contains(o)) _roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    public override string ToString() => name;
}
