namespace CupMode;

/// <summary>One of the four seats of a cup: the player (no bot) or an opponent.</summary>
public sealed class CupPlayer
{
    public int playerNum;
    public string name = "";
    public bool isLocal;
    public CupBot? bot;

    public CupPlayer() { }

    public CupPlayer(int playerNum, string name, bool isLocal, CupBot? bot)
    {
        this.playerNum = playerNum;
        this.name = name;
        this.isLocal = isLocal;
        this.bot = bot;
    }
}
