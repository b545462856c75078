namespace AI;

/// <summary>How well a bot plays: the template it is built with. The cup stores one per bot.</summary>
public enum BotBrain
{
    None = 0,
    Brainless = 1,
    Decent = 2,
    Best = 3,
}
