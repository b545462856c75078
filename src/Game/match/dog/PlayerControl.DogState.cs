public partial class PlayerControl
{
    /// <summary>What the dog is doing; drives its animation and what trees, the fountain and powerups allow.</summary>
    public enum DogState
    {
        Normal = 0,
        RunningAway = 1,
        Peeing = 2,
        Drinking = 3,
        Sniffing = 4,
    }
}
