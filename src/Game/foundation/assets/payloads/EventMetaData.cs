/// <summary>
/// Base of the payloads of a MetaDataEvent. A raiser keeps one payload and refills it before each
/// raise, so a listener may use a payload's values only during the call.
/// </summary>
public class EventMetaData
{
}
