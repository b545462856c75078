/// <summary>Calls its response with each value raised on its MetaDataEvent.</summary>
public class MetaDataEventListener : BaseGameEventListener<EventMetaData>
{
    public MetaDataEvent? Event;
    // Callbacks name their targets, which a copy of a template cannot re-point; each copy starts with
    // an empty response and is wired where it is made.
    [NonSerialized] public MetaDataResponse Response = new();

    protected override BaseGameEvent<EventMetaData>? ListenedEvent => Event;

    public override void OnEventRaised(EventMetaData value) => Response.Invoke(value);
}
