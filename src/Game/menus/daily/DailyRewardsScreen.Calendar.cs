using System.Globalization;
using System.Numerics;
using Engine;
using Localization;
using Screen.Elements;

namespace Screen;

/// <summary>
/// The five days of the calendar. Dogs and items are drawn among the daily-reward ones the player does not own, seeded
/// with the day, so a day shows the same pick each time the calendar opens; once none is left the day gives coins.
/// </summary>
public partial class DailyRewardsScreen
{
    public const string DefaultDogId = "pawmead_dog_01";
    public const float LaterDayAlpha = 0.825f;
    public static readonly Color ExhaustColor = ColorX.FromHex("#FD5BFF");
    /// <summary>The portrait's size on a day card: the booth's tall picture, the dog filling the card's frame.</summary>
    public static readonly Vector2 PortraitSize = new(180f, 360f);

    public void Populate()
    {
        int count = DataLibrary.dailyRewards.Count;
        if (count == 0 || itemTemplate == null || content == null)
        {
            Log.Warning("Daily rewards: the calendar has no days to show");
            return;
        }
        int claimed = Saver.Instance.GetInt(Saver.DAILY_REWARD_CLAIMED_DAY, 0);
        var unownedItems = GetUnownedDailyCostumesAndHatsItems();
        var unownedDogs = GetUnownedDailyDogs();
        if (GetTimeRemaining().Ticks > 0) claimed--;

        for (int i = 0; i < TileCount; i++)
        {
            int d = ((i + claimed) % count + count) % count;
            var r = GetDailyRewardForDay(d);
            if (r == null)
            {
                Log.Warning("Daily rewards: the sheet has no row for day " + d.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            var tile = Instantiate(itemTemplate, content, false).GetComponent<DailyRewardElement>();
            if (tile == null) continue;
            tile.sceneObject.SetActive(true);
            if (tile.transform is RectTransform rt) rt.anchoredPosition += new Vector2(i * tileStep, 0f);
            // Set on each copy: a template's copies do not carry a sheet of their own.
            if (tile.rewardText != null) tile.rewardText.inlineSprites = DailyIcons.AmountSprites;
            if (tile.dayText != null) tile.dayText.text = Translator.GetWord(WordIds.DailyRewards.Day) + " " + FormatDay(r);
            bool grey = i != 0;
            bool given = true;
            switch (r.rewardType)
            {
                case Data.DailyReward.RewardType.Bones:
                    RewardBones(tile.image);
                    tile.SetReward(GetTitle(r.rewardType, AmountOf(r), grey), null);
                    break;
                case Data.DailyReward.RewardType.Coins:
                    RewardCoins(tile.image);
                    tile.SetReward(GetTitle(r.rewardType, AmountOf(r), grey), null);
                    break;
                case Data.DailyReward.RewardType.Dog:
                    ShowPortrait(tile);
                    given = RewardDog(unownedDogs, r.day, tile.rawImage);
                    tile.SetIcon(tile.dogIcon);
                    break;
                case Data.DailyReward.RewardType.Item:
                    ShowPortrait(tile);
                    (given, bool isCostume) = RewardItem(unownedItems, r.day, tile.rawImage);
                    tile.SetReward("", null);
                    tile.SetIcon(isCostume ? tile.costumeIcon : tile.hatIcon);
                    break;
            }
            if (!given)
            {
                if (tile.rawImage != null) tile.rawImage.enabled = false;
                RewardCoins(tile.image);
                tile.SetReward(ExhaustCoins.ToString(CultureInfo.InvariantCulture), ExhaustColor);
                tile.HideIcons();
            }
            if (claimed < r.day) SetAlpha(tile, LaterDayAlpha);
            if (i == 0)
            {
                AddGlow(r, tile.transform);
                tile.SetDefault();
                currentDayElement = tile;
            }
            else tile.SetGrayscale();
            elementToDailyReward[tile] = r;
        }
    }

    /// <summary>The amount of a coin or bone day; a row whose amount is no number gives nothing (logged) rather than breaking the calendar.</summary>
    public static int AmountOf(Data.DailyReward r)
    {
        if (int.TryParse(r.rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) && amount >= 0) return amount;
        Log.Warning("Daily rewards: day " + r.day.ToString(CultureInfo.InvariantCulture) + " has the amount \"" + r.rewardValue + "\"; it gives nothing");
        return 0;
    }

    private static void ShowPortrait(DailyRewardElement tile)
    {
        if (tile.rawImage == null) return;
        tile.rawImage.enabled = true;
        tile.rawImage.rectTransform.sizeDelta = PortraitSize;
    }

    /// <summary>
    /// The daily-reward dogs not owned, in sheet order (whatever order the data library's shared list is in just now),
    /// and, while today's reward is claimed, the dog claimed today, which stays on its day until the countdown ends.
    /// </summary>
    public static List<Data.Dog> GetUnownedDailyDogs() => Unowned(DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Daily));

    /// <summary>The same for the costumes and then the hats: every costume first.</summary>
    public static List<Data.Item> GetUnownedDailyCostumesAndHatsItems()
    {
        var items = new List<Data.Item>();
        items.AddRange(Unowned(DataLibrary.GetCostumesWithAcquisition(Data.Acquisition.Daily)));
        items.AddRange(Unowned(DataLibrary.GetHatsWithAcquisition(Data.Acquisition.Daily)));
        return items;
    }

    private static List<T> Unowned<T>(List<T> items) where T : Data.Item
    {
        items.Sort((a, b) => a.index.CompareTo(b.index));
        bool claimedToday = GetTimeRemaining().Ticks > 0;
        items.RemoveAll(item => item.IsOwned && !(claimedToday && IsThisTheLastItemThatWasRewarded(item)));
        return items;
    }

    /// <summary>The day's pick, seeded with the day, taken off the list so later days pick from the rest; false when none is left.</summary>
    public bool RewardDog(List<Data.Dog> dogs, int day, RawImage? img)
    {
        if (dogs.Count == 0) return false;
        int index = new RNG(day).Range(0, dogs.Count);
        var dog = dogs[index];
        dogs.RemoveAt(index);
        dayItems[day] = dog;
        Portrait(dog.ID, "", "", img);
        return true;
    }

    /// <summary>The same for a costume or hat, shown on the starter dog; the second value says whether it is a costume.</summary>
    public (bool given, bool isCostume) RewardItem(List<Data.Item> items, int day, RawImage? img)
    {
        if (items.Count == 0) return (false, false);
        int index = new RNG(day).Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        dayItems[day] = item;
        bool isCostume = item is Data.Costume;
        Portrait(DefaultDogId, isCostume ? item.ID : "", item is Data.Hat ? item.ID : "", img);
        return (true, isCostume);
    }

    /// <summary>Draws the dog into a pooled portrait; without a photo booth (no overworld around) the day shows no picture.</summary>
    private static void Portrait(string dogId, string costumeId, string hatId, RawImage? img)
    {
        var booth = PhotoBooth.Instance.Ref();
        if (booth == null || img == null) return;
        var texture = booth.GetTexture();
        booth.Render(DogBuilder.BuildDog(dogId, costumeId, hatId), texture, RenderLocation.Front, destroy: true);
        img.texture = texture;
    }

    /// <summary>"&lt;sprite=N&gt; amount" for a coin (0, grey 2) or bone (1, grey 3) day; only the amount for other days.</summary>
    public static string GetTitle(Data.DailyReward.RewardType type, int amount, bool grayscale)
    {
        string sprite = type switch
        {
            Data.DailyReward.RewardType.Coins => string.Format(CultureInfo.InvariantCulture, "<sprite={0}>", grayscale ? 2 : 0),
            Data.DailyReward.RewardType.Bones => string.Format(CultureInfo.InvariantCulture, "<sprite={0}>", grayscale ? 3 : 1),
            _ => "",
        };
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", sprite, amount);
    }

    public void RewardCoins(Image? img) => ShowSprite(img, coinSprite);

    public void RewardBones(Image? img) => ShowSprite(img, boneSprite);

    private static void ShowSprite(Image? img, Sprite? sprite)
    {
        if (img == null) return;
        img.sprite = sprite;
        img.enabled = true;
        img.preserveAspect = true;
        img.transform.localScale = new Vector3(2f, 2f, 2f);
    }

    public static void SetAlpha(DailyRewardElement e, float alpha) => e.SetColor(Color.white.WithAlpha(alpha));

    public static SceneObject? AddGlow(Data.DailyReward r, Transform parent)
    {
        var color = r.rewardType switch
        {
            Data.DailyReward.RewardType.Dog => ColorX.FromHex("#5400FF"),
            Data.DailyReward.RewardType.Item => ColorX.FromHex("#0037FF"),
            _ => ColorX.FromHex("#FF550055"),
        };
        return Effects.Factory.MakeGlow(Vector3.Zero, color, 1.25f, parent, false);
    }

    public static Data.DailyReward? GetDailyRewardForDay(int day)
    {
        foreach (var r in DataLibrary.dailyRewards)
            if (r.day == day) return r;
        return null;
    }

    /// <summary>The item given by the last item claim (kept by its id).</summary>
    public static bool IsThisTheLastItemThatWasRewarded(Data.Item item)
        => string.Equals(item.ID, Saver.Instance.GetString(Saver.LAST_ITEM_REWARDED, ""), StringComparison.Ordinal);
}
