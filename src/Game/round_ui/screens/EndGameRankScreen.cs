using System.Collections;
using System.Numerics;
using Engine;
using Screen.EndGameRank.Elements;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The end-of-round tally, on every client for itself: the arena is cleared, one row per dog shows its points, every
/// tree still held pays its owner the mode's hold points (paid once, as the screen opens) and a "+N" flies from the
/// tree into the owner's row; then the rows slide into rank order and the round is over. Continue opens the results
/// at any time; pressed early, it skips the rest of the show but still ends the round.
/// </summary>
public class EndGameRankScreen : BaseScreen
{
    public const float ButtonDelay = 1f;
    public const float ButtonGrowSeconds = 0.5f;
    public const float OverlaySeconds = 1f;
    public const float TreeLabelHeight = 3f;
    public const float NovaScale = 5f;

    /// <summary>The rows settle into their ranks to this, a second before the tally closes.</summary>
    public const string EndSound = "endgame_end";

    /// <summary>The tally closes on this, with the results coming.</summary>
    public const string CircleSound = "endgame_circle";

    public JuicyButton? continueButton;
    /// <summary>Row slots, element i for rank i + 1, one per seat.</summary>
    public RectTransform[] rankPositions = [];
    public EndGameRankElement? playerRankTemplate;
    public PointBit? pointsBitTemplate;
    [NonSerialized] public Dictionary<int, EndGameRankElement> rankElements = new();
    [NonSerialized] public Territory[] territories = [];
    /// <summary>Set once the round's end was announced, so it is announced once whichever way the tally ends.</summary>
    [NonSerialized] private bool _ended;

    public void Init()
    {
        var hub = Treasury.Get.Ref();
        if (continueButton != null)
        {
            continueButton.transform.localScale = Vector3.Zero;
            Tween.Sequence().AppendInterval(ButtonDelay).Append(continueButton.transform.DOScale(1f, ButtonGrowSeconds)).SetLink(sceneObject);
            continueButton.OnRelease(OnContinue);
        }
        OverlayScreen.FadeIn(1f, OverlayScreen.DefaultAlpha, OverlaySeconds, null, transform.GetSiblingIndex());
        playerRankTemplate.Ref()?.Hide();
        pointsBitTemplate.Ref()?.Hide();

        territories = SortedByOwner(hub?.territorySet?.Items);
        MakeRows();
        PayHeldTrees(hub);
        ClearArena(hub);
        StartCoroutine(Tally());

        if (hub?.currentGameMode?.Value?.m_mode == GameModeData.GameMode.Tutorial)
            GetComponent<Advertisements.BannerRequester>().Ref()?.Init(false);
    }

    public void OnContinue()
    {
        // Skipped or not, the round ends here: the results and the way on depend on it.
        AnnounceEnd();
        Display.Add<EndGameScreen>(-1).Init();
        Display.Remove(this);
    }

    /// <summary>The trees by owner seat, unowned (-1) first; trees of one owner keep the order of the set.</summary>
    public static Territory[] SortedByOwner(IReadOnlyList<Territory>? trees)
    {
        if (trees == null) return [];
        var live = new List<Territory>(trees.Count);
        foreach (var tree in trees)
        {
            if (tree != null) live.Add(tree);
        }
        return live.Select((tree, i) => (tree, i)).OrderBy(p => p.tree.CurrentOwner).ThenBy(p => p.i).Select(p => p.tree).ToArray();
    }

