using System.Globalization;

/// <summary>
/// Key formats of the per-player room properties; {0} is the player id (the dog's view id) in decimal.
/// Per-player data lives in the room's table, never in the service's player properties, and a key is
/// never removed: the keys of a dog that left stay in the table.
/// </summary>
public static class CustomPropertyKeys
{
    public const string PlayerNumFormat = "PlayerNum;{0};";
    public const string PlayerPointsFormat = "Points;{0};";
    public const string PlayerReadyFormat = "Ready;{0};";
    public const string PlayerDogFormat = "Dog;{0};";
    public const string PlayerCostumeFormat = "Costume;{0};";
    public const string PlayerHatFormat = "Hat;{0};";

    // The seat and points keys are read every frame (the HUD's ranking and its local dog): each is made once per id.
    private static readonly Dictionary<int, string> SeatKeys = new();
    private static readonly Dictionary<int, string> PointsKeys = new();

    static CustomPropertyKeys() => Engine.EngineHost.RegisterReset(() =>
    {
        SeatKeys.Clear();
        PointsKeys.Clear();
    });

    /// <summary>int: the dog's seat, -1 when no seat was free.</summary>
    public static string PlayerNum(int playerId) => Cached(SeatKeys, PlayerNumFormat, playerId);

    /// <summary>int: the dog's points in this round.</summary>
    public static string PlayerPoints(int playerId) => Cached(PointsKeys, PlayerPointsFormat, playerId);

    /// <summary>bool: ready for the next round; a missing key counts as ready.</summary>
    public static string PlayerReady(int playerId) => Format(PlayerReadyFormat, playerId);

    /// <summary>string: the id of the dog item the human plays.</summary>
    public static string PlayerDog(int playerId) => Format(PlayerDogFormat, playerId);

    /// <summary>string: the equipped costume's id, may be empty.</summary>
    public static string PlayerCostume(int playerId) => Format(PlayerCostumeFormat, playerId);

    /// <summary>string: the equipped hat's id, may be empty.</summary>
    public static string PlayerHat(int playerId) => Format(PlayerHatFormat, playerId);

    /// <summary>
    /// The player id of a per-player key: the text between its first and second ';'. False for a key
    /// without two separators or whose id is not a whole number.
    /// </summary>
    public static bool TryGetPlayerId(string key, out int playerId)
    {
        playerId = -1;
        int first = key.IndexOf(';');
        if (first < 0) return false;
        int second = key.IndexOf(';', first + 1);
        if (second < 0) return false;
        return int.TryParse(key.AsSpan(first + 1, second - first - 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out playerId);
    }

    private static string Cached(Dictionary<int, string> keys, string format, int playerId)
    {
        if (!keys.TryGetValue(playerId, out var key)) keys[playerId] = key = Format(format, playerId);
        return key;
    }

    private static string Format(string format, int playerId) =>
        string.Format(CultureInfo.InvariantCulture, format, playerId);
}
