/// <summary>
/// Carries a single fractional number along with a statistics report.
/// </summary>
public class FloatStatMetaData : StatEventMetaData
{
    public float m_floatMetaData;

    public FloatStatMetaData(float value) => m_floatMetaData = value;
}
