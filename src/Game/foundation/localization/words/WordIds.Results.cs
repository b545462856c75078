/*
 * Gives the results screen's texts their lookup ids as compile-time constants, all under the
 * "end_game." prefix; callers reach them through the partial class WordIds.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The results screen after a round.</summary>
    public static class Results
    {
        public const string Title = "end_game.title";
        public const string Home = "end_game.home_btn";
        public const string NewGame = "end_game.new_game_btn";
        /// <summary>
        /// The id names the video, not the coins, so search translations by the id.
        /// </summary>
        public const string DoubleCoins = "end_game.watch_video_btn";
        public const string Shop = "end_game.shop_btn";
        public const string Challenges = "end_game.challenges_btn";
        public const string Points = "end_game.points.label";
        public const string LevelUp = "end_game.level_up.title";
        public const string Rewards = "end_game.rewards.title";
    }
}
