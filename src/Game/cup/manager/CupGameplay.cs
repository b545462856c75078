using System.Numerics;
using Customization;
using Engine;
using Numbers;

namespace CupMode;

/// <summary>
/// The cup match driver, made by the round in the cup mode. It begins or resumes the park's cup, takes one tree out per
/// match already played and stands the rest on a circle, hides the fountain until play, and lets the match start: at
/// once for the second and third match; for the first after the intro flight and, on the very first cup, the tutorial.
/// </summary>
public class CupGameplay : Component
{
    public const string StartSound = "cup_start";
    public const float TreeCircleRadius = 10f;

    [NonSerialized] public CupManager? cupManager;
    [NonSerialized] private FountainSource? _fountain;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;
    [NonSerialized] private bool _holdDogHidden;
    [NonSerialized] private bool _started;

    /// <summary>True once this driver let the match start (the round-begin time is now).</summary>
    public bool MatchStarted => _started;

    protected override void OnEnable()
    {
        _onRoundBegin ??= OnRoundBegin;
        Treasury.Get.Ref()?.roundBeginEvent.Ref()?.RegisterListener(_onRoundBegin);
    }

    protected override void OnDisable()
    {
        if (_onRoundBegin != null) Treasury.Get.Ref()?.roundBeginEvent.Ref()?.UnregisterListener(_onRoundBegin);
    }

    protected override void Start()
    {
        cupManager = CupManager.Instance;
        if (cupManager == null)
        {
            Log.Error("CupGameplay: no cup manager; the match starts as a plain round");
            AddArenaMechanics();
            StartMatch();
            return;
        }
        cupManager.Begin();
        _fountain = FountainSource.Instance;
        _fountain.Ref()?.sceneObject.SetActive(false);
        RepositionTrees(cupManager.CurrentData.Active().currentMatchId);
        GameManager.Instance.Ref()?.path.Ref()?.Scan();
        AddArenaMechanics();

        if (cupManager.CurrentData.Active().currentMatchId != 0)
        {
            StartMatch();
            return;
        }

        _holdDogHidden = true;
        HideLocalDog();
        Audio.Speaker.Play(StartSound, Audio.Channel.SFX);
        var intro = FindFirstObjectByType<CupIntroCamera>(includeInactive: true);
        // Every cup arena should fly its intro; one that cannot goes straight on rather than hold the match forever.
        if (intro != null) intro.Init(OnIntroComplete);
        else OnIntroComplete();
    }

    /// <summary>The dog's model may be made after this driver starts: keep it hidden while the intro and tutorial run.</summary>
    protected override void LateUpdate()
    {
        if (_holdDogHidden) HideLocalDog();
    }

    private void OnIntroComplete()
    {
        if (Saver.Instance.GetBool(Saver.CUP_TUTORIAL, false))
        {
            StartMatch();
            return;
        }
        Screen.Display.Add<Screen.Cup.CupTutorialScreen>(-1).Init(StartMatch);
    }

    private void StartMatch()
    {
        if (_started) return;
        _started = true;
        _holdDogHidden = false;
        LocalDogModel()?.SetActive(true);
        GameManager.Instance.Ref()?.StartGame(0f);
    }

    private void OnRoundBegin(double time)
    {
        _fountain.Ref()?.sceneObject.SetActive(true);
        GameManager.Instance.Ref()?.path.Ref()?.Scan();
    }

    /// <summary>
    /// The arena's cup-only mechanics (the park's hazards), put in once the trees stand on their circle and before
    /// the countdown: each waits for the round's begin, switches itself off outside the cup and spawns only on the
    /// master, which a cup's offline room always is.
    /// </summary>
    private static void AddArenaMechanics() => Gameplay.CupHazards.Add(ThemeSceneLoader.GetWorldForGameMode());

    private void HideLocalDog() => LocalDogModel()?.SetActive(false);

    private static SceneObject? LocalDogModel()
    {
        var players = GameManager.roomPlayers;
        var dog = players.Count > 0 ? players[0].Ref() : null;
        return dog?.model.Ref();
    }

    /// <summary>
    /// Takes <paramref name="treesToRemove"/> trees out at random, with their park models, and stands the rest evenly on
    /// a circle round the centre by tree number: the lowest at (0, 0, 10), the next ones turning towards +x.
    /// </summary>
    public static void RepositionTrees(int treesToRemove)
    {
        var linkers = FindObjectsByType<TreeVisualLinker>();
        var trees = Treasury.Get.Ref()?.territorySet?.Items.Where(t => t != null).ToList() ?? new List<Territory>();
        var chooser = new WeightRandomizer<Territory>();
        foreach (var tree in trees) chooser.Add(tree, 1);

        for (int i = 0; i < treesToRemove; i++)
        {
            var tree = chooser.Take();
            if (tree == null) break;
            trees.Remove(tree);
            var linker = linkers.Find(l => l != null && l.m_treeIndex == tree.treeNumber);
            DestroyImmediate(tree.sceneObject);
            if (linker != null)
            {
                linkers.Remove(linker);
                DestroyImmediate(linker.sceneObject);
            }
        }

        int n = trees.Count;
        if (n == 0) return;
        float angle = 0f;
        foreach (var tree in trees.OrderBy(t => t.treeNumber))
        {
            float radians = angle * MathF.PI / 180f;
            var at = new Vector3(TreeCircleRadius * MathF.Sin(radians), 0f, TreeCircleRadius * MathF.Cos(radians));
            tree.transform.position = at;
            var linker = linkers.Find(l => l != null && l.m_treeIndex == tree.treeNumber);
            if (linker != null) linker.transform.position = new Vector3(at.X, linker.transform.position.Y, at.Z);
            angle += 360f / n;
        }
    }
}
