/*
 * Checks which colour and which object stand for a seat, given the local player's number. The
 * colour tests set that number on the hub and ask its palette, while the swapper test builds its
 * own component with four named objects. Neither needs a client or a dog.
 */
using Engine;

namespace Game.Tests.Match.Dog;

/// <summary>Seat colours and objects by seat, including the dog without a seat (-1).</summary>
[Collection("Engine")]
public sealed class SeatPresentationTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.Clients);

    public void Dispose() => _game.Dispose();

    [Theory]
    // local number, seat asked, expected: "local", "white" or the seat's index
    [InlineData(2, 2, "local")]
    [InlineData(-1, -1, "local")]
    [InlineData(0, -1, "white")]
    [InlineData(0, 3, "3")]
    public void A_seat_gets_the_local_colour_white_or_its_own(int localNumber, int seat, string expected)
    {
        // When both numbers are -1 the local colour wins over white, so the match with the local
        // number is tested before the missing seat.
        var colors = _game.Hub.playerColors!;
        _game.Hub.localPlayerNumber.m_variable!.SetValue(localNumber);
        var want = expected switch
        {
            "local" => colors.m_localPlayerColor,
            "white" => Color.white,
            _ => colors.m_playerColors[int.Parse(expected)],
        };
        Assert.Equal(want, colors.GetColor(seat));
    }

    [Fact]
    public void A_seat_past_the_colour_list_shows_white_instead_of_failing_a_frame() =>
        Assert.Equal(Color.white, _game.Hub.playerColors!.GetColor(99));

    /// <summary>
    /// Without a seat the default object shows even if the local number is also -1, the reverse of
    /// the palette's order. Seat 1 as the local seat shows the local object in place of its own.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "default")]
    [InlineData(1, 1, "local")]
    [InlineData(1, 0, "seat0")]
    public void The_swapper_shows_exactly_one_object_for_a_seat(int localNumber, int seat, string shown)
    {
        var swapper = new SceneObject("Swapper").AddComponent<ObjectPlayerSwapper>();
        swapper.m_localPlayerNum = new IntReference(localNumber);
        swapper.m_defaultObject = new SceneObject("default");
        swapper.m_localPlayerObject = new SceneObject("local");
        swapper.m_playerObjects = [new SceneObject("seat0"), new SceneObject("seat1")];

        swapper.SetObjectForPlayer(seat);

        // Comparing the list of active names fails both when nothing shows and when a second
        // object is left on.
        var all = new List<SceneObject?> { swapper.m_defaultObject, swapper.m_localPlayerObject, swapper.m_playerObjects[0], swapper.m_playerObjects[1] };
        Assert.Equal([shown], all.Where(o => o!.activeSelf).Select(o => o!.name));
    }
}
