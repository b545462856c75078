/// <summary>Calls its response with each value raised on its BoolEvent.</summary>
public class BoolEventListener : BaseGameEventListener<bool>
{
    public BoolEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public BoolResponse Response = new();

    protected override BaseGameEvent<bool>? ListenedEvent => Event;

    public override void OnEventRaised(bool value) => Response.Invoke(value);
}
