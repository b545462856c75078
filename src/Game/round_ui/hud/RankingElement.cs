using System.Globalization;
using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>
/// The live ranking: one text per place, in the colour of the seat in that place (white for none), showing that
/// seat's round points from the room. Redrawn every frame from the room's properties.
/// </summary>
public class RankingElement : Component
{
    public Text[] rankingTexts = [];

    // The last points written per place, so a text is only made when the points change.
    [NonSerialized] private int[] _shown = [];

    // Each room dog's seat, read once a frame for all the places instead of once a place and dog.
    [NonSerialized] private readonly List<int> _dogSeats = new();

    public void Init()
    {
    }

    protected override void Update()
    {
        var hub = Treasury.Get;
        var rankings = hub?.playerRankings?.Items;
        var colors = hub?.playerColors;
        for (int i = 0; i < rankingTexts.Length; i++)
        {
            var text = rankingTexts[i];
            if (text == null) continue;
            int seat = rankings != null && i < rankings.Count ? rankings[i] : -1;
            text.color = colors != null ? colors.GetColor(seat) : Color.white;
        }
        if (rankings == null) return;
        if (_shown.Length != rankingTexts.Length)
        {
            _shown = new int[rankingTexts.Length];
            Array.Fill(_shown, int.MinValue);
        }
        var dogs = GameManager.roomPlayers;
        _dogSeats.Clear();
        for (int j = 0; j < dogs.Count; j++) _dogSeats.Add(dogs[j] != null ? NetworkHelpers.GetPlayerNumFromPlayerControl(dogs[j]) : -1);
        for (int i = 0; i < rankings.Count && i < rankingTexts.Length; i++)
        {
            var text = rankingTexts[i];
            if (text == null) continue;
            int points = RankHelpers.GetPointsForPlayerID(IdOnSeat(dogs, rankings[i]));
            if (points == _shown[i]) continue;
            _shown[i] = points;
            text.text = points.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The id of the first room dog on the seat, as <see cref="NetworkHelpers.GetPlayerIDFromPlayerNum"/> finds it; -1 for none.</summary>
    private int IdOnSeat(List<PlayerControl> dogs, int seat)
    {
        for (int j = 0; j < dogs.Count && j < _dogSeats.Count; j++)
        {
            var dog = dogs[j];
            if (dog != null && _dogSeats[j] == seat) return DogInfo.Id(dog);
        }
        return -1;
    }
}
