using System.Numerics;
using Engine;

/// <summary>WASD and the arrow keys as a stick direction, so a desktop player steers without the mouse.</summary>
public static class KeyboardDirection
{
    /// <summary>The held keys' direction, of length 1 (diagonals included), or zero when none or opposite keys are held.</summary>
    public static Vector2 Read()
    {
        float x = 0f, y = 0f;
        if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) x += 1f;
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) x -= 1f;
        if (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow)) y += 1f;
        if (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow)) y -= 1f;
        var dir = new Vector2(x, y);
        float lengthSquared = dir.LengthSquared();
        return lengthSquared > 1f ? dir / MathF.Sqrt(lengthSquared) : dir;
    }
}
