using System.Collections;
using Derud;
using Engine;

namespace Tutorial.Game;

/// <summary>
/// The first walkthrough: the first park is shown bare behind its padlock, and a press of the unlock button under the
/// arrow pays the gift's bones back and drops the park in.
/// </summary>
public class ParkUnlockTutorialSequence : OverworldTutorialSequence
{
    public const string UnlockButtonPath = "Tutorials/ParkUnlockButton";

    public SceneObject? unlockButtonTemplate;
    [NonSerialized] public SceneObject? unlockButton;

    protected override string DoneKey => Saver.PARK_UNLOCK_TUTORIAL;

    protected override void Awake()
    {
        base.Awake();
        unlockButtonTemplate ??= Resources.Load<SceneObject>(UnlockButtonPath);
    }

    protected override IEnumerator Routine()
    {
        PushLock();
        // The park's model, and the front screen: the title and the map's welcome come first.
        yield return Await(() => Map?.currentWorld.Ref()?.visuals.Ref() != null && Screen.Display.Get<Screen.FrontScreen>() != null);
        var map = Map!;
        map.currentWorld!.visuals!.UpgradeTier(0);
        World.DogsRoaming.Instance.Ref()?.Clear(true);
        map.UpdatePadLock(true);

        var overlay = NewOverlay();
        overlay.Init(true);
        unlockButton = overlay.AddButtonUnderPointer(unlockButtonTemplate!, null);
        overlay.PointerPointTo(unlockButton.transform);
        yield return WaitForEndOfFrame.Instance;
        unlockButton.GetComponent<Screen.Utility.JuicyButton>()?.OnRelease(OnPurchase);
    }

    /// <summary>The unlock button: the bones go, the padlock goes, the park's first tier lands.</summary>
    public void OnPurchase()
    {
        if (!running) return;
        if (OverlayAlive) tutorialScreen!.Destroy(true);
        ResourceStash.RemoveBones(OverworldTutorialManager.TutorialAwardBones, "Tutorial", "Upgrade/Purchase");
        Publisher.Publish(Topics.PlayerStashUpdate);
        ShowPark();
        Complete(false);
    }

    protected override void OnLeave() => ShowPark();

    private static void ShowPark()
    {
        var map = Map;
        if (map == null) return;
        map.UpdatePadLock(false);
        map.currentWorld.Ref()?.visuals.Ref()?.UpgradeTier(1);
        World.DogsRoaming.modified = true;
        World.DogsRoaming.Instance.Ref()?.Load(true);
    }
}
