using System.Globalization;
using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen.Cup;

/// <summary>One cup player's row on the standings: the name and the cup points so far, in the seat's colour.</summary>
public class CupRankElement : Showable
{
    public const float MoveSeconds = 1f;

    public Text? nameText;
    public Text? pointsText;
    [NonSerialized] public int playerNum = -1;
    [NonSerialized] public int points;

    /// <summary>Where the "+N" labels land.</summary>
    public RectTransform PointsOrigin => pointsText != null ? (RectTransform)pointsText.transform : (RectTransform)transform;

    public void Init(int playerNum, string nickName, int points)
    {
        this.playerNum = playerNum;
        this.points = points;
        var color = Treasury.Get.Ref()?.playerColors.Ref()?.GetColor(playerNum) ?? Palette.Paper;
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

    /// <summary>Slides the row to a canvas point, its middle landing there.</summary>
    public Tween Move(Vector2 position) => ((RectTransform)transform).DOAnchorPos(position, MoveSeconds).SetLink(sceneObject);

    private void ShowPoints()
    {
        if (pointsText != null) pointsText.text = points.ToString(CultureInfo.InvariantCulture);
    }
}
