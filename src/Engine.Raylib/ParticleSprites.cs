using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// The pictures on billboard particles, drawn once when the window opens: white shapes in the alpha channel
/// (a soft dot, a disc, a square, a four-pointed star, a ring), so each particle's colour tints them.
/// </summary>
internal sealed unsafe class ParticleSprites : IDisposable
{
    private const int Size = 64;
    private readonly RTexture[] _textures;

    public ParticleSprites()
    {
        var kinds = Enum.GetValues<ParticleSprite>();
        _textures = new RTexture[kinds.Length];
        foreach (var kind in kinds) _textures[(int)kind] = Make(kind);
    }

    public RTexture this[ParticleSprite sprite] => _textures[(int)sprite];

    private static RTexture Make(ParticleSprite kind)
    {
        var image = RL.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (Raylib_cs.Color*)image.Data;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Centre of the pixel, in -1..1 across the picture.
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                pixels[y * Size + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(Alpha(kind, u, v), 0f, 1f) * 255f));
            }
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static float Alpha(ParticleSprite kind, float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        // Edges fade over a couple of pixels, so shapes stay smooth when small.
        const float Edge = 3f / Size;
        switch (kind)
        {
            case ParticleSprite.SoftDot:
                float k = Math.Clamp(1f - r, 0f, 1f);
                return k * k * (3f - 2f * k);
            case ParticleSprite.Disc:
                return (0.92f - r) / Edge;
            case ParticleSprite.Square:
                return (0.9f - MathF.Max(MathF.Abs(u), MathF.Abs(v))) / Edge;
            case ParticleSprite.Ring:
                return (0.14f - MathF.Abs(r - 0.75f)) / Edge;
            default:
                // Four points: thin along the axes, a soft glow in the middle.
                float star = MathF.Max(0f, 1f - (MathF.Abs(u) * MathF.Abs(v) * 18f + r * 0.9f));
                float core = MathF.Max(0f, 1f - r * 2.2f);
                return MathF.Min(1f, star * 1.6f + core);
        }
    }

    public void Dispose()
    {
        foreach (var t in _textures) RL.UnloadTexture(t);
    }
}
