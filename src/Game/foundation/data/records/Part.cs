using Engine;

namespace Data;

/// <summary>
/// One model part of an item: the resource at <see cref="path"/> and its colour texture, loaded while
/// the item is referenced. Parts whose resources are missing stay empty and draw nothing.
/// </summary>
public sealed class Part
{
    public const string TextureSuffix = "_colour_texture";

    public Part(string path = "") => this.path = path;

    /// <summary>Resource path without extension.</summary>
    public string path { get; private set; }
    public EngineObject? mesh { get; private set; }
    public EngineObject? texture { get; private set; }

    public void Init(string partPath) => path = partPath;

    public void Load()
    {
        mesh = Resources.Load<EngineObject>(path);
        texture = Resources.Load<EngineObject>(path + TextureSuffix);
    }

    public void Unload()
    {
        mesh = null;
        texture = null;
    }
}
