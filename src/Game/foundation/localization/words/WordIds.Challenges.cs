/*
 * Gives the challenge screens constant ids to hand to Translator.GetWord, so a misspelt member
 * fails at compile time, while a wrong id string shows up only as the missing word on screen.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The challenge screens.</summary>
    public static class Challenges
    {
        public const string Title = "challenges.title";
        public const string Complete = "challenges.complete.title";
        public const string Claim = "challenges.claim_btn";
        public const string DoubleReward = "challenges.double_btn";
        public const string TimeLeft = "challenges.time_left.label";
        public const string Reward = "challenges.reward.label";
        /// <summary>
        /// The four difficulties share the prefix "challenges.difficulty." and are separate words,
        /// so a new difficulty needs its own constant and its own row.
        /// </summary>
        public const string Easy = "challenges.difficulty.easy";
        public const string Medium = "challenges.difficulty.medium";
        public const string Hard = "challenges.difficulty.hard";
        public const string SuperHard = "challenges.difficulty.super_hard";
    }
}
