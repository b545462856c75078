/// <summary>
/// Pairs a whole number with a game mode, so one report carries both.
/// </summary>
public class IntegerGameModeStatMetaData : StatEventMetaData
{
    public int m_integer;
    public GameModeData.GameMode m_gameMode;

    public IntegerGameModeStatMetaData(int integer, GameModeData.GameMode gameMode)
    {
        m_integer = integer;
        m_gameMode = gameMode;
    }
}
