using System.Numerics;
using CupMode;
using Engine;
using Screen.Utility;

namespace Screen.Cup;

/// <summary>
/// The standings between the matches of a cup. The rows stand as they were before the match just played; each player's
/// match points fly in as a "+N", the rows move into the new standing, and then either the cup end screen opens (the cup
/// is over) or Next match plays on. The settings button opens the in-round settings over it.
/// </summary>
public class CupScreen : FadeableScreen
{
    public const string CountSound = "cup_count_points";
    /// <summary>How far right of its row a label appears, in canvas units.</summary>
    public const float BitOffset = 175f;
    public const float BitDelayStep = 0.2f;
    public const int BitDelayFirst = 5;

    public JuicyButton? startBtn;
    public JuicyButton? settingsBtn;
    public CupStarGroup? starGroup;
    /// <summary>Row slots; index 0 is first place.</summary>
    public RectTransform[] rankPositions = [];
    public CupRankElement? rankTemplate;
    public CupRankBit? bitTemplate;
    [NonSerialized] public Dictionary<int, CupRankElement> rankElements = new();
    [NonSerialized] public Action? onComplete;
    [NonSerialized] private int _bitWait;
    [NonSerialized] private int _rankWait;

    /// <summary>Labels still flying, rows still moving.</summary>
    public int BitWait => _bitWait;
    public int RankWait => _rankWait;

    public void Init(Action? onComplete)
    {
        this.onComplete = onComplete;
        Display.Get<GameplayScreen>().Ref()?.Hide();
        Display.Get<PrepareGameScreen>().Ref()?.Hide();
        startBtn.Ref()?.OnRelease(OnStart);
        settingsBtn.Ref()?.OnRelease(OnSettings);
        if (starGroup != null)
        {
            starGroup.InitCurrent();
            starGroup.AnimateLastStar();
        }
        AddPlayerRanks();
        var cup = ActiveCup();
        if (cup != null && cup.currentMatchId >= 1 && startBtn != null) startBtn.interactable = false;
    }

    public void OnStart()
    {
        if (startBtn != null) startBtn.interactable = false;
        FadeOut(() =>
        {
            Display.Get<GameplayScreen>().Ref()?.Show();
            var done = onComplete;
            onComplete = null;
            done?.Invoke();
        });
    }

    public void OnSettings()
    {
        settingsBtn.Ref()?.sceneObject.SetActive(false);
        Display.Add<GameSettingsScreen>(-1).Init(() => settingsBtn.Ref()?.sceneObject.SetActive(true));
    }

    /// <summary>Enter plays on once the button is open, while the standings are the top screen.</summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Return) || BackKey.TopScreen(Display.Root) != this) return;
        if (startBtn != null && startBtn.interactable) startBtn.Tap();
    }

    /// <summary>
    /// The standing after the first <paramref name="matches"/> matches: one entry per cup player, most points first;
    /// equal totals keep the order of the cup's players.
    /// </summary>
    public static CupPlayerStats[] OrderedStandings(CupWorldData cup, int matches)
        => cup.CombinePlayerStats(matches).Values.Select((s, i) => (s, i)).OrderByDescending(p => p.s.points).ThenBy(p => p.i).Select(p => p.s).ToArray();

    public static int RankOf(CupPlayerStats[] standings, int playerNum) => Array.FindIndex(standings, s => s.playerNum == playerNum);

    private static CupWorldData? ActiveCup() => CupManager.Instance.Ref()?.CurrentData.Active();

    private void AddPlayerRanks()
    {
        rankTemplate.Ref()?.Hide();
        bitTemplate.Ref()?.Hide();
        var cup = ActiveCup();
        if (cup == null || rankTemplate == null) return;

        var before = OrderedStandings(cup, cup.currentMatchId - 1);
        foreach (var player in cup.players)
        {
            int rank = RankOf(before, player.playerNum);
            if (rank < 0)
            {
                Log.Error(string.Format("Player stats object is missing for player: {0}", player.playerNum));
                continue;
            }
            var row = Instantiate(rankTemplate.sceneObject, transform, false).GetComponent<CupRankElement>()!;
            CanvasPoints.Place((RectTransform)row.transform, SlotPoint(rank));
            string name = player.isLocal ? Saver.Instance.GetString(Saver.PLAYER_NAME, "") : player.name;
            row.Init(player.playerNum, name, before[rank].points);
            row.Show();
            rankElements[player.playerNum] = row;
        }

        if (cup.currentMatchId <= 0 || bitTemplate == null) return;
        _bitWait = _rankWait = cup.players.Count;
        var lastMatch = cup.matches.ElementAtOrDefault(cup.currentMatchId - 1);
        foreach (var player in cup.players)
        {
            if (!rankElements.TryGetValue(player.playerNum, out var row))
            {
                // No row, no label: the sort still waits only for what can arrive.
                _bitWait--;
                _rankWait--;
                continue;
            }
            var bit = Instantiate(bitTemplate.sceneObject, transform, false).GetComponent<CupRankBit>()!;
            CanvasPoints.Place(bit.RectTransform, CanvasPoints.Of((RectTransform)row.transform) + new Vector2(BitOffset, 0f));
            bit.points = lastMatch?.GetPlayerStats(player.playerNum)?.points ?? 0;
            bit.SetText(0);
            float delay = (RankOf(before, player.playerNum) + BitDelayFirst) * BitDelayStep;
            bit.DoAnimation(delay, CanvasPoints.Of(row.PointsOrigin), points => OnBitArrived(row, points));
        }
    }

    private void OnBitArrived(CupRankElement row, int points)
    {
        row.AddPoints(points);
        _bitWait--;
        if (_bitWait == 0) SortRanks();
        // Every label that lands counts with a blip.
        Audio.Speaker.Play(CountSound, Audio.Channel.SFX);
    }

    private void SortRanks()
    {
        var cup = ActiveCup();
        if (cup == null) return;
        var after = OrderedStandings(cup, cup.currentMatchId);
        foreach (var player in cup.players)
        {
            if (!rankElements.TryGetValue(player.playerNum, out var row)) continue;
            row.Move(SlotPoint(RankOf(after, player.playerNum))).OnComplete(OnRowMoved);
        }
    }

    private void OnRowMoved()
    {
        _rankWait--;
        if (_rankWait != 0) return;
        if (ActiveCup()?.IsFinished() == true) Display.Add<CupEndScreen>(-1).Init();
        else if (startBtn != null) startBtn.interactable = true;
    }

    private Vector2 SlotPoint(int rank)
    {
        if (rankPositions.Length == 0) return CanvasPoints.Of((RectTransform)transform);
        return CanvasPoints.Of(rankPositions[Math.Clamp(rank, 0, rankPositions.Length - 1)]);
    }
}
