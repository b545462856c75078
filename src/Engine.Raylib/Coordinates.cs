using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// From the engine's left-handed space (+Z forward) to raylib's right-handed one: mirror Z. Mirroring turns a
/// triangle's facing inside out, so mesh uploads also reverse each triangle's winding; normals mirror like positions.
/// The picture is unchanged: +X stays on the right of a camera, so an object that turns right turns right on screen.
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
        => Matrix4x4.Transpose(MirrorZ * Drawable(engineLocalToWorld) * MirrorZ);

    /// <summary>The thinnest a scaled axis is drawn: flat enough to look flat, thick enough to light.</summary>
    private const float MinDrawnScale = 1e-4f;

    /// <summary>
    /// A model squashed to nothing along one axis (a flat bar scaled (x, 1, 0)) has no inverse, so its
    /// normals come out as NaN and the shader draws nothing; such an axis is drawn very thin instead.
    /// </summary>
    internal static Matrix4x4 Drawable(in Matrix4x4 m)
    {
        if (MathF.Abs(m.GetDeterminant()) > 1e-12f) return m;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        // The collapsed axis is rebuilt at right angles to the other two, very short.
        if (z.LengthSquared() < MinDrawnScale * MinDrawnScale) z = Thin(Vector3.Cross(x, y));
        else if (y.LengthSquared() < MinDrawnScale * MinDrawnScale) y = Thin(Vector3.Cross(z, x));
        else if (x.LengthSquared() < MinDrawnScale * MinDrawnScale) x = Thin(Vector3.Cross(y, z));
        else return m;
        var r = m;
        (r.M11, r.M12, r.M13) = (x.X, x.Y, x.Z);
        (r.M21, r.M22, r.M23) = (y.X, y.Y, y.Z);
        (r.M31, r.M32, r.M33) = (z.X, z.Y, z.Z);
        return r;
    }

    private static Vector3 Thin(Vector3 direction)
    {
        float length = direction.Length();
        return length > 0f ? direction * (MinDrawnScale / length) : direction;
    }

    public static RColor ToRaylib(Color c, float alphaScale = 1f) => new(
        ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * alphaScale));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Canvas units (origin bottom left, Y up) to window pixels (origin top left, Y down).</summary>
    public static Raylib_cs.Rectangle ToWindow(Rect canvasRect, float scaleFactor, int windowHeight)
        => new(canvasRect.X * scaleFactor, windowHeight - canvasRect.yMax * scaleFactor, canvasRect.Width * scaleFactor, canvasRect.Height * scaleFactor);
}
