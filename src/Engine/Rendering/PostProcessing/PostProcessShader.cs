namespace Engine;

/// <summary>
/// A full-screen shader looked up by name; the back end compiles the ones it knows and copies the picture for
/// any other. Shader properties are named by ids from <see cref="PropertyToID"/>, stable for the process.
/// </summary>
public sealed class PostProcessShader
{
    private static readonly Dictionary<string, PostProcessShader> Shaders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    private PostProcessShader(string name) => this.name = name;

    public string name { get; }

    public static PostProcessShader Find(string name)
    {
        lock (Shaders)
        {
            if (!Shaders.TryGetValue(name, out var shader)) Shaders[name] = shader = new PostProcessShader(name);
            return shader;
        }
    }

    public static int PropertyToID(string property)
    {
        lock (Ids)
        {
            if (Ids.TryGetValue(property, out var id)) return id;
            id = Names.Count;
            Names.Add(property);
            Ids[property] = id;
            return id;
        }
    }

    /// <summary>The property name behind an id (the back end sets uniforms by name).</summary>
    public static string NameOf(int id)
    {
        lock (Ids) return id >= 0 && id < Names.Count ? Names[id] : "";
    }

    public override string ToString() => name;
}
