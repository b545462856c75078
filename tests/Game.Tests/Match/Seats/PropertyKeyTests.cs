/*
 * Pins the text format of the per-player room property keys, which is a name, a semicolon, the id
 * in decimal and a closing semicolon. One test builds keys from ids and the other parses ids out
 * of keys, so a change of format has to keep both directions working.
 */
namespace Game.Tests.Match.Seats;

/// <summary>Per-player property keys: their formats and reading a player id back out of them.</summary>
public sealed class PropertyKeyTests
{
    [Theory]
    [InlineData(nameof(CustomPropertyKeys.PlayerNum), 1001, "PlayerNum;1001;")]
    [InlineData(nameof(CustomPropertyKeys.PlayerPoints), 1001, "Points;1001;")]
    [InlineData(nameof(CustomPropertyKeys.PlayerReady), 7, "Ready;7;")]
    [InlineData(nameof(CustomPropertyKeys.PlayerDog), 100001, "Dog;100001;")]
    [InlineData(nameof(CustomPropertyKeys.PlayerCostume), 100001, "Costume;100001;")]
    [InlineData(nameof(CustomPropertyKeys.PlayerHat), -1, "Hat;-1;")]
    public void Keys_carry_the_player_id_in_decimal(string which, int id, string expected)
    {
        // Attribute arguments must be constants, so a row names its method and the switch calls
        // it. The last arm takes any other name as the hat key, so a new row needs an arm of its
        // own.
        string key = which switch
        {
            nameof(CustomPropertyKeys.PlayerNum) => CustomPropertyKeys.PlayerNum(id),
            nameof(CustomPropertyKeys.PlayerPoints) => CustomPropertyKeys.PlayerPoints(id),
            nameof(CustomPropertyKeys.PlayerReady) => CustomPropertyKeys.PlayerReady(id),
            nameof(CustomPropertyKeys.PlayerDog) => CustomPropertyKeys.PlayerDog(id),
            nameof(CustomPropertyKeys.PlayerCostume) => CustomPropertyKeys.PlayerCostume(id),
            _ => CustomPropertyKeys.PlayerHat(id),
        };
        Assert.Equal(expected, key);
    }

    [Theory]
    [InlineData("Ready;100001;", true, 100001)]
    [InlineData("Ready;-1;", true, -1)]
    [InlineData("Ready;", false, -1)]
    [InlineData("Ready;abc;", false, -1)]
    [InlineData("Ready", false, -1)]
    [InlineData("Ready;;", false, -1)]
    public void The_id_is_read_between_the_first_two_separators(string key, bool ok, int id)
    {
        // Both separators and a number between them are needed: "Ready;" lacks the second,
        // "Ready;;" has nothing between and "abc" is no number.
        Assert.Equal(ok, CustomPropertyKeys.TryGetPlayerId(key, out int found));
        // The id is compared on success alone. Since -1 can also be read from a valid key, the
        // returned bool, not the id, tells failure.
        if (ok) Assert.Equal(id, found);
    }
}
