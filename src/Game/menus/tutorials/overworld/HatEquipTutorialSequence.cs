/*
 * Leads the player to wearing a hat, as a coroutine that follows the open screens: out of the park
 * upgrade if one is running, then the front's shop button, the shop's hats tab and the equip
 * button. For those three it lays a copy of the real button on the overlay, points the arrow at it
 * and waits for the result with Await. The base class starts Routine from Init and leaves if a
 * wait outlasts its deadline. Complete saves DoneKey, Leave does not.
 */
using System.Collections;
using Engine;
using Localization;
using Screen;
using Screen.GameTutorial;
using Screen.Utility;

namespace Tutorial.Game;

/// <summary>
/// The third walkthrough: the upgrade gave a hat, so the front's shop button, the hats tab and the equip button. A
/// player with no hat has nothing to wear (the walkthrough waits for a later visit); one already wearing the hat the
/// shop shows first has learnt it.
/// </summary>
public class HatEquipTutorialSequence : OverworldTutorialSequence
{
    public float defaultTextTime = 5f;
    public float baseTweenTime = 0.35f;
    /// <summary>
    /// Optional templates for the three copies; where one is null, the real button on screen is
    /// copied instead.
    /// </summary>
    public SceneObject? shopButton;
    public SceneObject? hatButton;
    public SceneObject? equipButton;

    [NonSerialized] public ShopScreen? shop;
    [NonSerialized] private bool _pressed;

    protected override string DoneKey => Saver.HAT_EQUIP_TUTORIAL;

    protected override IEnumerator Routine()
    {
        PushLock();
        // With no map the pattern fails too, and the routine goes straight to the wait for the
        // front.
        if (Map is { isUpgrading: true })
        {
            yield return Await(() => Display.Get<ParkUpgradeScreen>() != null);
            var upgrade = Display.Get<ParkUpgradeScreen>()!;
            var first = NewOverlay();
            first.Init(Translator.GetWord(WordIds.MetaTutorials.UpgradesWorldView), upgrade.transform.GetSiblingIndex(), false);
            var back = upgrade.GetComponentInChildren<BackButton>();
            if (back != null) first.PointerPointTo(back.transform);
        }
        yield return Await(() => Display.Get<FrontScreen>() != null);
        var front = Display.Get<FrontScreen>()!;

        var hats = Cosmetics.Stash.data.ownedHats;
        if (hats.Count == 0)
        {
            // Leave stops the coroutine, but this code runs on until its next yield, so the break
            // must follow.
            Leave("no hat to wear");
            yield break;
        }
        // Only the first owned hat counts: a dog wearing hats[1] still gets the walkthrough.
        if (DataLibrary.GetEquippedDogsHat(ShopScreen.CurrentDog()) == hats[0])
        {
            Complete(true);
            yield break;
        }

        // The overlay of the upgrade step is reused if it is still up.
        var overlay = OverlayAlive ? tutorialScreen! : NewOverlay();
        overlay.transform.SetAsLastSibling();
        overlay.Init(Translator.GetWord(WordIds.MetaTutorials.UpgradesNewHat), overlay.transform.GetSiblingIndex(), true);
        overlay.PointerHide();
        yield return Pause(defaultTextTime);

        overlay.ChangeText(Translator.GetWord(WordIds.MetaTutorials.UpgradesDogHead));
        var realShop = front.shopButton;
        var shopTemplate = shopButton ?? realShop.Ref()?.sceneObject;
        // The real button is needed even when a template is set, because the copy takes its
        // position.
        if (shopTemplate == null || realShop == null)
        {
            Leave("the front has no shop button");
            yield break;
        }
        var shopCopy = overlay.AddButtonUnderPointer(shopTemplate, ScreenPlacement.PositionOf(realShop.transform), null);
        FadeImage(shopCopy, 0f, 1f, Ease.InSine, null);
        overlay.PointerPointTo(shopCopy.transform);
        yield return Await(() => Display.Get<ShopScreen>() != null);
        shop = Display.Get<ShopScreen>()!;

        overlay.TryRemoveButton(shopCopy);
        Display.Get<OverlayScreen>().Ref()?.transform.SetAsLastSibling();
        // Moved last after OverlayScreen, so the walkthrough stays above it.
        overlay.transform.SetAsLastSibling();
        var tab = shop.GetComponentInChildren<HatTabButton>();
        var tabTemplate = hatButton ?? tab.Ref()?.sceneObject;
        if (tab == null || tabTemplate == null)
        {
            Leave("the shop has no hats tab");
            yield break;
        }
        var tabCopy = overlay.AddButtonUnderPointer(tabTemplate, ScreenPlacement.PositionOf(tab.transform), null);
        if (tab.transform.parent != null) tabCopy.transform.localScale = tab.transform.parent.localScale;
        overlay.ChangeText(Translator.GetWord(WordIds.MetaTutorials.UpgradesDuh));
        overlay.PointerPointTo(tabCopy.transform);
        // If the shop closes during this wait the condition stays false, and the step ends by its
        // timeout.
        yield return Await(() => shop != null && shop.CurrentTab == ShopScreen.Tab.Hats);

        shop.SelectOwned(false, false, true);
        overlay.ClearText();
        FadeImage(tabCopy, 1f, 0f, Ease.Linear, () => overlay.TryRemoveButton(tabCopy));
        // The search includes inactive objects, as the button may still be hidden; the next wait
        // lasts until it shows.
        var realEquip = shop.GetComponentInChildren<EquipButton>(true);
        if (realEquip == null)
        {
            Leave("the shop has no equip button");
            yield break;
        }
        yield return Await(() => realEquip != null && realEquip.sceneObject.activeInHierarchy);
        yield return WaitForEndOfFrame.Instance;

        var equipCopy = overlay.AddButtonUnderPointer(equipButton ?? realEquip.sceneObject, ScreenPlacement.PositionOf(realEquip.transform), null);
        FadeImage(equipCopy, 0f, 1f, Ease.Linear, null);
        overlay.PointerPointTo(equipCopy.transform);
        // Cleared before the listener is added, so a press kept from an earlier run cannot end the
        // wait.
        _pressed = false;
        equipCopy.GetComponent<JuicyButton>()?.onClick.AddListener(() => _pressed = true);
        yield return Await(() => _pressed);

        Complete(true);
    }

    /// <summary>
    /// Sets the starting alpha at once, then tweens to the target. Without an Image there is
    /// nothing to fade and done runs immediately, so a copy due for removal still goes.
    /// </summary>
    private void FadeImage(SceneObject copy, float from, float to, Ease ease, Action? done)
    {
        var image = copy.GetComponent<Image>();
        if (image == null)
        {
            done?.Invoke();
            return;
        }
        image.color = image.color.WithAlpha(from);
        var tween = image.DOFade(to, baseTweenTime).SetEase(ease);
        if (done != null) tween.OnComplete(done);
    }
}
