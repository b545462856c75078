namespace Engine.Raylib;

/// <summary>A mouse button going down or up, as the window system reported it between two frames (0 left, 1 right, 2 middle).</summary>
internal readonly record struct ButtonEvent(int Button, bool Pressed);
