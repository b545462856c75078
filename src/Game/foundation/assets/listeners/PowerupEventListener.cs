/// <summary>Calls its response with each value raised on its PowerupEvent.</summary>
public class PowerupEventListener : BaseGameEventListener<Powerup?>
{
    public PowerupEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public PowerupResponse Response = new();

    protected override BaseGameEvent<Powerup?>? ListenedEvent => Event;

    public override void OnEventRaised(Powerup? value) => Response.Invoke(value);
}
