using AI;
using Engine;

namespace CupMode;

/// <summary>
/// The cup's opponents in the round: each bot the master makes takes the seat of a cup opponent at once, so it plays
/// that opponent's brain and carries its name and looks in every match of the cup.
/// </summary>
public static class CupBots
{
    private static CupWorldData? ActiveCup() => CupManager.Instance.Ref()?.CurrentData.Active();

    /// <summary>
    /// The seat of the first cup opponent that no dog holds or has been given yet; -1 when the cup has none free. The
    /// player's own seat is never handed to a bot, even before the player's dog has its seat.
    /// </summary>
    public static int FreeSeat(IEnumerable<int> takenSeats)
    {
        var cup = ActiveCup();
        if (cup == null) return -1;
        var taken = new HashSet<int>(takenSeats);
        foreach (var player in cup.players)
        {
            if (player.bot != null && !player.isLocal && !taken.Contains(player.playerNum)) return player.playerNum;
        }
        return -1;
    }

    /// <summary>The looks of the cup opponent in that seat, or none.</summary>
    public static CosmeticGroup? LooksFor(int seat) => OpponentAt(seat)?.bot?.cosmeticGroup;

    /// <summary>The name of the cup player in that seat, or none.</summary>
    public static string? NameFor(int seat) => seat < 0 ? null : ActiveCup()?.GetPlayer(seat)?.name;

    /// <summary>
    /// The brain of the cup opponent in that seat. A seat the cup does not know, or one with no bot record, is logged
    /// and plays with None, which makes the best template.
    /// </summary>
    public static BotBrain BrainFor(int seat)
    {
        var player = seat < 0 ? null : ActiveCup()?.GetPlayer(seat);
        if (player == null)
        {
            Log.Error("Missing player in cup!");
            return BotBrain.None;
        }
        if (player.bot == null)
        {
            Log.Error("Missing bot for cup player!");
            return BotBrain.None;
        }
        return player.bot.brain;
    }

    private static CupPlayer? OpponentAt(int seat) => seat < 0 ? null : ActiveCup()?.GetPlayer(seat);
}
