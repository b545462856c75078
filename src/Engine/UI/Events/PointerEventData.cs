using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer as the UI sees it, handed to every handler. One instance lives for the whole game and is refilled each
/// frame: handlers read it during the call and keep nothing of it. Positions are window pixels, origin bottom left.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Wheel movement this frame (positive away from the player).</summary>
    public Vector2 scrollDelta { get; internal set; }
    /// <summary>What the pointer is over now.</summary>
    public RaycastResult pointerCurrentRaycast { get; internal set; }
    /// <summary>The element the pointer is over that answers enter and exit (or the hit object).</summary>
    public SceneObject? pointerEnter { get; internal set; }
    /// <summary>The element that took the press, until the release.</summary>
    public SceneObject? pointerPress { get; internal set; }
    /// <summary>The element being dragged, from the press until the release.</summary>
    public SceneObject? pointerDrag { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>Still a click if released over the pressed element; a drag that started clears it.</summary>
    public bool eligibleForClick { get; internal set; }
    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;
}
