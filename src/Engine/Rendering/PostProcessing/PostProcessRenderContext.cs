namespace Engine;

/// <summary>
/// What a game effect's renderer draws with, provided by the back end for each effect each frame: the picture
/// to read (<see cref="source"/>), where its result goes (<see cref="destination"/>), their size in pixels,
/// pooled temporary textures (no depth, the source's format, bilinear filtering), copies and full-screen passes.
/// </summary>
public abstract class PostProcessRenderContext
{
    private readonly Dictionary<PostProcessShader, PropertySheet> _sheets = new();

    public int width { get; protected set; }
    public int height { get; protected set; }
    public PostProcessTarget source { get; protected set; }
    public PostProcessTarget destination { get; protected set; }

    /// <summary>The property sheet of a shader, the same one every frame.</summary>
    public PropertySheet GetSheet(PostProcessShader shader)
    {
        if (!_sheets.TryGetValue(shader, out var sheet)) _sheets[shader] = sheet = new PropertySheet(shader);
        return sheet;
    }

    public abstract PostProcessTarget GetTemporary(int width, int height);
    public abstract void ReleaseTemporary(PostProcessTarget target);
    /// <summary>Copies (and scales) one picture onto another.</summary>
    public abstract void Copy(PostProcessTarget from, PostProcessTarget to);
    /// <summary>Draws one picture onto another through one pass of the sheet's shader, with the sheet's values.</summary>
    public abstract void Draw(PostProcessTarget from, PostProcessTarget to, PropertySheet sheet, int pass);
}
