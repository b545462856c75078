/// <summary>Calls its response with each value raised on its IntEvent.</summary>
public class IntEventListener : BaseGameEventListener<int>
{
    public IntEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public IntResponse Response = new();

    protected override BaseGameEvent<int>? ListenedEvent => Event;

    public override void OnEventRaised(int value) => Response.Invoke(value);
}
