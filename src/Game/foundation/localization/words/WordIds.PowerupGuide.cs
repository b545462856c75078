/*
 * Names the single word that belongs to the guide itself, its title.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The powerup guide.</summary>
    public static class PowerupGuide
    {
        public const string Title = "powerup_guide.title";
    }
}
