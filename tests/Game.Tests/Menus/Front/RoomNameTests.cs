using Screen;

namespace Game.Tests.Menus.Front;

/// <summary>
/// Two players who type the same room name meet in one room, whatever their text field adds after the name and
/// however they capitalise it. The lower case is the invariant culture's, so a device's language (a Turkish one
/// would turn "I" into a dotless "ı") never splits a room.
/// </summary>
public sealed class RoomNameTests
{
    [Theory]
    [InlineData("Irish Park", "irish park")]
    [InlineData("IRISH PARK\u200B", "irish park")]
    [InlineData("irish park\u200B", "irish park")]
    [InlineData("KIWI ISLAND\u200B\u200B", "kiwi island")]
    [InlineData("\u200B", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Typed_names_give_the_same_room_whatever_the_field_adds_and_however_they_are_capitalised(string? typed, string room)
        => Assert.Equal(room, CustomLobbyScreen.RoomNameOf(typed));
}
