/// <summary>The network view id of the dog concerned.</summary>
public class EventInt : EventMetaData
{
    public int m_int;

    public EventInt(int value) => m_int = value;
}
