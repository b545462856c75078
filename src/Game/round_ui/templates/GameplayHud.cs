using System.Numerics;
using Engine;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The pieces of the in-round HUD: the stick that lands wherever the player presses.</summary>
internal static class GameplayHud
{
    public static readonly Vector2 StickSize = new(240f, 240f);
    public static readonly Vector2 HandleSize = new(110f, 110f);

    /// <summary>
    /// The stick over the whole screen: any press places it there. The background shows only while it is
    /// held (and while the tutorial makes it pulse).
    /// </summary>
    public static PawJoystick Stick(Transform parent)
    {
        var area = Stretched("StickArea", parent);
        Fill(area, new Color(0f, 0f, 0f, 0f), raycast: true);
        var background = Element("StickBackground", area, Vector2.Zero, Vector2.Zero, Center, new Vector2(220f, 220f), StickSize);
        Fill(background, new Color(1f, 1f, 1f, 0.35f), ImageShape.Circle);
        var handle = Centered("StickHandle", background, Vector2.Zero, HandleSize);
        Fill(handle, new Color(Palette.Paper.r, Palette.Paper.g, Palette.Paper.b, 0.9f), ImageShape.Circle);
        background.sceneObject.SetActive(false);
        var stick = area.sceneObject.AddComponent<PawJoystick>();
        stick.background = background;
        stick.handle = handle;
        return stick;
    }
}
