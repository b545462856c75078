using Engine;

namespace Effects;

/// <summary>The effect templates, each loaded from "Effects/" on first request and kept (a missing one is remembered as none).</summary>
public static class Stash
{
    public const string PATH = "Effects/";

    private static readonly Dictionary<string, SceneObject?> effects = new(StringComparer.Ordinal);

    static Stash() => EngineHost.RegisterReset(effects.Clear);

    public static SceneObject? Get(string path)
    {
        if (effects.TryGetValue(path, out var template)) return template;
        template = Resources.Load<SceneObject>(PATH + path);
        effects[path] = template;
        return template;
    }
}
