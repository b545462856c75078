using Engine;

namespace World.Utility;

/// <summary>
/// Turns the camera rig round the park in the upgrade view: a drag that did not start on the menus, or the mouse
/// wheel. Enabled only while the upgrade view is open.
/// </summary>
public class FingerRotation : Component
{
    /// <summary>Degrees per pixel of horizontal drag.</summary>
    public float speed = 0.25f;
    /// <summary>Degrees per notch of the mouse wheel.</summary>
    public float wheelDegrees = 12f;

    [NonSerialized] private bool _dragging;
    [NonSerialized] private float _lastX;

    protected override void OnDisable() => _dragging = false;

    protected override void Update()
    {
        float x = Input.mousePosition.X;
        if (Input.GetMouseButtonDown(0))
        {
            var events = EventSystem.current;
            _dragging = events == null || !events.IsPointerOverGameObject();
            _lastX = x;
        }
        else if (!Input.GetMouseButton(0))
        {
            _dragging = false;
        }
        if (_dragging)
        {
            Turn(x - _lastX);
            _lastX = x;
        }
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0f) Turn(wheel * wheelDegrees / speed);
    }

    /// <summary>
    /// Turns about the world's downward axis by the horizontal movement in pixels times <see cref="speed"/>, in
    /// degrees, so dragging right turns the park to the right.
    /// </summary>
    public void Turn(float pixels)
    {
        if (pixels == 0f) return;
        var turn = System.Numerics.Quaternion.CreateFromAxisAngle(-System.Numerics.Vector3.UnitY, -pixels * speed * Mathf.Deg2Rad);
        transform.rotation = turn * transform.rotation;
    }
}
