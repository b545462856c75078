using System.Globalization;
using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen.EndGameRank.Elements;

/// <summary>One dog's row on the tally: its name and round points in its seat colour.</summary>
public class EndGameRankElement : Showable
{
    public const float MoveSeconds = 1f;
    public const float PopScale = 1.25f;
    public const float PopSeconds = 0.25f;

    public Text? nameText;
    public Text? pointsText;
    [NonSerialized] public int playerNum = -1;
    [NonSerialized] public int points;

    public int PlayerNum => playerNum;

    public int Points => points;

    /// <summary>Where a flying label lands: the middle of the points.</summary>
    public Vector2 PointsPos => pointsText != null ? CanvasPoints.Of((RectTransform)pointsText.transform) : CanvasPoints.Of((RectTransform)transform);

    public void Init(int playerNum, string nickName)
    {
        this.playerNum = playerNum;
        // A dog that never scored has no points property: it shows 0.
        points = RankHelpers.GetPointsForPlayerNum(playerNum);
        var color = Treasury.Get.Ref()?.playerColors.Ref()?.GetColor(playerNum) ?? Color.white;
        if (nameText != null)
        {
            nameText.text = nickName;
            nameText.color = color;
        }
        if (pointsText != null) pointsText.color = color;
        ShowPoints();
    }

    public void AddPoints(int n)
    {
        points += n;
        ShowPoints();
    }

    /// <summary>Slides the row to its slot, popping as it goes.</summary>
    public void DoMove(Vector2 pos)
    {
        var rt = (RectTransform)transform;
        rt.DOAnchorPos(pos, MoveSeconds, snapping: true);
        Tween.Sequence()
            .Append(transform.DOScale(PopScale, PopSeconds))
            .Append(transform.DOScale(1f, PopSeconds))
            .SetTarget(transform)
            .SetLink(sceneObject);
    }

    private void ShowPoints()
    {
        if (pointsText != null) pointsText.text = points.ToString(CultureInfo.InvariantCulture);
    }
}
