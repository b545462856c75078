/// <summary>Calls its response, without the payload, each time its GameEvent is raised.</summary>
public class GameEventListener : BaseGameEventListener<object?>
{
    public GameEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public Response Response = new();

    protected override BaseGameEvent<object?>? ListenedEvent => Event;

    public override void OnEventRaised(object? value) => Response.Invoke();
}
