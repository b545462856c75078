using Engine;
using Localization;

namespace Pawmead;

/// <summary>
/// Opens one screen over the start scene (--screen), the way the game opens it, with sample words where the screen
/// needs some: to look at a screen's template without playing up to it.
/// </summary>
internal static class ScreenPreview
{
    public const string DailyRewardsShort = "DailyRewards";
    /// <summary>Not a screen: the selected park owned with every one of its dogs, so they roam it.</summary>
    public const string RoamingShort = "Roaming";

    /// <summary>
    /// Opens the screen once the scene has loaded; with <paramref name="afterFrontScreen"/> (a returning player, whose
    /// overworld first shows its title) once the front screen has come, so the screen lies over the map's menu.
    /// </summary>
    public static void OpenWhenLoaded(string sceneName, string path, bool afterFrontScreen = false)
    {
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.name != sceneName) return;
            SceneManager.sceneLoaded -= OnLoaded;
            if (!afterFrontScreen) Open(path);
        }
        SceneManager.sceneLoaded += OnLoaded;
        if (!afterFrontScreen) return;
        var bus = new Derud.Subscriber();
        bus.Subscribe<Screen.BaseScreen>(Derud.Topics.ScreenAdded, screen =>
        {
            if (screen is not Screen.FrontScreen) return;
            bus.Dispose();
            Open(path);
        });
    }

    private static void OwnParkWithItsDogs()
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        var park = (WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        World.Stash.DoesContain(park);
        if (World.Stash.GetWorldLevel(park) < 0) World.Stash.SetWorldLevel(park, 0);
        foreach (var dog in DataLibrary.dogs.Where(d => d.world == park)) Cosmetics.Stash.AddDog(dog, false);
        World.DogsRoaming.modified = true;
        World.DogsRoaming.Instance?.Load(true);
        EngineLog.Info($"Roaming: {park} owned with its dogs.");
    }

    private static void Open(string request)
    {
        // "Screens/ShopScreen:hats": a screen, and the sample step to show on it.
        int colon = request.IndexOf(':');
        string path = colon < 0 ? request : request[..colon];
        string step = colon < 0 ? "" : request[(colon + 1)..];
        if (path.TrimEnd('/') + "/" == Messages.MessageController.Path)
        {
            ShowMessageCards();
            return;
        }
        if (path == RoamingShort)
        {
            OwnParkWithItsDogs();
            return;
        }
        // "DailyRewards" stands for the calendar's screen; its steps are the day waiting (none), ":locked" and ":tutorial".
        if (path == DailyRewardsShort) path = Screen.Display.Path + nameof(Screen.DailyRewardsScreen);
        if (path == Screen.Display.Path + nameof(Screen.DailyRewardsScreen)
            && EngineObject.FindFirstObjectByType<World.Overworld>() is { } map && !MapReadyWait.IsReady(map))
        {
            // The calendar opens from the front panel: it waits for the map to be the player's (tap the title first).
            MapReadyWait.Then(() => Open(request));
            return;
        }
        var template = Resources.Load<SceneObject>(path);
        var type = template?.GetComponent<Screen.BaseScreen>()?.GetType();
        if (type == null || Screen.Display.Path + type.Name != path)
        {
            EngineLog.Error($"--screen {path}: no screen template there.");
            return;
        }
        // The words come from the localisation tab; the start scene does not load it.
        PreviewWords.Load();
        if (type == typeof(Screen.ParkUpgradeScreen) || type == typeof(Screen.ParkPurchaseScreen))
        {
            ParkPreview.Open(type, step);
            return;
        }
        if (ChallengePreview.Open(type))
        {
            EngineLog.Info($"Showing {path}.");
            return;
        }

        var add = typeof(Screen.Display).GetMethod(nameof(Screen.Display.Add))!.MakeGenericMethod(type);
        var screen = (Screen.BaseScreen)add.Invoke(null, [-1])!;
        switch (screen)
        {
            case Screen.PopupScreen popup:
                popup.Init(Translator.GetWord(WordIds.CloudSave.Title), Translator.GetWord(WordIds.CloudSave.Body),
                    Translator.GetWord(WordIds.CloudSave.Confirm), Translator.GetWord(WordIds.CloudSave.Cancel), null, null);
                break;
            case Screen.LoadingGameScreen loading:
                loading.Init();
                loading.SetDetailsText(Translator.GetWord(WordIds.Loading.Connecting));
                loading.SetDetailsText(Translator.GetWord(WordIds.Loading.Offline));
                break;
            case Screen.ConfirmPurchaseScreen confirm:
            {
                confirm.Init(null, null, null);
                var dog = DataLibrary.GetDogWithID("pirate_dog_01");
                var booth = PhotoBooth.Instance;
                if (dog != null && booth != null)
                {
                    var texture = booth.GetTexture();
                    booth.Render(DogBuilder.BuildDog(dog.ID, "pirate_costume_01", "pirate_hat_01"), texture, RenderLocation.Front, destroy: true);
                    confirm.SetTexture(texture);
                }
                confirm.SetItemName(dog?.name ?? "");
                confirm.SetCost(dog?.cost ?? 0);
                break;
            }
            case Screen.IAPScreen store:
                store.Init(null);
                break;
            case Advertisements.AdvertScreen advert:
            {
                // ":rewarded" for the rewarded video's words, or a house advert's name (":pirate") for that advert.
                bool rewarded = step == "rewarded";
                var house = Array.Find(Advertisements.HouseAdverts.All, a => a.Name == step) ?? Advertisements.HouseAdverts.All[0];
                var placement = rewarded ? Advertisements.Ads.Rewarded.placementId : Advertisements.Ads.Interstitial.placementId;
                advert.Init(placement, house, _ => { });
                break;
            }
            case Screen.ShopScreen shop:
                SampleCollection();
                shop.Init(null, WorldType.Pawmead);
                ShowShopStep(shop, step);
                break;
            case Screen.DoggyDexScreen dex:
                SampleCollection();
                dex.Init(null);
                if (step == "flip") FlipFirstOwnedCard(dex);
                break;
            case Screen.SettingsScreen settings:
                _ = settings.Init();
                if (step == "french") settings.OnChangeLanguage();
                break;
            case Screen.CreditsScreen credits:
                credits.Init(null);
                break;
            case Screen.NameDogScreen naming:
                // Away from the overworld there is no booth to draw the dog in.
                if (PhotoBooth.Instance == null) Resources.Instantiate(PhotoBooth.TemplatePath);
                // "error": a name with a character the rules refuse, confirmed, so the reason shows under the field.
                naming.Init(null, step != "first", step == "error" ? "Rex@Home" : "");
                if (step == "error") naming.OnConfirm();
                break;
            case Screen.PowerupTutorial.PowerupTutorialScreen guide:
                guide.Init(null);
                break;
            case Screen.GameRewardScreen reward:
                reward.Init(46, 92, 1, null, null, null, null, null, null, null);
                break;
            case Screen.LevelUpScreen levelUp:
                levelUp.Init(4, 5, null);
                break;
            case Screen.DailyRewardsScreen daily:
                SampleDailyRewards(step);
                daily.Init(null);
                break;
            case Screen.Cup.CupTutorialScreen cupTutorial:
                cupTutorial.Init(null);
                break;
            case Screen.Cup.CupScreen standings:
                SampleCup(step == "final" ? 3 : 2);
                standings.Init(null);
                break;
            case Screen.Cup.CupEndScreen end:
                SampleCup(3);
                end.Init();
                break;
            case Screen.GenericTutorialScreen tutorial:
            {
                tutorial.Init(Translator.GetWord(WordIds.MetaTutorials.Daily), tutorial.transform.GetSiblingIndex(), true);
                var button = EngineObject.FindObjectsByType<Screen.Utility.JuicyButton>().Find(b => b.UUID == "overworld_casual");
                if (button != null)
                {
                    tutorial.AddButtonUnderPointer(button.sceneObject, null);
                    tutorial.PointerPointTo(button.transform, new System.Numerics.Vector2(190f, 0f));
                }
                break;
            }
            case Screen.BoneScreen.BoneScreen bone:
                // The bone's arrival: the title with its glass and the confetti (the timer waits for a dog to hold the bone).
                bone.Init();
                break;
            case Screen.IncentivisedPopUpScreen offer:
                // The offer counts down from five and closes itself within six seconds, long before most previews are
                // looked at: the preview holds it at its first number, so it stays up like every other screen. The
                // overworld rolls its own chance of an offer just after its front screen comes: that chance goes to
                // nothing, or a fresh offer would take this one's place and count down.
                if (!DataLibrary.IsLoaded) DataLibrary.Load();
                DataLibrary.variables[VariableKeys.IncentivisedPopUpChance] = new Data.Variable(VariableKeys.IncentivisedPopUpChance, ["0"]);
                offer.Init();
                offer.StopAllCoroutines();
                break;
            case Screen.ModeSelectScreen modes:
                modes.Init(null);
                break;
            case Screen.CustomLobbyScreen lobby:
                // "Screens/CustomLobbyScreen:bookmarks": the tab of rooms played in lately, three of them.
                foreach (var room in new[] { "old yard", "biscuit club", "meadow gang" }) CustomLobbyBookmarks.LobbyBookmarks.AddToBookmarks(room);
                lobby.Init(null);
                if (step == "bookmarks") lobby.Select(Screen.CustomLobbyScreen.Selected.Bookmarks);
                break;
            default:
                type.GetMethod("Init", Type.EmptyTypes)?.Invoke(screen, null);
                break;
        }
        EngineLog.Info($"Showing {path}.");
    }

    /// <summary>
    /// A player some way in: level 3 with coins to spend, a few Pawmead dogs, costumes and hats of their own, a hat on
    /// the current dog and a new hat waiting.
    /// </summary>
    private static void SampleCollection()
    {
        var saver = Saver.Instance;
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(3));
        saver.SetInt(Saver.TOTAL_COINS, 1500);
        foreach (var id in new[] { "pawmead_dog_01", "pawmead_dog_03", "robo_dog_01" })
            if (DataLibrary.GetDogWithID(id) is { } dog) Cosmetics.Stash.AddDog(dog, false);
        if (DataLibrary.GetCostumeWithID("pawmead_costume_02") is { } costume) Cosmetics.Stash.AddCostume(costume, false);
        if (DataLibrary.GetHatWithID("pawmead_hat_01") is { } hat) Cosmetics.Stash.AddHat(hat, false);
        if (DataLibrary.GetHatWithID("pawmead_hat_02") is { } newHat) Cosmetics.Stash.AddHat(newHat, true);
        saver.SetString(Saver.CURRENT_DOG, "pawmead_dog_01");
        saver.SetString(Saver.CURRENT_HAT_PREFIX + "pawmead_dog_01", "pawmead_hat_01");
    }

    /// <summary>
    /// The calendar on day 3 of a player who owns a daily dog: waiting to be claimed, or (":locked") claimed this morning
    /// and counting down to the next one, or (":tutorial") on the first visit with its walkthrough.
    /// </summary>
    private static void SampleDailyRewards(string step)
    {
        var saver = Saver.Instance;
        saver.SetInt(Saver.TOTAL_COINS, 640);
        saver.SetInt(Saver.TOTAL_BONES, 3);
        if (DataLibrary.GetDogWithID("medieval_dog_04") is { } owned) Cosmetics.Stash.AddDog(owned, false);
        saver.SetInt(Saver.DAILY_REWARD_CLAIMED_DAY, 2);
        saver.SetBool(Saver.DAILY_REWARD_TUTORIAL, step != "tutorial");
        var next = step == "locked" ? Screen.DailyRewardsScreen.GetCurrent().AddHours(7).AddMinutes(42).AddSeconds(15) : new DateTime(0);
        saver.SetString(Saver.DAILY_REWARD_CLAIMED_TIME, next.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (step == "locked") saver.SetInt(Saver.DAILY_REWARD_CLAIMED_DAY, 3);
    }

    /// <summary>
    /// The selected park's cup with <paramref name="played"/> matches behind it: the player won the first and the third,
    /// came second in the second, and leads on points (a gold trophy from two wins).
    /// </summary>
    private static void SampleCup(int played)
    {
        var cups = CupMode.CupManager.Instance;
        if (cups == null)
        {
            var holder = new SceneObject("Persistent");
            EngineObject.DontDestroyOnLoad(holder);
            cups = holder.AddComponent<CupMode.CupManager>();
        }
        if (Saver.Instance.GetString(Saver.PLAYER_NAME, "").Length == 0) Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");
        var cup = cups.CurrentData.Active();
        cup.Reset();
        cups.Begin();
        int[][] places = [[0, 1, 2, 3], [1, 0, 3, 2], [0, 2, 1, 3]];
        for (int m = 0; m < played && m < cup.matches.Count; m++)
        {
            var match = cup.matches[m];
            match.status = places[m][0] == 0 ? CupMode.CupMatchStatus.Win : CupMode.CupMatchStatus.Loss;
            for (int place = 0; place < 4; place++)
                match.AddPoints(places[m][place], DataLibrary.GetVariableInt(VariableKeys.CupModePlacementPoints, place, 0));
        }
        cup.currentMatchId = played;
    }

    /// <summary>The shop's sample steps: another tab, or the purchase pop-up for the first card that can be bought.</summary>
    private static void ShowShopStep(Screen.ShopScreen shop, string step)
    {
        switch (step)
        {
            case "costumes": shop.OnOpenCostumeTab(); break;
            case "hats": shop.OnOpenHatTab(); break;
            case "buy":
                foreach (var card in shop.dogScrollItems)
                {
                    if (card.isOwned || card.isLocked) continue;
                    shop.TryPurchase(card, false);
                    break;
                }
                break;
        }
    }

    private static void FlipFirstOwnedCard(Screen.DoggyDexScreen dex)
    {
        foreach (var (dog, card) in dex.cardDictionary)
        {
            if (!dog.IsOwned) continue;
            card.OnSwitch();
            return;
        }
    }

    /// <summary>--screen Messages: one card of every kind, in every column, over the scene's own controller.</summary>
    private static void ShowMessageCards()
    {
        PreviewWords.Load();
        var messages = Messages.MessageController.Instance;
        if (messages == null)
        {
            EngineLog.Error("--screen Messages: the scene has no message controller (try --scene Overworld).");
            return;
        }
        // The wide cards first, so the side columns lie over them where they meet.
        messages.Add<Messages.ChallengeMessage>(Messages.MessageDirection.Top, -1);
        messages.Add<Messages.ChallengeMessageBig>(Messages.MessageDirection.Bottom, -1);
        messages.Add<Messages.NewShopItemMessage>(Messages.MessageDirection.Left, -1);
        messages.Add<Messages.ChallengeCompleteMessage>(Messages.MessageDirection.Left, -1);
        messages.Add<Messages.ParkUpgradeMessage>(Messages.MessageDirection.Left, -1);
        messages.Add<Messages.ParkUnlockMessage>(Messages.MessageDirection.Right, -1);
        messages.Add<Messages.DoggyDexMessage>(Messages.MessageDirection.Right, -1);
        messages.Add<Messages.DailyRewardMessage>(Messages.MessageDirection.Right, -1)
            .Show(new Notifications.ScheduledNotification("preview", 0, Translator.GetWord(WordIds.Notifications.DailyTitle), "", 1));
        EngineLog.Info("Showing a message card of every kind.");
    }
}
