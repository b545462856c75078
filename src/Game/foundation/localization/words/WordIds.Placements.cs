namespace Localization;

public static partial class WordIds
{
    /// <summary>Places at the end of a round, first to fourth.</summary>
    public static class Placements
    {
        public const string First = "end_game.placement.first";
        public const string Second = "end_game.placement.second";
        public const string Third = "end_game.placement.third";
        public const string Fourth = "end_game.placement.fourth";
    }
}
