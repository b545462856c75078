using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The title screen of the first overworld of a run: the intro camera's picture over the whole screen and a
/// "Tap to start" under it. The first click (or Enter or Space) sets the intro flying. Stand-in: the front-screen
/// menus complete it.
/// </summary>
public class TapToStartScreen : BaseScreen
{
    public const float FadeSeconds = 1f;

    public RawImage? picture;
    public Text? tapLabel;

    [NonSerialized] private bool _tapped;

    public void Init(RenderTexture? introTexture)
    {
        if (picture != null) picture.texture = introTexture;
        _tapped = false;
    }

    protected override void Update()
    {
        if (_tapped) return;
        bool tap = Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space);
        if (!tap || !Finger.IsSingle()) return;
        _tapped = true;
        if (tapLabel != null) tapLabel.enabled = false;
        World.Overworld.Instance.Ref()?.IntroStart();
    }

    /// <summary>Fades the picture out, then goes.</summary>
    public void DoFade()
    {
        _tapped = true;
        GetCanvasGroup().DOFade(0f, FadeSeconds).SetLink(sceneObject).OnComplete(() => Display.Remove(this));
    }
}
