using System.Numerics;
using Engine;

/// <summary>The preview booth's drag turn: sideways drags turn it round the dog, up and down drags tilt it a little.</summary>
public sealed class PitchYawRotation
{
    /// <summary>A drag across the view's width turns the dog most of the way round.</summary>
    public float degreesPerPixel = 0.45f;
    /// <summary>Tilting further would show the dog from under its belly or straight down on its back.</summary>
    public float minPitch = -15f, maxPitch = 35f;

    public float yaw { get; private set; }
    public float pitch { get; private set; }

    public Quaternion Rotation => QuaternionX.Euler(pitch, yaw, 0f);

    public void Add(Vector2 delta)
    {
        // Dragging right pulls the dog's near side to the right, so the camera goes the other way round.
        yaw = (yaw - delta.X * degreesPerPixel) % 360f;
        pitch = Math.Clamp(pitch - delta.Y * degreesPerPixel, minPitch, maxPitch);
    }

    public void Reset()
    {
        yaw = 0f;
        pitch = 0f;
    }
}
