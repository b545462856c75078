/// <summary>An event carrying one of the payload objects; raisers reuse one payload and refill it before each raise.</summary>
public class MetaDataEvent : BaseGameEvent<EventMetaData>
{
}
