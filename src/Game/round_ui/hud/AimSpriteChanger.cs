/*
 * Swaps the button's sprite when the drinking or peeing event from Treasury is raised for the
 * local dog. Start subscribes one handler to each event, and OnDestroy removes them.
 */
using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>The hold button's icon: the fountain once the local dog drinks, a tree once it pees; it stays until the other.</summary>
public class AimSpriteChanger : Component
{
    public Image? m_aimButtonImage;
    public Sprite? m_aimFountainSprite;
    public Sprite? m_aimTreeSprite;

    /// <summary>
    /// Held from Start so that OnDestroy unregisters from the same events, with the same delegates,
    /// without asking Treasury again.
    /// </summary>
    [NonSerialized] private MetaDataEvent? _startedDrinking, _startedPeeing;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onDrinking, _onPeeing;

    protected override void Start()
    {
        _onDrinking = OnStartedDrinking;
        _onPeeing = OnStartedPeeing;
        var hub = Treasury.Get;
        _startedDrinking = hub?.startedDrinkingEvent;
        _startedPeeing = hub?.startedPeeingEvent;
        _startedDrinking?.RegisterListener(_onDrinking);
        _startedPeeing?.RegisterListener(_onPeeing);
    }

    protected override void OnDestroy()
    {
        // A null delegate means Start never ran, so nothing was registered.
        if (_onDrinking != null) _startedDrinking?.UnregisterListener(_onDrinking);
        if (_onPeeing != null) _startedPeeing?.UnregisterListener(_onPeeing);
    }

    private void OnStartedDrinking(EventMetaData data)
    {
        // Another dog's event leaves the icon as it is.
        if (LocalDog.Is(data) && m_aimButtonImage != null) m_aimButtonImage.sprite = m_aimFountainSprite;
    }

    private void OnStartedPeeing(EventMetaData data)
    {
        if (LocalDog.Is(data) && m_aimButtonImage != null) m_aimButtonImage.sprite = m_aimTreeSprite;
    }
}
