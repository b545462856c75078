using System.Collections;
using Engine;
using Localization;
using Screen;
using Screen.GameTutorial;
using Screen.Utility;

namespace Tutorial.Game;

/// <summary>
/// The second walkthrough: the gift's coins in the wallet, the front's park button into the upgrade view, the buy
/// button there, and the pop-up's yes. A park that cannot take the first upgrade now (short of coins, a level the
/// player has not reached) is not forced: the walkthrough waits for a later visit.
/// </summary>
public class ParkUpgradeTutorialSequence : OverworldTutorialSequence
{
    public SceneObject? parkViewButton;
    public SceneObject? parkUpgradeButton;
    public float baseTweenTime = 0.35f;
    public float textDefaultTime = 5f;

    [NonSerialized] public PlayerStash? stash;
    [NonSerialized] public ParkUpgradeScreen? upgradeScreen;
    [NonSerialized] public ConfirmPurchaseScreen? popup;

    protected override string DoneKey => Saver.PARK_UPGRADE_TUTORIAL;

    protected override IEnumerator Routine()
    {
        PushLock();
        yield return Await(() => Display.Get<FrontScreen>() != null);
        var front = Display.Get<FrontScreen>()!;
        var park = Map?.currentWorld.Ref();
        if (park == null || park.IsLocked)
        {
            Leave("the park shown is not owned");
            yield break;
        }
        if (park.UpgradeLevel >= 1)
        {
            // Bought without the walkthrough: the lesson is learnt.
            Complete(true);
            yield break;
        }
        var next = ParkUpgradeScreen.NextUpgrade();
        if (next == null)
        {
            Complete(true);
            yield break;
        }
        if (!ParkUpgradeScreen.IsAbleToPurchaseUpgrade(next) || (ExpManager.Instance.Ref()?.GetCurrentLevel() ?? 0) < next.playerLevel)
        {
            Leave("the first upgrade cannot be bought yet");
            yield break;
        }

        var overlay = NewOverlay();
        overlay.Init(Translator.GetWord(WordIds.MetaTutorials.UpgradesWhoa), overlay.transform.GetSiblingIndex(), true);
        // On the overlay, lying over the front's own wallet, so that it shows bright above the dimming.
        stash = PlayerStash.Add(overlay.transform);
        stash.transform.SetSiblingIndex(1);
        stash.JuicyIAPButtonActive = false;
        // The new wallet is laid out with the frame; only then does its coin counter stand where it shows.
        yield return WaitForEndOfFrame.Instance;
        if (stash.coins != null) overlay.PointerPointTo(stash.coins.transform);
        yield return Pause(textDefaultTime);

        overlay.ChangeText(Translator.GetWord(WordIds.MetaTutorials.UpgradesParkIcon));
        stash.canvasGroup.Ref()?.DOFade(0.55f, baseTweenTime);
        var viewButton = front.parkUpgrade;
        var template = parkViewButton ?? viewButton.Ref()?.sceneObject;
        if (template == null || viewButton == null)
        {
            Leave("the front has no park button");
            yield break;
        }
        var copy = overlay.AddButtonUnderPointer(template, ScreenPlacement.PositionOf(viewButton.transform), null);
        FadeIn(copy);
        overlay.PointerPointTo(copy.transform);
        yield return Await(() => Display.Get<ParkUpgradeScreen>() != null);
        upgradeScreen = Display.Get<ParkUpgradeScreen>()!;

        overlay = NewOverlay();
        overlay.Init(Translator.GetWord(WordIds.MetaTutorials.UpgradesUpgrade), true);
        var buy = upgradeScreen.BuyButton;
        var buyTemplate = parkUpgradeButton ?? buy.Ref()?.sceneObject;
        if (buyTemplate == null)
        {
            Leave("the upgrade screen has no buy button");
            yield break;
        }
        var buyCopy = overlay.AddButtonUnderPointer(buyTemplate, upgradeScreen.OnPurchase);
        overlay.PointerPointTo(buyCopy.transform);
        yield return Await(() => Display.Get<ConfirmPurchaseScreen>() != null);
        popup = Display.Get<ConfirmPurchaseScreen>()!;

        if (popup.cancelButton != null) popup.cancelButton.interactable = false;
        var popupStash = PlayerStash.Get(popup.transform);
        if (popupStash != null) popupStash.JuicyIAPButtonActive = false;
        overlay = NewOverlay();
        overlay.Init(false);
        overlay.transform.SetAsLastSibling();
        if (popup.acceptButton != null) overlay.PointerPointTo(popup.acceptButton.transform);
        yield return Await(() => Display.Get<ConfirmPurchaseScreen>() == null);

        RemoveStash();
        Complete(false);
    }

    private void FadeIn(SceneObject copy)
    {
        var image = copy.GetComponent<Image>();
        if (image == null) return;
        image.color = image.color.WithAlpha(0f);
        image.DOFade(1f, baseTweenTime);
    }

    private void RemoveStash()
    {
        if (stash != null) Destroy(stash.sceneObject);
        stash = null;
    }

    protected override void OnLeave()
    {
        RemoveStash();
        if (popup != null && popup.cancelButton != null) popup.cancelButton.interactable = true;
    }
}
