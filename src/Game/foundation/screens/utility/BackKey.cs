using Engine;

namespace Screen.Utility;

/// <summary>
/// Escape on the keyboard presses the back button of the top screen, when that screen has one: the desktop's stand-in
/// for a phone's back gesture. The top screen is the last one on the canvas that is shown and takes input; the round's
/// effects layer and the halo flash never count. Lives on the screen canvas.
/// </summary>
public class BackKey : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        var back = TopScreenBackButton();
        if (back != null) back.Button.Tap();
    }

    private BackButton? TopScreenBackButton()
    {
        var screen = TopScreen(transform);
        if (screen == null) return null;
        var back = screen.GetComponentInChildren<BackButton>();
        return back != null && back.button != null ? back : null;
    }

    /// <summary>The screen the keyboard speaks to: the last one under the canvas root that is shown and takes input.</summary>
    public static BaseScreen? TopScreen(Transform root)
    {
        for (int i = root.childCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i).sceneObject;
            if (!child.activeSelf) continue;
            var screen = child.GetComponent<BaseScreen>();
            if (screen == null || screen.removed || screen is GameEffectsScreen or HaloScreen) continue;
            var group = child.GetComponent<CanvasGroup>();
            if (group != null && (!group.blocksRaycasts || group.alpha <= 0f)) continue;
            return screen;
        }
        return null;
    }
}
