using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// What a camera's picture can hold: the six sides of its view (left, right, bottom, top, near, far) in world space.
/// A mesh whose ball lies wholly outside one side cannot reach a pixel, so it is not sent to the graphics library:
/// under a software renderer every mesh sent costs its vertices' lighting and clipping even when none of it shows.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _eye, _forward;
    private readonly Vector3 _left, _right, _bottom, _top;
    private readonly float _near, _far;

    /// <param name="aspect">Width over height of the picture being drawn.</param>
    public ViewVolume(Camera camera, float aspect)
    {
        var t = camera.transform;
        _eye = t.position;
        _forward = t.forward;
        var right = t.right;
        var up = t.up;
        float tanY = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float tanX = tanY * aspect;
        // Each side's normal points into the view; a point is inside when it is on the normal's side of every one.
        _left = Vector3.Normalize(right + _forward * tanX);
        _right = Vector3.Normalize(-right + _forward * tanX);
        _bottom = Vector3.Normalize(up + _forward * tanY);
        _top = Vector3.Normalize(-up + _forward * tanY);
        _near = camera.nearClipPlane;
        _far = camera.farClipPlane;
    }

    /// <summary>True unless the ball lies wholly outside the view (a ball near a corner may be let through).</summary>
    public bool Sees(in MeshSphere world)
    {
        var d = world.Center - _eye;
        float r = world.Radius;
        float along = Vector3.Dot(d, _forward);
        if (along < _near - r || along > _far + r) return false;
        return Vector3.Dot(d, _left) >= -r && Vector3.Dot(d, _right) >= -r
            && Vector3.Dot(d, _bottom) >= -r && Vector3.Dot(d, _top) >= -r;
    }
}
