using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The title screen of the first overworld of a run: the intro camera's picture edge to edge, the title art that grows
/// in, a dog that pops up from the bottom edge a few seconds later and a "Tap to start" that answers from 2.5 s on.
/// The first tap (a click anywhere, or Enter or Space) sets the intro flying; the screen then fades with the clouds.
/// </summary>
public class TapToStartScreen : BaseScreen
{
    public const string BackgroundButton = "background";
    /// <summary>Seconds before the title art and the tap text come in; taps count once the text has landed, a second later.</summary>
    public const float ArtDelay = 1.5f;
    public const float ArtSeconds = 1f;
    public const float PugDelayMin = 4f, PugDelayMax = 8f;
    public const float FadeSeconds = 1f;

    public Text? tapText;
    public RawImage? renderImage;
    public Image? overlay;
    public CanvasGroup? clouds;
    public CanvasGroup? introRoot;
    public CanvasGroup? pug;
    /// <summary>True while taps are ignored: before the tap text has landed, and once the first tap was taken.</summary>
    [NonSerialized] public bool isActive;

    public void Init()
    {
        if (renderImage != null) renderImage.texture = World.Overworld.Instance.Ref()?.introTex;
        if (Buttons.TryGetValue(BackgroundButton, out var background)) background.OnRelease(OnTap).RemoveSounds().RemoveEase();
        overlay.Ref()?.DOFade(0f, 0.5f).SetDelay(0.1f).SetEase(Ease.OutSine).SetLink(sceneObject);
        isActive = true;
        if (tapText != null)
        {
            var tap = tapText;
            tap.transform.localScale = System.Numerics.Vector3.Zero;
            tap.transform.DOScale(1f, ArtSeconds).SetDelay(ArtDelay).SetEase(Ease.OutBack).SetLink(sceneObject).OnComplete(() =>
            {
                tap.sceneObject.GetOrAddComponent<PulsateElement>();
                isActive = false;
            });
        }
        else
        {
            isActive = false;
        }
        if (pug != null && pug.transform is RectTransform pugRt)
            pugRt.DOAnchorPosY(0f, 0.25f).SetDelay(RandomSource.Range(PugDelayMin, PugDelayMax)).SetLink(sceneObject);
        if (introRoot != null)
        {
            introRoot.transform.localScale = System.Numerics.Vector3.Zero;
            introRoot.transform.DOScale(1f, ArtSeconds).SetDelay(ArtDelay).SetEase(Ease.OutBack).SetLink(sceneObject);
            introRoot.alpha = 0f;
            introRoot.DOFade(1f, 0.4f).SetDelay(ArtDelay).SetLink(sceneObject);
        }
    }

    /// <summary>Enter and Space stand for a tap on the desktop.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space)) OnTap();
    }

    /// <summary>The first tap once the text has landed: the art flies at the player and the intro goes on.</summary>
    public void OnTap()
    {
        if (isActive) return;
        isActive = true;
        if (tapText != null)
        {
            foreach (var text in tapText.GetComponentsInChildren<Text>()) text.DOFade(0f, 0.33f).SetLink(sceneObject);
        }
        pug.Ref()?.DOFade(0f, 0.2f).SetLink(sceneObject);
        if (introRoot != null)
        {
            introRoot.DOFade(0f, 0.3f).SetLink(sceneObject);
            introRoot.transform.DOScale(3f, 0.5f).SetEase(Ease.InSine).SetLink(sceneObject);
        }
        World.Overworld.Instance.Ref()?.IntroStart();
    }

    /// <summary>The picture and the clouds fade away as the camera drops; then the screen goes.</summary>
    public void DoFade()
    {
        isActive = true;
        clouds.Ref()?.DOFade(0f, FadeSeconds).SetLink(sceneObject);
        if (renderImage == null)
        {
            Display.Remove(this);
            return;
        }
        renderImage.DOFade(0f, FadeSeconds).SetLink(sceneObject).OnComplete(() => Display.Remove(this));
    }
}
