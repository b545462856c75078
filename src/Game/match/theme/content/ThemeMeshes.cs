using Engine;

namespace Customization;

/// <summary>Coarse primitives (pyramids, hexagonal posts, octagonal gears), made once and shared by every theme.</summary>
internal static class ThemeMeshes
{
    private static readonly Dictionary<(PrimitiveType, int), Mesh> Made = new();

    static ThemeMeshes() => EngineHost.RegisterReset(Made.Clear);

    public static Mesh Get(PrimitiveType shape, int segments)
    {
        if (!Made.TryGetValue((shape, segments), out var mesh))
        {
            mesh = Mesh.CreatePrimitive(shape, segments).ToFlatShaded($"{shape} {segments}");
            Made[(shape, segments)] = mesh;
        }
        return mesh;
    }
}
