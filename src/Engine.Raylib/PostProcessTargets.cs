using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The pictures post-processing works on, by id: render textures of any size, taken from a pool and given back,
/// so a blur's temporary textures are made once and reused every frame. Drawing one into another keeps it the
/// right way up (render textures are stored bottom row first).
/// </summary>
internal sealed class PostProcessTargets : IDisposable
{
    private readonly Dictionary<int, RenderTexture2D> _textures = new();
    private readonly List<int> _free = new();
    private int _next = 1;

    public RenderTexture2D this[int id] => _textures[id];

    public int Take(int width, int height)
    {
        for (int i = 0; i < _free.Count; i++)
        {
            var id = _free[i];
            var t = _textures[id].Texture;
            if (t.Width != width || t.Height != height) continue;
            _free.RemoveAt(i);
            return id;
        }
        var rt = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        int created = _next++;
        _textures[created] = rt;
        return created;
    }

    public void Give(int id)
    {
        if (_textures.ContainsKey(id) && !_free.Contains(id)) _free.Add(id);
    }

    /// <summary>Frees every texture not of this size (after the window was resized).</summary>
    public void KeepOnly(int width, int height)
    {
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            var id = _free[i];
            var t = _textures[id].Texture;
            if (t.Width == width && t.Height == height) continue;
            RL.UnloadRenderTexture(_textures[id]);
            _textures.Remove(id);
            _free.RemoveAt(i);
        }
    }

    /// <summary>
    /// Draws the picture <paramref name="from"/> over the whole of the current target through the shader, with a
    /// second picture bound to the sampler <paramref name="secondName"/> when one is given.
    /// </summary>
    public void Blit(int from, int targetWidth, int targetHeight, Shader shader, int second = 0, string? secondName = null)
    {
        var src = _textures[from].Texture;
        RL.BeginShaderMode(shader);
        if (second != 0 && secondName != null) RL.SetShaderValueTexture(shader, RL.GetShaderLocation(shader, secondName), _textures[second].Texture);
        int texel = RL.GetShaderLocation(shader, "texelSize");
        if (texel >= 0) RL.SetShaderValue(shader, texel, new Vector2(1f / src.Width, 1f / src.Height), ShaderUniformDataType.Vec2);
        RL.DrawTexturePro(src, new Rectangle(0, 0, src.Width, -src.Height), new Rectangle(0, 0, targetWidth, targetHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndShaderMode();
    }

    /// <summary>Draws one picture into another through the shader.</summary>
    public void Blit(int from, int to, Shader shader)
    {
        var dst = _textures[to];
        RL.BeginTextureMode(dst);
        Blit(from, dst.Texture.Width, dst.Texture.Height, shader);
        RL.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var rt in _textures.Values) RL.UnloadRenderTexture(rt);
        _textures.Clear();
        _free.Clear();
    }
}
