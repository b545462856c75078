using System.Numerics;
using CupMode;
using Engine;

namespace Screen.Cup;

/// <summary>A cup's stars, one per match in match order. Any screen may carry one (<see cref="Attach"/>).</summary>
public class CupStarGroup : Component
{
    public CupStar[] stars = [];

    public static CupStar.State StatusToState(CupMatchStatus status) => status switch
    {
        CupMatchStatus.Win => CupStar.State.Win,
        CupMatchStatus.Loss => CupStar.State.Loss,
        _ => CupStar.State.Empty,
    };

    /// <summary>A row of three stars of <paramref name="starSize"/> canvas units, centred at <paramref name="position"/> in the parent.</summary>
    public static CupStarGroup Attach(Transform parent, Vector2 position, float starSize) => CupElements.StarGroup(parent, position, starSize);

    /// <summary>The stars of the given statuses, while there is a cup manager to have them from.</summary>
    public void Init(IReadOnlyList<CupMatchStatus> matchStatuses)
    {
        if (!CupManager.Exists) return;
        Set(matchStatuses);
    }

    /// <summary>Shows the statuses as they are given; a star past the end of the list stays empty.</summary>
    public void Set(IReadOnlyList<CupMatchStatus> matchStatuses)
    {
        for (int i = 0; i < stars.Length; i++)
            stars[i].Ref()?.SetState(StatusToState(i < matchStatuses.Count ? matchStatuses[i] : CupMatchStatus.Due));
    }

    /// <summary>The selected park's cup in play.</summary>
    public void InitCurrent()
    {
        var manager = CupManager.Instance.Ref();
        if (manager != null) Init(Statuses(manager.CurrentData.Active()));
    }

    /// <summary>The selected park's best cup.</summary>
    public void InitBest()
    {
        var manager = CupManager.Instance.Ref();
        if (manager != null) Init(Statuses(manager.BestData.Active()));
    }

    public static CupMatchStatus[] Statuses(CupWorldData cup) => cup.matches.Select(m => m.status).ToArray();

    /// <summary>Every star in turn, each after the one before.</summary>
    public Sequence AnimateAll(float speed)
    {
        var sequence = Tween.Sequence();
        foreach (var star in stars)
        {
            if (star != null) sequence.Append(star.Animate(speed));
        }
        return sequence.SetLink(sceneObject);
    }

    /// <summary>The star of the last match played pops in; a cup with no match played shows nothing new.</summary>
    public Sequence? AnimateLastStar()
    {
        for (int i = stars.Length - 1; i >= 0; i--)
        {
            var star = stars[i];
            if (star != null && star.CurrentState != CupStar.State.Empty) return star.Animate(1f);
        }
        return null;
    }
}
