namespace CupMode;

/// <summary>A cup opponent: how well it plays and how it looks, kept for the whole cup.</summary>
public sealed class CupBot
{
    public AI.BotBrain brain;
    public CosmeticGroup cosmeticGroup = new();

    public CupBot() { }

    public CupBot(AI.BotBrain brain, CosmeticGroup cosmeticGroup)
    {
        this.brain = brain;
        this.cosmeticGroup = cosmeticGroup;
    }
}
