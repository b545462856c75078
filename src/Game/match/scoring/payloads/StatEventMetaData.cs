/// <summary>
/// Base of the statistics payloads. Each sender keeps one payload and refills it before every report,
/// so a listener uses it only during the call.
/// </summary>
public class StatEventMetaData
{
}
