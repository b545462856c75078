/*
 * Builds the cards of the open tab for the shown park and keeps the selection, the portraits and
 * the labels in step with the strip. Init wires strips and buttons and opens the dogs; after that
 * a tab change goes through OpenTab and a park change through SnapTo. Both rebuild in the same
 * order: ClearCache empties all tabs, an Init method adds cards, UpdateScroll picks the first one,
 * and RedrawShopModels draws the portraits. The strip answers each choice by calling
 * SetCurrentlySelected, which updates currentlySelected and hands on to UpdateUIData. CurrentTab,
 * currentWorld and activeScroll are shared by these steps and must be set before the cards are
 * built.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The shop: the dogs, costumes and hats of one park at a time, each tab a snapping strip of portrait cards whose middle
/// card is the selection, drawn live and larger. Arrows step through the parks in the map's order, both ways round; a
/// locked park shows its items behind a padlock. Above the strip the player's current dog turns in its costume and hat.
/// What the player does with the selection (buying, equipping, new items) is in ShopScreen.Actions.cs.
/// </summary>
public partial class ShopScreen : FadeableScreen
{
    public enum Tab
    {
        Dogs = 0,
        Costumes = 1,
        Hats = 2,
    }

    public const string TabSound = "categories_shop";
    public const string UnequipSound = "unequip_shop";
    /// <summary>The card picture at rest; portraits are twice as tall as wide.</summary>
    public static readonly Vector3 CardScale = new(1f, 2f, 2f);
    /// <summary>The selected card's picture: half as large again.</summary>
    public static readonly Vector3 SelectedScale = new(1.5f, 3f, 3f);
    public const float ScaleSeconds = 0.5f;

    /// <summary>Gathered from the tabs' own <see cref="ShopTab"/> parts when the screen wakes, in the layout's order.</summary>
    [NonSerialized] public TabElement[] tabElements = [];
    public ShopDogRender? render;
    public JuicyButton? leftWorldButton;
    public JuicyButton? rightWorldButton;
    public JuicyButton? unequipHatButton;
    public JuicyButton? unequipCostumeButton;
    public Text? dogsUnlockedText;
    public Text? costumesUnlockedText;
    public Text? hatsUnlockedText;
    public SceneObject? cardTemplate;
    /// <summary>Canvas units from one card's centre to the next along the strip.</summary>
    public float cardSpacing = 150f;
    public JuicyButton? newButton;
    public Text? newCountTxt;
    public JuicyButton? buyButton;
    public JuicyButton? videoButton;
    public JuicyButton? equipButton;
    public JuicyButton? lockedButton;
    public SceneObject? equippedButtonRoot;
    public Text? buyText;
    public Text? videoText;
    public Text? equippedText;
    public Text? lockedText;
    public SceneObject? lockedLevel;
    public Text? unlockLevelText;
    public Image? acquisitionIcon;
    public Text? itemName;
    public Text? parkNameText;
    public Image? parkNameImage;
    public SceneObject? worldLock;
    /// <summary>Card alpha by closeness to the middle: 0 at half a screen away or more, 1 in the middle.</summary>
    public Func<float, float> fadeCurve = DefaultFade;
    /// <summary>The shop whose open tab the per-frame refresh, the name lookup and the purchase read: this one.</summary>
    public ShopScreen? shop;

    /// <summary>
    /// Lookup over tabElements, filled by Init; until then GetTab returns null for every tab. If
    /// two elements carry the same tab, the later one wins here, while ShowTabRoot still switches
    /// both.
    /// </summary>
    [NonSerialized] public Dictionary<Tab, TabElement> tabs = new();
    /// <summary>
    /// Null from ClearCache until the strip reports its next target, and it stays null when the
    /// park has no cards for the tab, so readers must accept null.
    /// </summary>
    [NonSerialized] public ShopLootItem? currentlySelected;
    /// <summary>
    /// The model lists can be longer than the card lists below: AddCard records a model even when
    /// it cannot make a card for it.
    /// </summary>
    [NonSerialized] public List<SceneObject> dogModels = new();
    [NonSerialized] public List<SceneObject> costumeModels = new();
    [NonSerialized] public List<SceneObject> hatModels = new();
    [NonSerialized] public List<ShopLootItem> dogScrollItems = new();
    [NonSerialized] public List<ShopLootItem> costumeScrollItems = new();
    [NonSerialized] public List<ShopLootItem> hatScrollItems = new();
    /// <summary>
    /// The park whose records RecordsOfPark lets through; changing it shows nothing new until the
    /// cards are rebuilt.
    /// </summary>
    [NonSerialized] public WorldType currentWorld = WorldType.Pawmead;
    [NonSerialized] public WorldType[] sortedWorlds = WorldTypeX.SortedWorlds();
    [NonSerialized] public Action? onClose;
    [NonSerialized] public SceneObject? equipedGlow;
    /// <summary>
    /// The open tab's strip. LateUpdate looks it up again each frame, so a value set elsewhere
    /// lasts only until then unless CurrentTab agrees with it.
    /// </summary>
    [NonSerialized] public SnapScroll? activeScroll;

    public Tab CurrentTab { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // The argument true takes in inactive objects too, so a tab whose strip is switched off in
        // the layout is still gathered.
        var found = GetComponentsInChildren<ShopTab>(true);
        tabElements = new TabElement[found.Length];
        for (int i = 0; i < found.Length; i++) tabElements[i] = found[i].ToElement();
    }

    /// <summary>
    /// Smoothstep, t * t * (3 - 2t): flat at both ends, so cards ease in and out of view. For
    /// example 0.25 gives 0.0625 * 2.5 = 0.156, 0.5 gives 0.5, and anything outside 0 to 1 is
    /// clamped first.
    /// </summary>
    private static float DefaultFade(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Needs Awake to have filled tabElements. The strips' callbacks are set before the first tab
    /// opens, because opening it makes the strip report its first card, and that report is what
    /// sets the selection.
    /// </summary>
    public void Init(Action? onClose, WorldType world)
    {
        this.onClose = onClose;
        currentWorld = world;
        tabs.Clear();
        foreach (var element in tabElements)
        {
            tabs[element.tab] = element;
            if (element.snapScroll != null)
            {
                element.snapScroll.callback = SetCurrentlySelected;
                var strip = element;
                // Evaluated by the strip each frame, not now: the arrow keys move only the open
                // tab's strip, and only while this screen is the top one, so a screen above it
                // does not scroll the shop.
                element.snapScroll.acceptsKeys = () => CurrentTab == strip.tab && BackKey.TopScreen(Display.Root) == this;
            }
        }

        activeScroll = GetTab(Tab.Dogs)?.snapScroll;
        CurrentTab = Tab.Dogs;
        ShowTabRoot(Tab.Dogs);
        UpdateUnlockedCount();
        OnOpenDogTab();
        // OpenTab does not touch the park's name, picture or padlock, so they are filled in
        // separately here.
        OnWorldSwitch();

        GetTab(Tab.Dogs)?.button.Ref()?.OnRelease(OnOpenDogTab).SetPressSound(TabSound);
        GetTab(Tab.Costumes)?.button.Ref()?.OnRelease(OnOpenCostumeTab).SetPressSound(TabSound);
        unequipHatButton.Ref()?.OnRelease(OnUnequipHat).SetPressSound(UnequipSound);
        unequipCostumeButton.Ref()?.OnRelease(OnUnequipCostume).SetPressSound(UnequipSound);
        UpdateUnequipButtons();
        lockedButton.Ref()?.OnRelease(OnLocked);
        buyButton.Ref()?.OnRelease(OnSetEquippedItem);
        videoButton.Ref()?.OnRelease(OnBuyWithAD);
        leftWorldButton.Ref()?.OnRelease(OnMoveParkLeft);
        rightWorldButton.Ref()?.OnRelease(OnMoveParkRight);
        newButton.Ref()?.OnRelease(OnNew);
        ShowNewButton();
        UpdateNewNumber();

        // The back button and the unloading of the other parks wait for the callback given to
        // FadeIn; OnClose loads the visible parks again.
        FadeIn(() =>
        {
            PlayerStash.Add(transform);
            BackButton.Add(this, OnClose);
            MenuOverworld.UnloadOtherWorlds();
        });
    }

    public TabElement? GetTab(Tab tab) => tabs.TryGetValue(tab, out var element) ? element : null;

    public void OnOpenDogTab() => OpenTab(Tab.Dogs, InitDogs);

    public void OnOpenCostumeTab() => OpenTab(Tab.Costumes, InitCostumes);

    public void OnOpenHatTab() => OpenTab(Tab.Hats, InitHats);

    /// <summary>
    /// The order matters. CurrentTab comes first because the strip's report, made during
    /// UpdateScroll, looks up the item's record by the open tab. The root is shown before the strip
    /// gets a target because SnapScroll.OnEnable forgets its target. The redraw follows
    /// UpdateScroll so that the selected card is already known and gets the live portrait.
    /// </summary>
    private void OpenTab(Tab tab, Action build)
    {
        CurrentTab = tab;
        activeScroll = GetTab(tab)?.snapScroll;
        ShowTabRoot(tab);
        build();
        UpdateScroll();
        RedrawShopModels();
        HighlightIcons();
        ApplyGlow();
        UpdateUIData();
    }

    private void ShowTabRoot(Tab tab)
    {
        // Switches every tab's root, so exactly the elements of the given tab stay on; elements
        // without a root are skipped.
        foreach (var element in tabElements) element.root.Ref()?.SetActive(element.tab == tab);
    }

    public void OnMoveParkLeft()
    {
        ClearCache();
        SnapTo(MoveToWorld(-1));
        ApplyGlow();
    }

    public void OnMoveParkRight()
    {
        ClearCache();
        SnapTo(MoveToWorld(1));
        ApplyGlow();
    }

    /// <summary>The park that many steps along the map's order from the shown one, wrapping round both ways.</summary>
    public WorldType MoveToWorld(int direction)
    {
        // The remainder of a negative number is negative in C#, so n is added and the remainder
        // taken again. With 5 parks, going left from index 0: -1 % 5 = -1, plus 5 is 4, the last
        // park; going right from 4: 5 % 5 = 0, the first. Only the answer is returned; SnapTo is
        // what changes currentWorld.
        int n = sortedWorlds.Length;
        int i = WorldTypeX.FindWorldIndex(sortedWorlds, currentWorld);
        return sortedWorlds[((i + direction) % n + n) % n];
    }

    /// <summary>
    /// Keeps the open tab and rebuilds it for the given park. currentWorld is set first because the
    /// builders filter by it. The glow is not renewed here: the arrow handlers call ApplyGlow once
    /// the new cards exist.
    /// </summary>
    public void SnapTo(WorldType world)
    {
        currentWorld = world;
        BuildCurrentTab();
        UpdateScroll();
        RedrawShopModels();
        OnWorldSwitch();
        UpdateUIData();
    }

    private void BuildCurrentTab()
    {
        switch (CurrentTab)
        {
            case Tab.Dogs: InitDogs(); break;
            case Tab.Costumes: InitCostumes(); break;
            case Tab.Hats: InitHats(); break;
        }
    }

    public void OnWorldSwitch()
    {
        if (parkNameText != null) parkNameText.text = currentWorld.ToPrettyName();
        bool unlocked = World.Stash.IsWorldUnlocked(currentWorld);
        if (parkNameImage != null)
        {
            parkNameImage.sprite = IconAsset.SpriteOf(IconFinder.GetWorldShopIcon(currentWorld));
            // A locked park's picture is drawn at half alpha, together with the padlock below; the
            // arrows still reach it.
            parkNameImage.color = Color.white.WithAlpha(unlocked ? 1f : 0.5f);
        }
        worldLock.Ref()?.SetActive(!unlocked);
    }

    /// <summary>Owned out of all, for every record of the data library whatever park is shown.</summary>
    public void UpdateUnlockedCount()
    {
        SetCount(dogsUnlockedText, DataLibrary.dogs);
        SetCount(costumesUnlockedText, DataLibrary.costumes);
        SetCount(hatsUnlockedText, DataLibrary.hats);
    }

    /// <summary>
    /// Gives text such as 3/12 for 3 owned of 12 records. The invariant culture keeps the digits
    /// the same whatever the player's language; a missing label skips the counting.
    /// </summary>
    private static void SetCount<T>(Text? label, List<T> records) where T : Data.Item
    {
        if (label == null) return;
        int owned = 0;
        foreach (var record in records)
            if (record.IsOwned) owned++;
        label.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, records.Count);
    }

    /// <summary>
    /// Null when there is no open strip, when the strip has no target yet, or when the target
    /// carries no ShopLootItem.
    /// </summary>
    public ShopLootItem? SnapTargetShopLootItem
    {
        get
        {
            var target = activeScroll.Ref()?.SnapTarget;
            return target != null ? target.GetComponent<ShopLootItem>() : null;
        }
    }

    /// <summary>
    /// Hands out the screen's own list, not a copy: ClearCache empties it, so a caller should not
    /// hold on to it across a tab or park change.
    /// </summary>
    public List<ShopLootItem> GetShopItemsForCurrentTab() => CurrentTab switch
    {
        Tab.Dogs => dogScrollItems,
        Tab.Costumes => costumeScrollItems,
        Tab.Hats => hatScrollItems,
        _ => new List<ShopLootItem>(),
    };

    /// <summary>What the current dog has on for the open tab: the dog itself, its costume or its hat.</summary>
    public string GetSelectedIdForCurrentTab() => SelectedIdFor(CurrentTab);

    /// <summary>
    /// The dog is read from the save store first, since the costume and the hat are recorded per
    /// dog; changing the current dog therefore changes the answer for all three tabs.
    /// </summary>
    private static string SelectedIdFor(Tab tab)
    {
        string dog = CurrentDog();
        return tab switch
        {
            Tab.Dogs => dog,
            Tab.Costumes => DataLibrary.GetEquippedDogsCostume(dog),
            Tab.Hats => DataLibrary.GetEquippedDogsHat(dog),
            _ => "",
        };
    }

    public List<string> GetNewIDsForCurrentTab() => NewIDsFor(CurrentTab);

    /// <summary>
    /// Returns the stash's own list, so removing an ID from the result changes the stash itself,
    /// which UpdateUIData relies on. Any tab other than dogs or costumes gets the hats' list.
    /// </summary>
    private static List<string> NewIDsFor(Tab tab) => tab switch
    {
        Tab.Dogs => Cosmetics.Stash.data.newDogs,
        Tab.Costumes => Cosmetics.Stash.data.newCostumes,
        _ => Cosmetics.Stash.data.newHats,
    };

    public static string CurrentDog() => Saver.Instance.GetString(Saver.CURRENT_DOG, DogBuilder.DefaultDogID);

    public void OnClose()
    {
        if (isFading) return;
        // The steps are nested so each waits for the one before: load the parks, fade out, then
        // clean up, tell the opener and save. Saving last includes whatever onClose has written to
        // the save store.
        MenuOverworld.LoadVisibleWorldsWithAnimations(() => FadeOut(() =>
        {
            CleanUp();
            onClose?.Invoke();
            Saver.Instance.Save();
        }));
    }

    /// <summary>
    /// Unlike the other two tabs, each model here is the card's own dog, in the outfit saved for
    /// that dog. Unlocked dog cards start at 0.75 alpha and reach full alpha once selected.
    /// </summary>
    public void InitDogs()
    {
        ClearCache();
        foreach (var dog in RecordsOfPark(DataLibrary.dogs))
        {
            var model = DogBuilder.BuildDog(dog.ID, DataLibrary.GetEquippedDogsCostume(dog.ID), DataLibrary.GetEquippedDogsHat(dog.ID));
            AddCard(dog, ShopLootItem.Type.Dog, model, dogModels, dogScrollItems, Tab.Dogs, RenderLocation.Front, 0.75f);
        }
    }

    /// <summary>
    /// Each card shows the current dog in one costume with no hat passed, so the costume is all
    /// that differs between cards. Records without an ID get no card.
    /// </summary>
    public void InitCostumes()
    {
        ClearCache();
        string dog = CurrentDog();
        foreach (var costume in RecordsOfPark(DataLibrary.costumes))
        {
            if (string.IsNullOrEmpty(costume.ID)) continue;
            var model = DogBuilder.BuildDog(dog, costume.ID, "");
            AddCard(costume, ShopLootItem.Type.Costume, model, costumeModels, costumeScrollItems, Tab.Costumes, RenderLocation.Front, 1f);
        }
    }

    public void InitHats()
    {
        ClearCache();
        string dog = CurrentDog();
        foreach (var hat in RecordsOfPark(DataLibrary.hats))
        {
            if (string.IsNullOrEmpty(hat.ID)) continue;
            var model = DogBuilder.BuildDog(dog, "", hat.ID);
            // Hats are pictured from above; UpdateUIData and RedrawShopModels must use the same
            // pose, or the picture would jump when the card is selected or redrawn.
            AddCard(hat, ShopLootItem.Type.Hat, model, hatModels, hatScrollItems, Tab.Hats, RenderLocation.TopDown, 1f);
        }
    }

    /// <summary>
    /// Sorts a new list, so the data library keeps its own order. List.Sort is not stable: records
    /// with equal index may come out in either order.
    /// </summary>
    private List<T> RecordsOfPark<T>(List<T> records) where T : Data.Item
    {
        var ofPark = new List<T>();
        foreach (var record in records)
            if (record.world == currentWorld) ofPark.Add(record);
        ofPark.Sort((a, b) => a.index.CompareTo(b.index));
        return ofPark;
    }

    private void AddCard(Data.Item record, ShopLootItem.Type type, SceneObject model, List<SceneObject> models, List<ShopLootItem> cards,
        Tab tab, RenderLocation pose, float purchasableAlpha)
    {
        // Recorded before the early returns below, so ClearCache and CleanUp can still remove the
        // model when no card is made for it.
        models.Add(model);
        var content = GetTab(tab)?.content;
        if (cardTemplate == null || content == null) return;
        var card = Instantiate(cardTemplate, content, false).GetComponent<ShopLootItem>();
        if (card == null) return;
        // A copy takes on the template's active state, and SnapScroll.UpdateElements passes over
        // inactive children, so a card left off could never be chosen.
        card.sceneObject.SetActive(true);
        // The count is read before the card joins the list, so the first card lies at 0, the
        // second at 150 and the third at 300 with the default spacing.
        if (card.transform is RectTransform rt) rt.anchoredPosition = new Vector2(cards.Count * cardSpacing, 0f);
        card.ID = record.ID;
        card.cost = record.cost;
        card.item = record;
        card.isOwned = record.IsOwned;
        card.renderObject = card.refModel = model;
        card.itemType = type;
        card.world = record.world;
        card.acquisition = record.acquisition;
        // A card without a texture has nothing to be drawn into, so its model is just switched
        // off; Redraw skips such a card as well.
        if (card.renderTexture != null) PhotoBooth.Instance.Ref()?.Render(model, card.renderTexture, pose, false);
        else model.SetActive(false);
        if (card.refImage != null) card.refImage.transform.localScale = CardScale;

        // What the player owns is never locked, even in a park not yet theirs.
        card.isLocked = !Cosmetics.Stash.IsItemPurchasable(record) && !card.isOwned;
        card.lockImage.Ref()?.SetActive(card.isLocked);
        if (card.isLocked) card.unlockLevel = record.unlockLevel;
        SetTint(card, card.isLocked ? 0.5f : purchasableAlpha);
        cards.Add(card);
    }

    private static void SetTint(ShopLootItem card, float alpha)
    {
        if (card.refImage != null) card.refImage.color = Color.white.WithAlpha(alpha);
    }

    /// <summary>The open tab's strip finds its new cards and jumps to the first, which becomes the selection.</summary>
    public void UpdateScroll()
    {
        var strip = activeScroll.Ref();
        if (strip == null) return;
        // ClearCache has destroyed the cards the strip knew, so it must list its children again
        // before a target is picked.
        strip.UpdateElements();
        if (strip.elements.Count == 0) return;
        var first = strip.elements[0];
        // The setter calls SetCurrentlySelected straight away, so currentlySelected is already the
        // first card when this method returns.
        strip.SnapTarget = first;
        strip.overrideTarget = null;
        // Without the jump the strip would glide to the first card from wherever the previous
        // cards had left it.
        strip.TeleportToElement(first);
    }

    /// <summary>Re-dresses and re-draws the shown park's cards: the dogs in their own outfits, hats and costumes on the current dog.</summary>
    public void RedrawShopModels()
    {
        // Works on the existing models, so an outfit change needs no new cards. ClearCache empties
        // all three lists and a builder fills one, so normally only the open tab's loop finds
        // anything to draw.
        var booth = PhotoBooth.Instance.Ref();
        string dog = CurrentDog();
        foreach (var card in dogScrollItems)
        {
            if (card.world != currentWorld || card.renderObject == null) continue;
            DogBuilder.UpdateDog(card.renderObject, card.ID, DataLibrary.GetEquippedDogsCostume(card.ID), DataLibrary.GetEquippedDogsHat(card.ID));
            Redraw(booth, card, RenderLocation.Front);
        }
        foreach (var card in hatScrollItems)
        {
            if (card.world != currentWorld || card.renderObject == null) continue;
            DogBuilder.UpdateDog(card.renderObject, dog, "", card.ID);
            Redraw(booth, card, RenderLocation.TopDown);
        }
        foreach (var card in costumeScrollItems)
        {
            if (card.world != currentWorld || card.renderObject == null) continue;
            DogBuilder.UpdateDog(card.renderObject, dog, card.ID, "");
            Redraw(booth, card, RenderLocation.Front);
        }
    }

    private void Redraw(PhotoBooth? booth, ShopLootItem card, RenderLocation pose)
    {
        if (booth == null || card.renderTexture == null || card.renderObject == null) return;
        // Only the selected card takes the booth's live slot; the others get a single picture,
        // which must be drawn again whenever their outfit changes.
        if (card == currentlySelected) booth.SetLive(card.renderObject, card.renderTexture, pose);
        else booth.Render(card.renderObject, card.renderTexture, pose, false);
    }

    public void HighlightIcons()
    {
        foreach (var element in tabElements)
        {
            if (element.outline == null) continue;
            bool current = element.tab == CurrentTab;
            // One number sets all three axes: the open tab's ring stands at 1.1, the others at
            // 0.85 and hidden.
            element.outline.transform.localScale = new Vector3(current ? 1.1f : 0.85f);
            element.outline.enabled = current;
        }
    }

    /// <summary>The strips' report of their target: the old selection shrinks back, the new one grows and is drawn live.</summary>
    public void SetCurrentlySelected(SnapElement element)
    {
        // Done before the selection changes, while currentlySelected still points at the card
        // being left.
        TryRemoveGlow(currentlySelected);
        var card = element.GetComponent<ShopLootItem>();
        // The strip reports every choice, even of the card already chosen, as when the middle card
        // is tapped. The check stops that card from being shrunk as if it were left behind; the
        // refresh below still runs.
        if (card != currentlySelected)
        {
            var old = currentlySelected.Ref();
            if (old != null)
            {
                SetTint(old, old.isLocked ? 0.5f : 0.75f);
                old.refImage.Ref()?.transform.DOScale(CardScale, ScaleSeconds);
            }
            currentlySelected = card;
        }
        UpdateUIData();
    }

    /// <summary>
    /// Runs on each report from the strip and again after a rebuild, so each step has to bear
    /// repeating. With no selection it leaves everything as it is.
    /// </summary>
    public void UpdateUIData()
    {
        var selected = currentlySelected.Ref();
        if (selected == null) return;

        var booth = PhotoBooth.Instance.Ref();
        // The live slot is set only if it holds another model, so repeated refreshes do not start
        // the same live portrait over.
        if (booth != null && selected.renderObject != null && selected.renderTexture != null && booth.liveObject != selected.renderObject)
            booth.SetLive(selected.renderObject, selected.renderTexture, selected.itemType == ShopLootItem.Type.Hat ? RenderLocation.TopDown : RenderLocation.Front);

        selected.refImage.Ref()?.transform.DOScale(SelectedScale, ScaleSeconds);
        SetTint(selected, selected.isLocked ? 0.5f : 1f);

        var tab = (shop.Ref() ?? this).CurrentTab;
        var record = FindRecord(tab, selected.ID);
        if (record != null && itemName != null) itemName.text = "\"" + record.DisplayName + "\"";

        // Seeing an item is what clears its new mark; the stash carries it to the save store with its next save.
        NewIDsFor(tab).Remove(selected.ID);
    }

    private static Data.Item? FindRecord(Tab tab, string id) => tab switch
    {
        Tab.Dogs => DataLibrary.GetDogWithID(id),
        Tab.Costumes => DataLibrary.GetCostumeWithID(id),
        _ => DataLibrary.GetHatWithID(id),
    };

    /// <summary>After the frame's updates: cards fade with their distance from the middle; the action area follows the target.</summary>
    protected override void LateUpdate()
    {
        // The strips measure their cards' distances in Update; reading them here, later in the
        // frame, fades the cards by where they are now and not by the frame before.
        var tab = (shop.Ref() ?? this).CurrentTab;
        activeScroll = GetTab(tab)?.snapScroll;
        var strip = activeScroll.Ref();
        if (strip == null) return;
        float range = Display.Root.rect.Width * 0.5f;
        foreach (var element in strip.elements)
        {
            if (element == null || element.canvasGroup == null) continue;
            // With a canvas 1000 wide, range is 500. A card 150 from the middle gives (500 - 150)
            // / 500 = 0.7, which the default curve turns into 0.784; a locked card loses 0.25 more
            // and is drawn at 0.534. Beyond 500 the input is negative and the default curve clamps
            // it to 0.
            float alpha = fadeCurve((range - element.Distance) / range);
            var card = element.GetComponent<ShopLootItem>();
            if (card != null && card.isLocked) alpha = Math.Clamp(alpha - 0.25f, 0f, 1f);
            element.canvasGroup.alpha = alpha;
        }
        var target = SnapTargetShopLootItem;
        if (target != null) IsItemEquipped(SelectedIdFor(tab), target);
    }

    /// <summary>Every model and card of every tab goes at once, and the portraits back to the booth.</summary>
    public void ClearCache()
    {
        // Destroyed at once, not at the end of the frame, because callers add new cards and have
        // the strip list its children within the same call.
        foreach (var models in new[] { dogModels, costumeModels, hatModels })
        {
            foreach (var model in models)
                if (model != null) DestroyImmediate(model);
            models.Clear();
        }
        foreach (var cards in new[] { dogScrollItems, costumeScrollItems, hatScrollItems })
        {
            foreach (var card in cards)
                if (card != null) DestroyImmediate(card.sceneObject);
            cards.Clear();
        }
        // Its card has just been destroyed; kept, it would be treated as the old selection and
        // scaled by the next report.
        currentlySelected = null;
        // Comes last, when no card is left that draws with one of these textures.
        PhotoBooth.Instance.Ref()?.ReturnAllTextures();
    }

    /// <summary>
    /// The last step of closing, not a way to refresh: the lists and currentlySelected keep their
    /// entries, so nothing should read cards from them afterwards. Rebuilding while the shop is
    /// open goes through ClearCache instead.
    /// </summary>
    public void CleanUp()
    {
        MenuOverworld.ReloadRoamingDogs();
        foreach (var cards in new[] { dogScrollItems, costumeScrollItems, hatScrollItems })
            foreach (var card in cards)
                if (card != null) card.Dispose();
        foreach (var models in new[] { dogModels, costumeModels, hatModels })
            foreach (var model in models)
                if (model != null) Destroy(model);
        PhotoBooth.Instance.Ref()?.RemoveLive();
    }
}
