/// <summary>A seat.</summary>
public class IntStatMetaData : StatEventMetaData
{
    /// <summary>
    /// The coin rewarder starts this at -1 and refills it before reporting.
    /// </summary>
    public int m_int;

    public IntStatMetaData(int value) => m_int = value;
}
