using System.Collections;
using Engine;

namespace Screen;

/// <summary>
/// The end-of-round tally: each held tree earns its owner the mode's points for holding it, then, when the
/// tally animation ends, the round moves on to the end of round and the results open.
/// </summary>
public class EndGameRankScreen : BaseScreen
{
    /// <summary>Seconds the tally shows before the results.</summary>
    public float tallySeconds = 3f;

    /// <summary>The rows settle into their ranks to this, a second before the tally closes.</summary>
    public const string EndSound = "endgame_end";

    /// <summary>The tally closes on this, with the results coming.</summary>
    public const string CircleSound = "endgame_circle";

    public void Init()
    {
        AwardHeldTrees();
        StartCoroutine(Tally());
    }

    /// <summary>One points event per tree, in order of owner seat; neutral trees (-1) come first and earn nobody anything.</summary>
    private static void AwardHeldTrees()
    {
        var hub = Treasury.Get;
        var trees = hub?.territorySet;
        if (hub?.addPointsEvent == null || trees == null) return;
        int points = hub.currentGameMode?.Value?.pointsForHoldTerritory ?? 0;
        var ordered = new List<Territory>(trees.Items.Count);
        foreach (var tree in trees.Items)
        {
            if (tree != null) ordered.Add(tree);
        }
        // A stable order: trees of one seat keep the order of the set.
        for (int i = 1; i < ordered.Count; i++)
        {
            var tree = ordered[i];
            int j = i - 1;
            while (j >= 0 && ordered[j].CurrentOwner > tree.CurrentOwner)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = tree;
        }
        foreach (var tree in ordered) hub.addPointsEvent.Raise(new EventIntInt(points, tree.CurrentOwner));
    }

    private IEnumerator Tally()
    {
        const float settle = 1f;
        yield return new WaitForSeconds(Math.Max(0f, tallySeconds - settle));
        Audio.Speaker.Play(EndSound, Audio.Channel.SFX);
        yield return new WaitForSeconds(Math.Min(settle, tallySeconds));
        Audio.Speaker.Play(CircleSound, Audio.Channel.SFX);
        Treasury.Get?.endAnimationFinishedEvent?.Raise(null);
        Display.Add<EndGameScreen>(-1).Init();
    }
}
