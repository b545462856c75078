using System.Reflection;

namespace Engine;

/// <summary>
/// Resources by path, as the game names them ("Screens/SettingsScreen", "Sheets/items", "Game/Objects/Player"):
/// templates (object trees built by code, built once and copied on instantiate), data assets (made once),
/// and text resources embedded in the game's assembly (looked up without their file extension).
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<SceneObject>> TemplateBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<DataAsset>> AssetMakers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, (Assembly asm, string resource)> Texts = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = new();

    private static readonly Dictionary<string, SceneObject> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, DataAsset> Assets = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TextAsset> TextCache = new(StringComparer.Ordinal);

    static Resources() => EngineHost.RegisterReset(ResetLoaded);

    /// <summary>What was built or loaded goes on a reset; the registrations (code) stay.</summary>
    private static void ResetLoaded()
    {
        foreach (var a in Assets.Values) a.OnDisable();
        Templates.Clear();
        Assets.Clear();
        TextCache.Clear();
    }

    public static void RegisterTemplate(string path, Func<SceneObject> build) => TemplateBuilders[Normalize(path)] = build;
    public static void RegisterAsset(string path, Func<DataAsset> make) => AssetMakers[Normalize(path)] = make;
    public static void RegisterText(string path, Assembly assembly, string manifestName) => Texts[Normalize(path)] = (assembly, manifestName);

    /// <summary>
    /// Registers everything an assembly brings: its embedded resources as text (their path inside the
    /// resource folder, without extension), and its [Template], [Asset] and [SceneBuilder] methods.
    /// </summary>
    public static void AddAssembly(Assembly assembly)
    {
        if (!Scanned.Add(assembly)) return;
        foreach (var res in assembly.GetManifestResourceNames())
            Texts[Normalize(StripExtension(res.Replace('\\', '/')))] = (assembly, res);

        foreach (var type in SafeTypes(assembly))
        {
            // The compiler's own types (closures, iterators, async machines) hold none of the builders, and they are
            // most of an assembly's types: reading their methods took a good part of the scan.
            if (type.Name.StartsWith('<')) continue;
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Asking whether a method is marked reads the metadata alone; getting the marks makes them.
                if (!m.IsDefined(typeof(TemplateAttribute), false) && !m.IsDefined(typeof(AssetAttribute), false)
                    && !m.IsDefined(typeof(SceneBuilderAttribute), false))
                    continue;
                foreach (var t in m.GetCustomAttributes<TemplateAttribute>())
                {
                    var method = m;
                    RegisterTemplate(t.Path, () => (SceneObject)method.Invoke(null, null)!);
                }
                foreach (var a in m.GetCustomAttributes<AssetAttribute>())
                {
                    var method = m;
                    RegisterAsset(a.Path, () => (DataAsset)method.Invoke(null, null)!);
                }
                foreach (var s in m.GetCustomAttributes<SceneBuilderAttribute>())
                {
                    var method = m;
                    SceneManager.Register(s.SceneName, scene => method.Invoke(null, [scene]));
                }
            }
        }
    }

    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }

    public static bool Exists(string path)
    {
        var p = Normalize(path);
        return TemplateBuilders.ContainsKey(p) || AssetMakers.ContainsKey(p) || Texts.ContainsKey(p);
    }

    /// <summary>Loads the resource at the path as T, or null (with no exception) when there is none of that kind.</summary>
    public static T? Load<T>(string path) where T : EngineObject => Load(path, typeof(T)) as T;

    public static EngineObject? Load(string path, Type type)
    {
        var p = Normalize(path);
        if (typeof(TextAsset).IsAssignableFrom(type)) return LoadText(p);
        if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type))
        {
            var template = LoadTemplate(p);
            if (template == null) return null;
            if (type == typeof(SceneObject)) return template;
            return template.GetComponent(type);
        }
        if (typeof(DataAsset).IsAssignableFrom(type) || type == typeof(EngineObject))
        {
            var asset = LoadAsset(p);
            if (asset != null && type.IsInstanceOfType(asset)) return asset;
            if (type == typeof(EngineObject)) return (EngineObject?)LoadTemplate(p) ?? LoadText(p);
        }
        return null;
    }

    /// <summary>Builds the template and makes an instance of it in the current scene.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var t = LoadTemplate(Normalize(path));
        return t == null ? null : EngineObject.Instantiate(t, parent);
    }

    private static SceneObject? LoadTemplate(string p)
    {
        if (Templates.TryGetValue(p, out var t) && !t.IsDestroyed) return t;
        if (!TemplateBuilders.TryGetValue(p, out var build)) return null;
        SceneObject built;
        using (Cloner.BuildingTemplates())
            built = build();
        built.name = built.name.Length > 0 ? built.name : LastSegment(p);
        Templates[p] = built;
        return built;
    }

    private static DataAsset? LoadAsset(string p)
    {
        if (Assets.TryGetValue(p, out var a)) return a;
        if (!AssetMakers.TryGetValue(p, out var make)) return null;
        a = make();
        if (a.name.Length == 0) a.name = LastSegment(p);
        Assets[p] = a;
        return a;
    }

    private static TextAsset? LoadText(string p)
    {
        if (TextCache.TryGetValue(p, out var cached)) return cached;
        if (!Texts.TryGetValue(p, out var src)) return null;
        using var stream = src.asm.GetManifestResourceStream(src.resource);
        if (stream == null) return null;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        var text = new TextAsset(LastSegment(p), reader.ReadToEnd());
        TextCache[p] = text;
        return text;
    }

    /// <summary>Drops cached text copies; templates and assets stay, as the scenes still refer to them.</summary>
    public static void UnloadUnusedAssets() => TextCache.Clear();

    public static IEnumerable<string> TextPaths => Texts.Keys;
    public static IEnumerable<string> TemplatePaths => TemplateBuilders.Keys;

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static string StripExtension(string p)
    {
        int slash = p.LastIndexOf('/');
        int dot = p.LastIndexOf('.');
        return dot > slash ? p[..dot] : p;
    }

    private static string LastSegment(string p)
    {
        int i = p.LastIndexOf('/');
        return i < 0 ? p : p[(i + 1)..];
    }
}
