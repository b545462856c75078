public partial class Router
{
    /// <summary>Where the next arrival in "Loader" takes the player.</summary>
    public enum Route
    {
        Overworld = 0,
        Casual = 1,
        Cup = 2,
        Tutorial = 3,
        /// <summary>Another round of the current mode (the results screen's new game, a failed join of a named room).</summary>
        RestartCurrent = 4,
    }
}
