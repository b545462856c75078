/*
 * Pins down how the lobby's room bookmarks are stored: a JSON array of names under one saver key.
 * Each test runs on its own HeadlessGame, drives LobbyBookmarks or seeds the saver directly, then
 * checks the list handed back and, after an add, the raw saved text too. A change of the stored
 * format therefore fails here as surely as a change of order.
 */
using CustomLobbyBookmarks;

namespace Game.Tests.Menus.Front;

[Collection("Engine")]
public sealed class LobbyBookmarksTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The raw text in the saver, read past LobbyBookmarks, so the tests see the stored form and
    /// not only the parsed list.
    /// </summary>
    private static string Saved => Saver.Instance.GetString(Saver.LOBBY_BOOKMARKS, "");

    [Theory]
    [InlineData(new[] { "a" }, new[] { "a" })]
    [InlineData(new[] { "a", "b", "c" }, new[] { "c", "b", "a" })]
    // A fourth room pushes the oldest out.
    [InlineData(new[] { "a", "b", "c", "d" }, new[] { "d", "c", "b" })]
    // A room kept already stays where it is, even when played again last.
    [InlineData(new[] { "a", "b", "a" }, new[] { "b", "a" })]
    [InlineData(new[] { "a", "b", "c", "a" }, new[] { "c", "b", "a" })]
    // The comparison is exact: another case is another name (the lobby lower-cases before it keeps one).
    [InlineData(new[] { "a", "A" }, new[] { "A", "a" })]
    public void Rooms_are_kept_newest_first_three_at_most_and_once_each(string[] played, string[] kept)
    {
        foreach (var room in played) LobbyBookmarks.AddToBookmarks(room);

        Assert.Equal(kept, LobbyBookmarks.GetBookmarks());
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(kept), Saved);
    }

    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("", new string[0])]
    [InlineData("null", new string[0])]
    [InlineData("[]", new string[0])]
    [InlineData("[\"park\",\"yard\"]", new[] { "park", "yard" })]
    public void The_saved_list_is_read_back_and_a_missing_or_empty_one_is_no_bookmarks(string? saved, string[] expected)
    {
        // Null stands for a key that was never written, which is a different case from a saved
        // empty string.
        if (saved != null) Saver.Instance.SetString(Saver.LOBBY_BOOKMARKS, saved);

        Assert.Equal(expected, LobbyBookmarks.GetBookmarks());
    }

    [Fact]
    public void An_unreadable_saved_list_starts_empty_and_is_kept_aside()
    {
        Saver.Instance.SetString(Saver.LOBBY_BOOKMARKS, "{not a list");

        Assert.Empty(LobbyBookmarks.GetBookmarks());
        Assert.Equal("{not a list", Saver.Instance.GetString(Saver.LOBBY_BOOKMARKS + Saver.UNREADABLE_SUFFIX, ""));
        // Adding after the failed read shows that the list works again and that the new text takes
        // the unreadable one's place under the main key.
        LobbyBookmarks.AddToBookmarks("park");
        Assert.Equal("[\"park\"]", Saved);
    }
}
