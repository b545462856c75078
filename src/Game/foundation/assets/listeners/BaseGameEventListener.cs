using Engine;

/// <summary>
/// A component that listens to one event asset: it registers with the event while enabled and is called
/// through <see cref="OnEventRaised"/>. Concrete listeners name their event in the field <c>Event</c>.
/// </summary>
public abstract class BaseGameEventListener<T> : Component
{
    [NonSerialized] private BaseGameEvent<T>? _registeredWith;

    /// <summary>The event asset the concrete listener is wired to.</summary>
    protected abstract BaseGameEvent<T>? ListenedEvent { get; }

    public virtual void OnEventRaised(T value) { }

    protected override void OnEnable()
    {
        _registeredWith = ListenedEvent;
        _registeredWith?.RegisterListener(this);
    }

    protected override void OnDisable()
    {
        // Unregister from the asset we joined, even if the field was re-wired meanwhile.
        _registeredWith?.UnregisterListener(this);
        _registeredWith = null;
    }
}