    /// <summary>
    /// A row per dog in its rank's slot. A dog the ranking does not know (it left, or its seat never came) has no slot
    /// and so no row; its trees still pay, without a label.
    /// </summary>
    private void MakeRows()
    {
        if (playerRankTemplate == null) return;
        foreach (var dog in GameManager.roomPlayers)
        {
            if (dog == null) continue;
            int playerNum = NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id);
            int rank = RankHelpers.GetRankForPlayerNum(playerNum);
            if (rank < 1 || rank > rankPositions.Length || rankElements.ContainsKey(playerNum))
            {
                Log.Warning($"EndGameRank: no row for seat {playerNum} (rank {rank})");
                continue;
            }
            var row = Instantiate(playerRankTemplate.sceneObject, transform, false).GetComponent<EndGameRankElement>()!;
            CanvasPoints.Place((RectTransform)row.transform, CanvasPoints.Of(rankPositions[rank - 1]));
            row.Init(playerNum, Gameplay.Elements.LoggingEventHandler.ShownName(dog));
            row.Show();
            rankElements[playerNum] = row;
        }
    }

    /// <summary>Every tree raises its hold points for its owner; the receiver pays only dogs this client simulates, and nobody for -1.</summary>
    private void PayHeldTrees(Treasury? hub)
    {
        var pay = hub?.addPointsEvent;
        if (pay == null) return;
        int points = HoldPoints(hub);
        foreach (var tree in territories) pay.Raise(new EventIntInt(points, tree.CurrentOwner));
    }

    private static int HoldPoints(Treasury? hub) => hub?.currentGameMode?.Value?.pointsForHoldTerritory ?? 0;

    private static void ClearArena(Treasury? hub)
    {
        var fountain = FountainSource.Instance.Ref();
        if (fountain != null)
        {
            fountain.Hide();
            fountain.Visuals.Ref()?.Hide();
        }
        if (hub == null) return;
        foreach (var tree in ToArray(hub.territorySet?.Items)) tree.sceneObject.SetActive(false);
        foreach (var box in ToArray(hub.powerupSpawnersSet?.Items)) box.sceneObject.SetActive(false);
        foreach (var dog in ToArray(hub.playerSet?.Items))
        {
            dog.sceneObject.SetActive(false);
            dog.model.Ref()?.SetActive(false);
        }
        foreach (var powerup in ToArray(hub.resetPowerupSet?.Items)) powerup.ForceStop();
    }

    // The sets drop their members as they are switched off: walk a copy.
    private static T[] ToArray<T>(IReadOnlyList<T>? items) where T : class
    {
        if (items == null) return [];
        var all = new List<T>(items.Count);
        foreach (var item in items)
        {
            if (item != null) all.Add(item);
        }
        return all.ToArray();
    }

    private IEnumerator Tally()
    {
        yield return new WaitForSeconds(1f);

        var hub = Treasury.Get.Ref();
        int points = HoldPoints(hub);
        foreach (var tree in territories)
        {
            if (tree == null || tree.CurrentOwner == -1) continue;
            if (!rankElements.TryGetValue(tree.CurrentOwner, out var row)) continue;
            FlyLabel(tree, row, points, hub);
            yield return new WaitForSeconds(1f);
        }

        var ordered = new List<EndGameRankElement>();
        var rankings = hub?.playerRankings?.Items;
        if (rankings != null)
        {
            foreach (int playerNum in rankings)
            {
                foreach (var row in rankElements.Values)
                {
                    if (row.playerNum == playerNum) ordered.Add(row);
                }
            }
        }
        Audio.Speaker.Play(EndSound, Audio.Channel.SFX);
        for (int j = 0; j < ordered.Count && j < rankPositions.Length; j++)
        {
            ordered[j].DoMove(CanvasPoints.Of(rankPositions[j]));
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(1f);

        Effects.Factory.MakeNova(CanvasPoints.ToPixels(CanvasPoints.Of((RectTransform)transform)), NovaScale);
        Audio.Speaker.Play(CircleSound, Audio.Channel.SFX);
        AnnounceEnd();
    }

    private void FlyLabel(Territory tree, EndGameRankElement row, int points, Treasury? hub)
    {
        if (pointsBitTemplate == null) return;
        var bit = Instantiate(pointsBitTemplate.sceneObject, transform, false).GetComponent<PointBit>()!;
        var cam = Camera.main;
        var above = tree.transform.position with { Y = TreeLabelHeight };
        var start = cam != null ? CanvasPoints.FromWorld(cam, above) : CanvasPoints.Of((RectTransform)transform);
        CanvasPoints.Place(bit.RectTransform, start);
        bit.Show();
        Effects.Factory.MakePuff(CanvasPoints.ToPixels(start));
        Audio.Speaker.Play("endgame_tree", Audio.Channel.SFX);

        int owner = tree.CurrentOwner;
        bit.Init(points, hub?.playerColors.Ref()?.GetColor(owner) ?? Color.white);
        bit.Animate(row.PointsPos, () =>
        {
            bit.Hide();
            if (rankElements.TryGetValue(owner, out var landing)) landing.AddPoints(points);
            Effects.Factory.MakePuff(CanvasPoints.ToPixels(CanvasPoints.Of(bit.RectTransform)));
            Audio.Speaker.Play("endgame_point", Audio.Channel.SFX);
        });
    }

    private void AnnounceEnd()
    {
        if (_ended) return;
        _ended = true;
        Treasury.Get.Ref()?.endAnimationFinishedEvent.Ref()?.Raise(null);
    }
}
