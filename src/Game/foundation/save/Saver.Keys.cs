/// <summary>The save keys that have a constant; the challenge, park bonus and mute keys are built by their owners.</summary>
public sealed partial class Saver
{
    /// <summary>
    /// The text on the right is what the save file stores, and keys are matched ordinally, so
    /// changing even its case leaves values already saved under the old text unread.
    /// </summary>
    public const string PLAYER_NAME = "PlayerName";
    /// <summary>
    /// ResourceStash changes this by signed amounts: with no entry yet, adding 50 stores "50", and
    /// removing 20 then stores "30".
    /// </summary>
    public const string TOTAL_COINS = "TotalCoins";
    public const string TOTAL_BONES = "TotalBones";
    public const string TOTAL_EXP = "TotalEXP";
    public const string CURRENT_DOG = "CurrentDog";
    public const string CURRENT_COSTUME_PREFIX = "CurrentCostume_";
    public const string CURRENT_HAT_PREFIX = "CurrentHat_";
    public const string COSMETICS = "Cosmetics";
    public const string WORLD_LEVELS = "WorldLevels";
    /// <summary>
    /// Only the ending of a key: SaveRequirement puts the requirement's prefix before it, so "A",
    /// "B" and "C" give "A_B_C_RequirementTimesHappenedID".
    /// </summary>
    public const string REQUIREMENT_TIMES_HAPPENED = "RequirementTimesHappenedID";
    /// <summary>
    /// Joined to the same prefix as the count and stored as 1 or 0; a missing entry reads as not
    /// completed.
    /// </summary>
    public const string REQUIREMENT_COMPLETED = "RequirementCompletedID";
    public const string ACHIEVEMENT_COMPLETED = "AchievementCompletedID";
    public const string NAMED_DOG = "NamedDog";
    public const string SELECTED_WORLD = "SelectedWorld";
    public const string PREVIOUS_PLAYER_LVL = "PreviousPlayerLvl";
    public const string LANGUAGE = "Language";
    public const string POWER_SAVER = "PowerSaver";
    public const string BUILD_VERSION = "BuildVersion";
    public const string DAILY_REWARD_CLAIMED_DAY = "ClaimedDay";
    public const string DAILY_REWARD_CLAIMED_TIME = "ClaimedTime";
    public const string LAST_ITEM_REWARDED = "LastItemRewarded";
    public const string DEX_STATS = "DexStats";
    public const string ALLOW_NOTIFICATIONS = "AllowNotifications";
    /// <summary>
    /// Total seconds as a float; Saver.Save adds the span since the last stamp, then resets the
    /// stamp so no span counts twice.
    /// </summary>
    public const string TIME_PLAYED = "TimePlayed";
    /// <summary>
    /// Read after the file is written; when missing it counts as false, so Save skips the cloud.
    /// </summary>
    public const string USE_CLOUD_SAVE = "UseCloudSave";
    public const string OVERWORLD_TUTORIAL_REWARD = "OverworldTutorialReward";
    public const string PARK_UNLOCK_TUTORIAL = "ParkUnlockTutorial";
    public const string PARK_UPGRADE_TUTORIAL = "ParkUpgradeTutorial";
    public const string HAT_EQUIP_TUTORIAL = "HatEquipTutorial";
    public const string DAILY_REWARD_TUTORIAL = "DailyRewardTutorial";
    public const string CUP_TUTORIAL = "CupTutorial";
    public const string CUP_MODE_DATA = "CupModeData";
    public const string CUP_MODE_BEST_DATA = "CupModeBestData";
    public const string LOBBY_BOOKMARKS = "LobbyBookmarks";
    public const string CHALLENGE_REWARD_ITEM_TYPE = "ChallengeRewardItemType";
    public const string PLAYER_STASH_CLICKED = "PlayerStashClicked";
    public const string PRIVACY_CONSENT = "PrivacyConsent";
}
