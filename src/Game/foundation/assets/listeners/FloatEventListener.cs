/// <summary>
/// Calls its response with each value raised on its FloatEvent; with the filter on, only for a value exactly
/// equal to <see cref="m_matchValue"/> (no tolerance, so NaN never matches).
/// </summary>
public class FloatEventListener : BaseGameEventListener<float>
{
    public FloatEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public FloatResponse Response = new();
    public bool m_onlyFireIfParameterMatches;
    public float m_matchValue;

    protected override BaseGameEvent<float>? ListenedEvent => Event;

    public override void OnEventRaised(float value)
    {
        if (!m_onlyFireIfParameterMatches || value == m_matchValue) Response.Invoke(value);
    }
}
