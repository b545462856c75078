/*
 * Names the words of a lobby with create, join and bookmarks tabs, each tab having its own id
 * segment after "custom_lobby.".
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The named-room lobby.</summary>
    public static class CustomLobby
    {
        public const string Title = "custom_lobby.title";
        public const string CreateTab = "custom_lobby.create.tab";
        public const string JoinTab = "custom_lobby.join.tab";
        public const string BookmarksTab = "custom_lobby.bookmarks.tab";
        public const string CreateDescription = "custom_lobby.create.description";
        public const string JoinDescription = "custom_lobby.join.description";
        public const string Placeholder = "custom_lobby.room_name.placeholder";
        /// <summary>
        /// Bookmarks has a word for the empty list where create and join have a description, so the
        /// three tabs do not share one set of suffixes.
        /// </summary>
        public const string BookmarksEmpty = "custom_lobby.bookmarks.empty";
        public const string PlayButton = "custom_lobby.play_btn";
    }
}
