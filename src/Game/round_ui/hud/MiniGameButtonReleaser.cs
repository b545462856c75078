using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>When the local dog stops drinking or peeing the hold ends, even with a finger still on the button.</summary>
public class MiniGameButtonReleaser : Component
{
    [NonSerialized] private MetaDataEvent? _stoppedDrinking, _stoppedPeeing;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStopped;

    protected override void OnEnable()
    {
        _onStopped ??= OnStopped;
        var hub = Treasury.Get;
        _stoppedDrinking = hub?.stoppedDrinkingEvent;
        _stoppedPeeing = hub?.stoppedPeeingEvent;
        _stoppedDrinking?.RegisterListener(_onStopped);
        _stoppedPeeing?.RegisterListener(_onStopped);
    }

    protected override void OnDisable()
    {
        if (_onStopped == null) return;
        _stoppedDrinking?.UnregisterListener(_onStopped);
        _stoppedPeeing?.UnregisterListener(_onStopped);
    }

    private void OnStopped(EventMetaData data)
    {
        if (LocalDog.Is(data)) MiniGameElement.SetPressed(false);
    }
}
