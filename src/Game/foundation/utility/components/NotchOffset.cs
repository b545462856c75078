using System.Numerics;
using Engine;

namespace Utility;

/// <summary>
/// Keeps a UI element at the left or right edge clear of a camera notch in landscape, by shifting it
/// by the safe area's offset. On a screen without a notch it removes itself at start.
/// </summary>
public class NotchOffset : Component
{
    public enum Side
    {
        Left = 0,
        Right = 1,
        None = 2,
    }

    public RectTransform? trans;
    public float CurOffset;
    public readonly Vector3[] worldCorners = new Vector3[4];
    public Side side = Side.None;

    [NonSerialized] private Orientation? _orientation;

    public static bool HasNotch => Engine.Screen.SafeArea.X != 0f;

    protected override void Start()
    {
        _orientation = Orientation.Instance;
        _orientation?.OnChange.Add(Recalulate);
        // The rest of this start still runs once (with no offset to apply) before the removal lands.
        if (Engine.Screen.SafeArea.X == 0f) Destroy(this);

        trans = transform as RectTransform;
        if (trans == null) return;
        trans.GetWorldCorners(worldCorners);
        side = Side.None;
        if (worldCorners[0].X < Engine.Screen.width / 3f) side = Side.Left;
        if (worldCorners[3].X > Engine.Screen.width * 2f / 3f) side = Side.Right;
        Recalulate(Engine.Screen.orientation);
    }

    public void Recalulate(ScreenOrientation orientation)
    {
        if (trans == null) return;
        if (orientation != ScreenOrientation.LandscapeLeft && orientation != ScreenOrientation.LandscapeRight) return;
        float safeX = Engine.Screen.SafeArea.X;
        if (orientation == ScreenOrientation.LandscapeLeft && side == Side.Left)
        {
            if (CurOffset == 0f)
            {
                Shift(safeX);
                CurOffset = safeX;
            }
        }
        else if (orientation == ScreenOrientation.LandscapeRight && side == Side.Right)
        {
            if (CurOffset == 0f)
            {
                Shift(-safeX);
                CurOffset = -safeX;
            }
        }
        else
        {
            Shift(-CurOffset);
            CurOffset = 0f;
        }
    }

    protected override void OnDestroy() => _orientation?.OnChange.Remove(Recalulate);

    private void Shift(float dx)
    {
        if (dx == 0f) return;
        var p = trans!.anchoredPosition;
        trans.anchoredPosition = new Vector2(p.X + dx, p.Y);
    }
}
