/*
 * Tabulates who may write a room property, given the key, the writer's player number and the
 * master's. In the accepted cases the dog id in the key starts with its player's number, as 200001
 * does for player 2.
 */
using Net;

namespace Game.Tests.Match.Protocol;

/// <summary>Which player's room-property writes every client takes (player 1 is the master in each case).</summary>
public sealed class RoomPropertyWriteTests
{
    private const int Master = 1;

    /// <summary>
    /// Keys that only resemble a dog's, with a word or a negative number for the id or without the
    /// closing semicolon, are refused to player 2.
    /// </summary>
    [Theory]
    [InlineData("Points;200001;", 2, true)]
    [InlineData("Points;200001;", 3, false)]
    [InlineData("Points;200001;", Master, true)]
    [InlineData("Ready;200001;", 2, true)]
    [InlineData("Ready;200001;", 3, false)]
    [InlineData("Dog;300004;", 3, true)]
    [InlineData("Costume;300004;", 2, false)]
    [InlineData("Hat;300004;", 2, false)]
    [InlineData("PlayerNum;200001;", 2, false)]
    [InlineData("PlayerNum;200001;", Master, true)]
    [InlineData("owner", 2, false)]
    [InlineData("owner", Master, true)]
    [InlineData(RoomPropertyKeys.World, 2, false)]
    [InlineData(RoomPropertyKeys.Mode, 3, false)]
    [InlineData("Points;two;", 2, false)]
    [InlineData("Points;200001", 2, false)]
    [InlineData("Points;-200001;", 2, false)]
    public void A_dogs_own_keys_come_from_its_player_or_the_master_and_every_other_key_from_the_master_alone(string key, int writer, bool taken)
    {
        Assert.Equal(taken, RoomPropertyKeys.MayWrite(key, writer, Master));
    }
}
