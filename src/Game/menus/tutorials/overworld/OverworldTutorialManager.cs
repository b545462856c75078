using Engine;

namespace Tutorial.Game;

/// <summary>
/// Runs the overworld walkthroughs one at a time, in order: unlock the first park, buy its first upgrade, wear the hat
/// it gave. Nothing runs on the visit the dog is named; once all three are done the manager goes. A walkthrough the
/// player left is not started again on the same visit, so the map stays free; the next visit offers it again.
/// </summary>
public class OverworldTutorialManager : Component
{
    private const int DefaultAwardCoins = 200, DefaultAwardBones = 2;

    [NonSerialized] public OverworldTutorialSequence? seq;
    [NonSerialized] private bool _restingThisVisit;

    public static bool NamedDog => Saver.Instance.GetBool(Saver.NAMED_DOG, false);
    public static bool HasFinishedParkUnlockTutorial => Saver.Instance.GetBool(Saver.PARK_UNLOCK_TUTORIAL, false);
    public static bool HasFinishedParkUpgradeTutorial => Saver.Instance.GetBool(Saver.PARK_UPGRADE_TUTORIAL, false);
    public static bool HasFinishedHatEquipTutorial => Saver.Instance.GetBool(Saver.HAT_EQUIP_TUTORIAL, false);
    public static bool AllTutorialsDone => HasFinishedParkUnlockTutorial && HasFinishedParkUpgradeTutorial && HasFinishedHatEquipTutorial;
    public static bool HasBeenAwardedTutorialResources => Saver.Instance.GetBool(Saver.OVERWORLD_TUTORIAL_REWARD, false);
    public static int TutorialAwardCoins => DataLibrary.GetVariableInt(VariableKeys.TutorialReward, 0, DefaultAwardCoins);
    public static int TutorialAwardBones => DataLibrary.GetVariableInt(VariableKeys.TutorialReward, 1, DefaultAwardBones);

    public bool NoTutorialPlaying => seq == null;

    /// <summary>Pays the one-time gift: bones first, then coins. A player who already owns a hat skips the walkthroughs.</summary>
    public static void AwardTutorialResources()
    {
        if (HasBeenAwardedTutorialResources) return;
        if (Cosmetics.Stash.data.ownedHats.Count > 0) MarkTutorialsComplete();
        ResourceStash.AddBones(TutorialAwardBones, "Tutorial", "Reward");
        ResourceStash.AddCoins(TutorialAwardCoins, "Tutorial", "Reward");
        Saver.Instance.SetBool(Saver.OVERWORLD_TUTORIAL_REWARD, true);
    }

    public static void MarkTutorialsComplete()
    {
        var saver = Saver.Instance;
        saver.SetBool(Saver.PARK_UNLOCK_TUTORIAL, true);
        saver.SetBool(Saver.PARK_UPGRADE_TUTORIAL, true);
        saver.SetBool(Saver.HAT_EQUIP_TUTORIAL, true);
        saver.SetBool(Saver.DAILY_REWARD_TUTORIAL, true);
    }

    protected override void Start()
    {
        if (!NamedDog)
        {
            Destroy(sceneObject);
            return;
        }
        AwardTutorialResources();
    }

    protected override void Update()
    {
        if (AllTutorialsDone)
        {
            if (seq == null) Destroy(sceneObject);
            return;
        }
        if (seq != null || _restingThisVisit) return;
        OverworldTutorialSequence? next = !HasFinishedParkUnlockTutorial ? GetComponent<ParkUnlockTutorialSequence>()
            : !HasFinishedParkUpgradeTutorial ? GetComponent<ParkUpgradeTutorialSequence>()
            : GetComponent<HatEquipTutorialSequence>();
        if (next == null) return;
        seq = next;
        next.onComplete.Clear();
        next.AddCompleteAction(() =>
        {
            if (next.left) _restingThisVisit = true;
            seq = null;
        });
        next.Init();
    }
}
