using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// From the engine's left-handed space (+Z forward) to raylib's right-handed one: mirror Z. Mirroring turns a
/// triangle's facing inside out, so mesh uploads also reverse each triangle's winding; normals mirror like positions.
/// The picture is unchanged: +X stays on the right of a camera, so a dog that turns right turns right on screen.
/// </summary>
internal static class Coordinates
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// The engine's local-to-world matrix (row vectors) conjugated by the mirror, transposed into raylib's
    /// column-vector layout.
    /// </summary>
    public static Matrix4x4 ToRaylibModel(in Matrix4x4 engineLocalToWorld)
        => Matrix4x4.Transpose(MirrorZ * engineLocalToWorld * MirrorZ);

    public static RColor ToRaylib(Color c, float alphaScale = 1f) => new(
        ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * alphaScale));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Canvas units (origin bottom left, Y up) to window pixels (origin top left, Y down).</summary>
    public static Raylib_cs.Rectangle ToWindow(Rect canvasRect, float scaleFactor, int windowHeight)
        => new(canvasRect.X * scaleFactor, windowHeight - canvasRect.yMax * scaleFactor, canvasRect.Width * scaleFactor, canvasRect.Height * scaleFactor);
}
