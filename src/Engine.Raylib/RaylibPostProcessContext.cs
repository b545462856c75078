/*
 * Gives an effect's renderer its picture ids and sizes, and carries out its copies and draws on
 * the pool and shaders it is constructed with. One context serves every such effect, so
 * PostProcessor calls Prepare before each Render. Draw then looks up a shader by name and pass,
 * sends it the sheet's floats and blits, or falls back to Copy when the lookup finds nothing.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// What a game effect's renderer draws with on the desktop: pooled render textures and the back end's shaders by
/// name ("Hidden/Blur" with its three passes). An unknown shader copies the picture, with one warning.
/// </summary>
internal sealed class RaylibPostProcessContext : PostProcessRenderContext
{
    private readonly PostProcessTargets _targets;
    private readonly PostProcessShaders _shaders;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by shader id as well as property, because each pass is its own program with its own
    /// locations; a missing uniform's negative result is cached too.
    /// </summary>
    private readonly Dictionary<(uint shader, int property), int> _locations = new();

    public RaylibPostProcessContext(PostProcessTargets targets, PostProcessShaders shaders)
    {
        _targets = targets;
        _shaders = shaders;
    }

    public void Prepare(int source, int destination, int width, int height)
    {
        this.source = new PostProcessTarget(source);
        this.destination = new PostProcessTarget(destination);
        this.width = width;
        this.height = height;
    }

    /// <summary>
    /// Sizes are raised to at least 1, so halving a 1-pixel side (1 &gt;&gt; 1 = 0) still asks for
    /// a 1-pixel target.
    /// </summary>
    public override PostProcessTarget GetTemporary(int width, int height) => new(_targets.Take(Math.Max(1, width), Math.Max(1, height)));

    public override void ReleaseTemporary(PostProcessTarget target) => _targets.Give(target.id);

    public override void Copy(PostProcessTarget from, PostProcessTarget to) => _targets.Blit(from.id, to.id, _shaders.Copy);

    public override void Draw(PostProcessTarget from, PostProcessTarget to, PropertySheet sheet, int pass)
    {
        var shader = Find(sheet.shader.name, pass);
        if (shader is not { } s)
        {
            // Add returns true only for a new name and pass pair, so a failing draw doesn't log
            // again every frame.
            if (_warned.Add(sheet.shader.name + "#" + pass)) EngineLog.Warning($"Post-processing: no shader \"{sheet.shader.name}\" pass {pass}; the picture is copied.");
            Copy(from, to);
            return;
        }
        for (int i = 0; i < sheet.floatCount; i++)
        {
            var (id, value) = sheet.GetFloatAt(i);
            int location = Location(s, id);
            // A negative location means the shader has no such uniform, so the value is skipped.
            if (location >= 0) RL.SetShaderValue(s, location, value, ShaderUniformDataType.Float);
        }
        _targets.Blit(from.id, to.id, s);
    }

    private int Location(Shader shader, int property)
    {
        if (!_locations.TryGetValue((shader.Id, property), out var location))
            _locations[(shader.Id, property)] = location = RL.GetShaderLocation(shader, PostProcessShader.NameOf(property));
        return location;
    }

    private Shader? Find(string name, int pass)
    {
        if (name == "Hidden/Blur" && pass >= 0 && pass < _shaders.Blur.Length) return _shaders.Blur[pass];
        return null;
    }
}
