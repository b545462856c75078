/*
 * Lets the base place the marker only while m_update is true and the tree given through Setup has
 * a reward. Otherwise the arrow image is switched off and the marker stays where it was. The game
 * state event, listened to while the component is enabled, sets m_update.
 */
using Engine;

/// <summary>The marker of a tree with a reward powerup; it shows during play only.</summary>
public class TerritoryOffscreenIndicator : OffScreenIndicator
{
    public Territory? m_territory;
    public IntEvent? m_gameStateChangeEvent;
    public bool m_update = true;
    public Image? m_arrowImage;

    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;

    public void Setup(Territory territory) => m_territory = territory;

    protected override void OnEnable()
    {
        // An event assigned beforehand is kept, and OnDisable unregisters from this same field.
        if (m_gameStateChangeEvent == null) m_gameStateChangeEvent = Treasury.Get?.gameStateChangedEvent;
        _onGameState ??= OnGameStateChanged;
        m_gameStateChangeEvent?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        if (_onGameState != null) m_gameStateChangeEvent?.UnregisterListener(_onGameState);
    }

    public override void UpdateIndicator()
    {
        if (!m_update || m_territory == null || m_territory.reward == null)
        {
            if (m_arrowImage != null) m_arrowImage.enabled = false;
            return;
        }
        base.UpdateIndicator();
        if (m_arrowImage == null) return;
        m_arrowImage.enabled = true;
        m_arrowImage.color = RewardLook.ColorOf(m_territory.reward);
    }

    private void OnGameStateChanged(int state)
    {
        // States other than these two leave m_update as it was.
        if ((GameState)state == GameState.Playing) m_update = true;
        else if ((GameState)state == GameState.EndAnimation) m_update = false;
    }
}
