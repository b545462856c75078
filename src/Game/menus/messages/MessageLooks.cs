using Engine;
using Localization;
using Screen;

namespace Messages;

/// <summary>
/// The look of each kind of card: the side cards after a round are bright and stay until the player leaves; the
/// round's challenge card at the top goes after a few seconds, so it never hides the park for long.
/// </summary>
internal static class MessageLooks
{
    public const string Folder = "Messages/Looks/";

    /// <summary>Long enough to read three lines at the start of a round.</summary>
    public const float ChallengeSeconds = 6f;

    [Asset(Folder + nameof(ChallengeMessage))]
    private static DataAsset Challenge() => Look(nameof(ChallengeMessage), Palette.Sky, WordIds.Messages.Challenge, HudIcons.Clock, BadgeType.None, ChallengeSeconds);

    [Asset(Folder + nameof(ChallengeMessageBig))]
    private static DataAsset ChallengeBig() => Look(nameof(ChallengeMessageBig), Palette.Sky, WordIds.Messages.Challenge, HudIcons.Clock, BadgeType.None, MessageScriptable.Forever);

    [Asset(Folder + nameof(ChallengeCompleteMessage))]
    private static DataAsset ChallengeComplete() => Look(nameof(ChallengeCompleteMessage), Palette.SunShade, WordIds.Messages.ChallengeComplete, MenuIcons.Star, BadgeType.Tic, MessageScriptable.Forever);

    /// <summary>The daily reward reminder: the gift on the daily rewards' own pink, until the player answers it.</summary>
    [Asset(Folder + nameof(DailyRewardMessage))]
    private static DataAsset DailyReward() => Look(nameof(DailyRewardMessage), Color.FromBytes(0xE8, 0x4F, 0xB8), WordIds.Notifications.DailyTitle, ItemIcons.Gift, BadgeType.Exclamation, MessageScriptable.Forever);

    [Asset(Folder + nameof(DoggyDexMessage))]
    private static DataAsset DoggyDex() => Look(nameof(DoggyDexMessage), Color.FromBytes(0x8E, 0x6C, 0xD0), WordIds.Messages.DoggyDex, Icons.Paw, BadgeType.None, MessageScriptable.Forever);

    [Asset(Folder + nameof(NewShopItemMessage))]
    private static DataAsset NewShopItem() => Look(nameof(NewShopItemMessage), Color.FromBytes(0xF2, 0x7A, 0x3D), WordIds.Messages.NewShopItem, MenuIcons.Bag, BadgeType.Exclamation, MessageScriptable.Forever);

    [Asset(Folder + nameof(ParkUnlockMessage))]
    private static DataAsset ParkUnlock() => Look(nameof(ParkUnlockMessage), Palette.GrassShade, WordIds.Messages.ParkUnlock, HudIcons.Tree, BadgeType.Exclamation, MessageScriptable.Forever);

    [Asset(Folder + nameof(ParkUpgradeMessage))]
    private static DataAsset ParkUpgrade() => Look(nameof(ParkUpgradeMessage), Palette.SkyShade, WordIds.Messages.ParkUpgrade, MenuIcons.UpArrow, BadgeType.Exclamation, MessageScriptable.Forever);

    private static MessageScriptable Look(string name, Color color, string words, Sprite icon, BadgeType badge, float time)
    {
        var look = DataAsset.Create<MessageScriptable>(name);
        look.backgroundColor = color;
        look.localisedText = words;
        look.icon = icon;
        look.badge = badge;
        look.time = time;
        return look;
    }
}
