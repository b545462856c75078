using System.Numerics;
using Engine;

namespace Screen.GameTutorial;

/// <summary>
/// A tutorial text bubble: a tail on the point and the bubble beyond it, on the side the popup is turned away to. The
/// tail turns with the popup; the bubble and its words stay upright, whichever way it points.
/// </summary>
public class Popup : Floater
{
    public Text? text;
    /// <summary>The bubble behind the words, laid out beyond the tail along the way the popup points away.</summary>
    public RectTransform? bubble;
    /// <summary>From the point to where the bubble's edge begins, in canvas units.</summary>
    public float tailLength;

    public void SetText(string words)
    {
        if (text != null) text.text = words;
    }

    public override void SetDirection(Direction dir)
    {
        base.SetDirection(dir);
        if (bubble != null)
        {
            // Layout does not turn children with the popup, so the bubble is put on the far side of the tail here.
            float a = Rotation * Mathf.Deg2Rad;
            var size = bubble.rect;
            float reach = tailLength + MathF.Abs(MathF.Cos(a)) * size.Height / 2f + MathF.Abs(MathF.Sin(a)) * size.Width / 2f;
            bubble.anchoredPosition = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * reach;
            bubble.rotation = Quaternion.Identity;
        }
        if (text != null) text.transform.rotation = Quaternion.Identity;
    }

    protected override void OnDestroy()
    {
        if (Display.TryGet<GameTutorialScreen>(out var screen)) screen.RemovePopup(this);
    }
}
