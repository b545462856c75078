using Engine;

namespace Effects;

/// <summary>Hands out pooled copies of effect templates.</summary>
public static class Spawner
{
    /// <summary>An active pooled copy of the effect under the parent (its local placement kept), or none when there is no such effect.</summary>
    public static SceneObject? InstantiateTemplate(string path, Transform? parent)
    {
        var template = Stash.Get(path);
        if (template == null) return null;
        var instance = SimplePool.Spawn(template);
        // A copy handed out before may still hang under whatever it was made for last time.
        instance.transform.SetParent(parent, false);
        return instance;
    }
}
