namespace Localization;

public static partial class WordIds
{
    /// <summary>The house advert screen and banner, and the game's own adverts.</summary>
    public static class Adverts
    {
        public const string Tag = "advert.tag";
        public const string From = "advert.from";
        public const string Skip = "advert.skip";
        public const string SkipNoReward = "advert.skip_no_reward";
        public const string RewardIn = "advert.reward_in";
        public const string ClosesIn = "advert.closes_in";

        /// <summary>The ids of one house advert: "advert.{name}.title", ".body" and ".banner".</summary>
        public static string Title(string name) => $"advert.{name}.title";
        public static string Body(string name) => $"advert.{name}.body";
        public static string Banner(string name) => $"advert.{name}.banner";
    }
}
