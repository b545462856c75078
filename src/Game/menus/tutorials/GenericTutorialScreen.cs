using System.Numerics;
using Engine;
using Screen.GameTutorial;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The overlay the menu walkthroughs run on: a line of text on a dark band, a block for taps on the screens beneath,
/// the dimming below it when asked, and the arrow that points at what to press. Since the block stops taps reaching the
/// real button, a walkthrough puts a working copy of it here, just under the arrow, where it can be pressed.
/// </summary>
public class GenericTutorialScreen : BaseScreen
{
    public const float TextBackgroundAlpha = 0.55f;
    public const float OverlayAlpha = 0.55f;

    public Image? raycastBlock;
    public Image? textBackground;
    public ScalableText? text;
    public OffsetablePointer? pointer;
    public float baseTweenTime = 0.35f;

    public void Init(bool blockRaycasts)
    {
        if (pointer != null) pointer.transform.localScale = Vector3.Zero;
        text.Ref()?.SetText("");
        if (raycastBlock != null) raycastBlock.raycastTarget = blockRaycasts;
        if (textBackground != null) textBackground.color = textBackground.color.WithAlpha(0f);
        var group = CanvasGroup;
        group.alpha = 0f;
        group.DOFade(1f, baseTweenTime);
    }

    public void Init(string words, bool blockRaycasts)
    {
        Init(blockRaycasts);
        TextBackground(true);
        ChangeText(words);
    }

    /// <summary>The same with the dimming opened at that sibling index (just under this screen, or under the screen beneath).</summary>
    public void Init(string words, int overlayScreenIndex, bool blockRaycasts)
    {
        Init(words, blockRaycasts);
        OverlayScreen.FadeIn(0f, OverlayAlpha, baseTweenTime, null, overlayScreenIndex);
    }

    public void ChangeText(string newText) => text.Ref()?.ChangeText(newText, -1f, Ease.InSine);

    public void ClearText()
    {
        ChangeText("");
        TextBackground(false);
    }

    public void TextBackground(bool show) => textBackground.Ref()?.DOFade(show ? TextBackgroundAlpha : 0f, baseTweenTime).SetEase(Ease.InSine);

    public void PointerPointTo(Transform target)
    {
        if (pointer != null) pointer.PointTo(target, pointer.OptimalRotationFor(target));
    }

    public void PointerPointTo(Transform target, float zRotation) => pointer.Ref()?.PointTo(target, zRotation);

    public void PointerPointTo(Transform target, float zRotation, Vector2 offset)
    {
        if (pointer == null) return;
        pointer.SetOffset(offset, baseTweenTime);
        pointer.PointTo(target, zRotation);
    }

    public void PointerPointTo(Transform target, Vector2 offset)
    {
        if (pointer != null) PointerPointTo(target, pointer.OptimalRotationFor(target), offset);
    }

    public void PointerHide() => pointer.Ref()?.Hide();

    /// <summary>A working copy of the button just under the arrow, above everything else on the overlay.</summary>
    public SceneObject AddButtonUnderPointer(SceneObject template, Action? release)
        => AddButton(template, PointerIndex(), release);

    public SceneObject AddButtonUnderPointer(SceneObject template, Vector3 position, Action? release)
        => AddButton(template, position, PointerIndex(), release);

    /// <summary>
    /// A copy of the button on the overlay at that sibling index (0 leaves it last), pressing which runs the release. A
    /// copy of a button on screen lies exactly over it, so the player presses where the real button is.
    /// </summary>
    public SceneObject AddButton(SceneObject template, int siblingIndex, Action? release)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Instantiate(template, transform, false);
        copy.SetActive(true);
        if (siblingIndex > 0) copy.transform.SetSiblingIndex(siblingIndex);
        if (template.transform is RectTransform original && copy.transform is RectTransform placed && original.canvas != null)
        {
            var size = original.canvasRect;
            ScreenPlacement.PlaceAt(placed, ScreenPlacement.PositionOf(original));
            placed.sizeDelta = new Vector2(size.Width, size.Height);
        }
        if (release != null)
        {
            var button = copy.GetComponent<JuicyButton>();
            button?.OnRelease(release);
        }
        return copy;
    }

    /// <summary>The same, placed at a point of the screen (window pixels).</summary>
    public SceneObject AddButton(SceneObject template, Vector3 position, int siblingIndex, Action? release)
    {
        var copy = AddButton(template, siblingIndex, release);
        if (copy.transform is RectTransform rt) ScreenPlacement.PlaceAt(rt, position);
        else copy.transform.position = position;
        return copy;
    }

    /// <summary>Destroys the copy when it lies directly on the overlay; anything else is left alone.</summary>
    public bool TryRemoveButton(SceneObject button)
    {
        if (button == null || button.transform.parent != transform) return false;
        // Named in full: Destroy(bool) here would otherwise take the object as a bool and fade the whole overlay away.
        EngineObject.Destroy(button);
        return true;
    }

    /// <summary>Fades away and goes; with the dimming too when asked (it is a screen of its own and stays otherwise).</summary>
    public void Destroy(bool withOverlay)
    {
        if (withOverlay) OverlayScreen.FadeOut(0f, baseTweenTime);
        CanvasGroup.DOFade(0f, baseTweenTime).OnComplete(() => Display.Remove(this));
    }

    private int PointerIndex() => pointer != null ? pointer.transform.GetSiblingIndex() : 0;
}
