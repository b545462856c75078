/// <summary>A dog's network view id and a value (a new movement speed).</summary>
public class EventIntFloat : EventMetaData
{
    public int m_int;
    public float m_float;

    public EventIntFloat(int value, float amount)
    {
        m_int = value;
        m_float = amount;
    }
}
