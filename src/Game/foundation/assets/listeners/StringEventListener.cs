/// <summary>Calls its response with each value raised on its StringEvent.</summary>
public class StringEventListener : BaseGameEventListener<string>
{
    public StringEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public StringResponse Response = new();

    protected override BaseGameEvent<string>? ListenedEvent => Event;

    public override void OnEventRaised(string value) => Response.Invoke(value);
}
