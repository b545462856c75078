using System.Numerics;
using Engine;

namespace Screen.Elements;

/// <summary>
/// The vignette while a parasite drains the local dog: a tinted edge and four creeping corners fade in when the drain
/// starts and out when it stops. Drains of other dogs are not shown.
/// </summary>
public class Parasite : Component
{
    public SceneObject? content;
    public Color vignetteColor = new(0.36f, 0.75f, 0.2f, 0.55f);
    public Color elementsColor = new(0.25f, 0.55f, 0.12f, 0.9f);
    public Image? vignette;
    public Image? topLeft;
    public Image? topRight;
    public Image? botLeft;
    public Image? botRight;
    public IntEvent? parasiteStartEvent;
    public IntEvent? parasiteStartEnd;
    public IntReference localPlayerNetworkViewID = new();

    [NonSerialized] private IntEvent.EventRaisedCB? _onStart, _onEnd;
    // A drain is on: a new one while the last fades out shows the vignette again rather than letting the fade hide it.
    [NonSerialized] private bool _draining;

    protected override void Awake()
    {
        content?.SetActive(false);
        if (parasiteStartEvent == null) parasiteStartEvent = Resources.Load<IntEvent>(PowerupAssetPaths.ParasiteStart);
        if (parasiteStartEnd == null) parasiteStartEnd = Resources.Load<IntEvent>(PowerupAssetPaths.ParasiteEnd);
        // The designer's wiring: the local dog's view id the hub shares.
        if (localPlayerNetworkViewID.m_variable == null)
        {
            localPlayerNetworkViewID = new IntReference
            {
                m_useConstant = false,
                m_variable = Resources.Load<IntVariable>(TreasuryAssetPaths.LocalPlayerNetworkViewID),
            };
        }
    }

    protected override void OnEnable()
    {
        _onStart ??= OnParasiteStart;
        _onEnd ??= OnParasiteEnd;
        parasiteStartEvent?.RegisterListener(_onStart);
        parasiteStartEnd?.RegisterListener(_onEnd);
    }

    protected override void OnDisable()
    {
        if (_onStart != null) parasiteStartEvent?.UnregisterListener(_onStart);
        if (_onEnd != null) parasiteStartEnd?.UnregisterListener(_onEnd);
    }

    private void OnParasiteStart(int viewId)
    {
        if (viewId != localPlayerNetworkViewID.Value || content == null || _draining) return;
        _draining = true;
        content.SetActive(true);
        if (vignette != null)
        {
            vignette.DOKill();
            vignette.color = vignetteColor.WithAlpha(0f);
            vignette.DOColor(vignetteColor, 0.8f);
        }
        Creep(topLeft);
        Creep(topRight);
        Creep(botLeft);
        Creep(botRight);
    }

    private void Creep(Image? corner)
    {
        if (corner == null) return;
        corner.DOKill();
        corner.color = elementsColor.WithAlpha(0f);
        corner.DOColor(elementsColor, 0.75f).SetEase(Ease.OutSine);
        var rt = corner.rectTransform;
        rt.DOKill();
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.DOPivot(Vector2.One, 1f);
    }

    private void OnParasiteEnd(int viewId)
    {
        if (viewId != localPlayerNetworkViewID.Value) return;
        _draining = false;
        if (vignette != null)
        {
            vignette.DOKill();
            vignette.color = vignetteColor;
            FadeOutThenHide(vignette, content);
        }
        else content?.SetActive(false);
        Fade(topLeft);
        Fade(topRight);
        Fade(botLeft);
        Fade(botRight);
    }

    // The content the fade's end hides is captured here: captured in the listener, the closure would be made at
    // every parasite's end, the other dogs' too.
    private void FadeOutThenHide(Image vignette, SceneObject? shown) =>
        vignette.DOColor(vignetteColor.WithAlpha(0f), 1f).OnComplete(() => shown?.SetActive(false));

    private void Fade(Image? corner)
    {
        if (corner == null) return;
        corner.DOKill();
        corner.color = vignetteColor;
        corner.DOColor(vignetteColor.WithAlpha(0f), 0.5f);
    }
}
