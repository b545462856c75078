/// <summary>
/// Carries a single true-or-false value along with a statistics report.
/// </summary>
public class BoolStatMetaData : StatEventMetaData
{
    public bool m_bool;

    public BoolStatMetaData(bool value) => m_bool = value;
}
