using System.Numerics;
using Engine;

/// <summary>Whether a UI rectangle shows on screen (off-screen markers, tutorial pointers).</summary>
public static class UiRectX
{
    // Main thread only, and never held across calls.
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>
    /// How many of the rectangle's four corners fall inside the screen. Each corner goes through the camera
    /// to screen space, or is taken as it is without a camera (overlay canvases, already in pixels).
    /// </summary>
    public static int CountCornersVisibleFrom(this RectTransform rect, Camera? camera)
    {
        rect.GetWorldCorners(Corners);
        var screen = new Rect(0f, 0f, Engine.Screen.width, Engine.Screen.height);
        int visible = 0;
        for (int i = 0; i < Corners.Length; i++)
        {
            var p = camera != null ? camera.WorldToScreenPoint(Corners[i]) : Corners[i];
            if (screen.Contains(new Vector2(p.X, p.Y))) visible++;
        }
        return visible;
    }

    public static bool IsFullyVisibleFrom(this RectTransform rect, Camera? camera)
        => rect.sceneObject.activeInHierarchy && rect.CountCornersVisibleFrom(camera) == 4;

    public static bool IsVisibleFrom(this RectTransform rect, Camera? camera)
        => rect.sceneObject.activeInHierarchy && rect.CountCornersVisibleFrom(camera) > 0;
}
