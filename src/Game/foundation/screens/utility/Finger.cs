using Engine;

namespace Screen.Utility;

/// <summary>Menu actions ask first: a tap made with two or more fingers on the screen does nothing.</summary>
public static class Finger
{
    public static bool IsSingle() => Input.touchCount < 2;
}
