/// <summary>Every tuning-variable key that the game reads from the variables sheet.</summary>
public static class VariableKeys
{
    /// <summary>0: float, seconds a connection attempt may take before the game plays offline.</summary>
    public const string OfflineTimeout = "offline_timeout";
    /// <summary>0: int, finished games between interstitial adverts; 1: int, seconds of real time between adverts.</summary>
    public const string ShowAdGameInterval = "show_ad_game_interval";
    /// <summary>0..3: bot nicknames; 0..2 also name the cup's three opponents.</summary>
    public const string BotNames = "bot_names";
    /// <summary>i: int, cup points for the i-th place of a match.</summary>
    public const string CupModePlacementPoints = "cup_mode_placement_points";
    /// <summary>0: int coins, 1: int bones, given with the gold trophy.</summary>
    public const string CupModeRewards = "cup_mode_rewards";
    /// <summary>0: float 0..1, chance of the incentivised advert pop-up.</summary>
    public const string IncentivisedPopUpChance = "incentivised_pop_up_chance";
    /// <summary>0: float, seconds of one scroll of the credits.</summary>
    public const string CreditsScrollSpeedLoopSeconds = "credits_scroll_speed_loop_seconds";
    /// <summary>0: int, coins given when no dog or item is left to give on a daily reward.</summary>
    public const string DailyRewardsExhaustCoinsReward = "daily_rewards_exhaust_coins_reward";
    /// <summary>0: int hour, 1: int minute at which the next daily reward opens, a time of day on the device's own clock.</summary>
    public const string DailyRewardsUtcTime = "daily_rewards_utc_time";
    /// <summary>0: int, claims between two asks for notification permission.</summary>
    public const string AllowNotificationsAskAgainDayInterval = "allow_notifications_ask_again_day_interval";
    /// <summary>0: float, fraction off a shop price after a rewarded advert.</summary>
    public const string PurchaseItemWithAdDiscount = "purchase_item_with_ad_discount";
    /// <summary>0: int coins, 1: int bones, the overworld tutorial's reward.</summary>
    public const string TutorialReward = "tutorial_reward";
    /// <summary>Challenge rewards by difficulty: 0: int coins, 1: int bones, 2: bool an item too.</summary>
    public const string EasyChallengeReward = "easy_challenge_reward";
    public const string MediumChallengeReward = "medium_challenge_reward";
    public const string HardChallengeReward = "hard_challenge_reward";
    public const string SuperHardChallengeReward = "super_hard_challenge_reward";

    /// <summary>All of them, for the check that the built-in sheet has every one.</summary>
    public static readonly string[] All =
    {
        OfflineTimeout, ShowAdGameInterval, BotNames, CupModePlacementPoints, CupModeRewards,
        IncentivisedPopUpChance, CreditsScrollSpeedLoopSeconds, DailyRewardsExhaustCoinsReward,
        DailyRewardsUtcTime, AllowNotificationsAskAgainDayInterval, PurchaseItemWithAdDiscount,
        TutorialReward, EasyChallengeReward, MediumChallengeReward, HardChallengeReward, SuperHardChallengeReward,
    };
}
