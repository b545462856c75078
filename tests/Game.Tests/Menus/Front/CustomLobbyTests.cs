/*
 * Plays the custom room lobby through a UI driver that types, taps and presses keys against a
 * headless game with a hub. Open adds the lobby and waits until it is ready for typing; the tests
 * then move between the create, join and bookmarks tabs and watch whether play is enabled.
 * Starting a room shows in the hub's custom room name, and in the route and bookmark list, which
 * are static. Tests that need bookmarks or another route set them before opening the lobby.
 */
using CustomLobbyBookmarks;
using Engine;
using Screen;

namespace Game.Tests.Menus.Front;

/// <summary>The named-room lobby as a player uses it: typing into its tabs, the bookmarks, and play into the room.</summary>
[Collection("Engine")]
public sealed class CustomLobbyTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly UiTestDriver _ui;

    public CustomLobbyTests()
    {
        // The hub is switched on because starting a room writes its name there, and the tests read
        // it back.
        _game = new HeadlessGame(new HeadlessGameOptions { Frame = MenuScenes.Frame, Hub = true });
        DataLibrary.Load();
        _ui = new UiTestDriver(_game.Host, MenuScenes.Frame);
    }

    public void Dispose() => _game.Dispose();

    private CustomLobbyScreen Open()
    {
        var lobby = Display.Add<CustomLobbyScreen>(-1);
        lobby.Init(null);
        // The wait comes before any typing, since the name box needs to have taken the keyboard.
        _ui.Wait(2);
        return lobby;
    }

    private static bool PlayOn(CustomLobbyScreen lobby) => lobby.playBtn!.interactable;

    [Fact]
    public void One_typed_character_enables_play_an_empty_field_does_not_and_a_new_tab_empties_both_fields()
    {
        var lobby = Open();
        Assert.Equal(CustomLobbyScreen.Selected.Create, lobby.selected);
        Assert.True(lobby.createRoomPanel!.activeSelf);
        Assert.False(PlayOn(lobby));

        // The name box has the keyboard as soon as the lobby opens.
        _ui.Type("k");
        _ui.Wait();
        Assert.Equal("k", lobby.createText!.text);
        Assert.True(PlayOn(lobby));

        _ui.Type("\b");
        _ui.Wait();
        Assert.False(PlayOn(lobby));

        // Leaves text in the create field, so the change of tab has something to empty.
        _ui.Type("yard");
        lobby.joinRoomBtn!.Tap();
        _ui.Wait();
        Assert.Equal(("", ""), (lobby.createText.text, lobby.joinText!.text));
        Assert.Equal((false, true), (lobby.createRoomPanel.activeSelf, lobby.joinRoomPanel!.activeSelf));
        Assert.False(PlayOn(lobby));
        // Typed without a click: the join field must have taken the keyboard over with the change
        // of tab.
        _ui.Type("x");
        _ui.Wait();
        Assert.Equal("x", lobby.joinText.text);
        Assert.True(PlayOn(lobby));
    }

    [Fact]
    public void Return_plays_a_name_typed_in_capitals_in_lower_case_and_keeps_it_as_the_newest_bookmark()
    {
        LobbyBookmarks.AddToBookmarks("old yard");
        // Starts on a route other than Casual, so the check below proves that playing changed it.
        Router.ActiveRoute = Router.Route.Overworld;
        var lobby = Open();
        lobby.joinRoomBtn!.Tap();
        _ui.Wait();

        // The line break at the end acts as Return and starts the room, so play is not tapped.
        _ui.Type("Meadow GANG\n");

        Assert.Equal(Router.Route.Casual, Router.ActiveRoute);
        Assert.Equal("meadow gang", _game.Hub.customRoomName.Value);
        Assert.Equal(["meadow gang", "old yard"], LobbyBookmarks.GetBookmarks());
        Assert.True(Display.Contains<LoadingGameScreen>());
    }

    [Fact]
    public void The_bookmarks_tab_chooses_the_newest_room_and_playing_a_kept_room_leaves_the_order_alone()
    {
        // Added in the order a, b and listed newest first, so b heads the list and is chosen when
        // the tab opens.
        LobbyBookmarks.AddToBookmarks("a");
        LobbyBookmarks.AddToBookmarks("b");
        var lobby = Open();
        lobby.bookmarksBtn!.Tap();
        _ui.Wait(2);
        var panel = lobby.bookmarksPanel!;

        Assert.Equal(["b", "a"], panel.entries.Select(e => e.BookmarkName));
        Assert.False(panel.explanationText!.sceneObject.activeSelf);
        Assert.Equal("b", panel.SelectedName);
        Assert.True(PlayOn(lobby));

        panel.entries[1].btn!.Tap();
        // Gives the highlight time to fade from one entry to the other before the alphas are
        // compared.
        _ui.Wait(30);
        Assert.Equal("a", panel.SelectedName);
        Assert.Equal((0f, LobbyBookmarksPanel.HighlightAlpha), (panel.entries[0].selectedImg!.color.a, panel.entries[1].selectedImg!.color.a), FloatPair);

        lobby.playBtn!.Tap();
        Assert.Equal("a", _game.Hub.customRoomName.Value);
        Assert.Equal(["b", "a"], LobbyBookmarks.GetBookmarks());
    }

    [Fact]
    public void With_no_bookmarks_the_tab_says_where_rooms_are_kept_and_play_stays_off()
    {
        var lobby = Open();
        lobby.bookmarksBtn!.Tap();
        _ui.Wait(2);

        Assert.True(lobby.bookmarksPanel!.explanationText!.sceneObject.activeSelf);
        Assert.Empty(lobby.bookmarksPanel.entries);
        Assert.False(PlayOn(lobby));
        // Return is a second way to play, so it has to respect the disabled button too.
        _ui.PressKey(KeyCode.Return);
        Assert.False(Display.Contains<LoadingGameScreen>());
    }

    [Fact]
    public void Back_closes_the_lobby_onto_what_lies_beneath()
    {
        var lobby = Open();
        _ui.PressKey(KeyCode.Escape);
        _ui.Wait(30);

        Assert.False(Display.Contains<CustomLobbyScreen>());
        // The variable still holds a reference, so this can be true only through the engine's own
        // equality, which treats a destroyed object as null. Assert.Null would look at the
        // reference and fail.
        Assert.True(lobby == null);
    }

    /// <summary>
    /// Compares alphas within a thousandth, as a fade need not end on an exact float. No hash
    /// function is given, so it serves for equality checks but not as the comparer of a set or
    /// dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> FloatPair = EqualityComparer<(float, float)>.Create(
        (x, y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f);
}
