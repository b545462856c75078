/*
 * Shows one standings row, which Set fills in a single colour and Clear blanks to white; both go
 * through Write, which skips a text that is not assigned.
 */
using System.Globalization;
using Engine;
using Screen.Utility;

namespace Screen.EndGame.Elements;

/// <summary>A row of the results' standings: place, name and points in the seat's colour.</summary>
public class Rank : Showable
{
    public Text? rankText;
    public Text? nameText;
    public Text? pointsText;

    public void Set(int rank, string nickName, int points, Color color)
    {
        Write(rankText, RankHelpers.RankToString(rank), color);
        Write(nameText, nickName, color);
        Write(pointsText, points.ToString(CultureInfo.InvariantCulture), color);
    }

    public void Clear()
    {
        Write(rankText, "", Color.white);
        Write(nameText, "", Color.white);
        // An emptied row still reads 0 points, while its place and name are left blank.
        Write(pointsText, "0", Color.white);
    }

    private static void Write(Text? text, string value, Color color)
    {
        if (text == null) return;
        text.text = value;
        text.color = color;
    }
}
