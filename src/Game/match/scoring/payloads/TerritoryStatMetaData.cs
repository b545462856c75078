/// <summary>A tree and a seat.</summary>
public class TerritoryStatMetaData : StatEventMetaData
{
    public Territory? m_territory;
    /// <summary>
    /// For the end-of-round report this is the tree's current owner, -1 when neutral.
    /// </summary>
    public int m_playerNum;

    public TerritoryStatMetaData(Territory? territory, int playerNum)
    {
        m_territory = territory;
        m_playerNum = playerNum;
    }
}
