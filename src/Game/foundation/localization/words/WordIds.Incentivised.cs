/*
 * Names the three words of the pop-up that offers an advert: title, watch button and levels label.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The incentivised advert pop-up.</summary>
    public static class Incentivised
    {
        public const string Title = "incentivised.title";
        public const string Watch = "incentivised.watch_btn";
        public const string Levels = "incentivised.levels.label";
    }
}
