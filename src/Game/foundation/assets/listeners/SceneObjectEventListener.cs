/// <summary>Calls its response with each value raised on its SceneObjectEvent.</summary>
public class SceneObjectEventListener : BaseGameEventListener<Engine.SceneObject>
{
    public SceneObjectEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public SceneObjectResponse Response = new();

    protected override BaseGameEvent<Engine.SceneObject>? ListenedEvent => Event;

    public override void OnEventRaised(Engine.SceneObject value) => Response.Invoke(value);
}
