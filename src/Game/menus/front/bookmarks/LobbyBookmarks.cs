using System.Text.Json;
using Engine;

namespace CustomLobbyBookmarks;

/// <summary>
/// The custom rooms the player last played in ("LobbyBookmarks", a JSON array of room names): newest first, at most
/// <see cref="Capacity"/>. Loaded on first use and kept for the process; saved with the save store.
/// </summary>
public static class LobbyBookmarks
{
    public const int Capacity = 3;

    public static List<string>? bookmarks;

    static LobbyBookmarks() => EngineHost.RegisterReset(() => bookmarks = null);

    public static List<string> GetBookmarks()
    {
        if (bookmarks == null) Load();
        return bookmarks!;
    }

    /// <summary>Reads the saved list; a missing, empty or unreadable value gives an empty list (an unreadable one is set aside).</summary>
    public static void Load()
    {
        var text = Saver.Instance.GetString(Saver.LOBBY_BOOKMARKS, "");
        bookmarks = null;
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                bookmarks = JsonSerializer.Deserialize<List<string>>(text);
            }
            catch (JsonException e)
            {
                Saver.Instance.SetAside(Saver.LOBBY_BOOKMARKS, e.Message);
            }
        }
        bookmarks ??= new List<string>();
        bookmarks.RemoveAll(string.IsNullOrEmpty);
    }

    /// <summary>
    /// Puts a room first. A room already kept stays where it is (the comparison is exact); a new one pushes the oldest
    /// out past <see cref="Capacity"/>.
    /// </summary>
    public static void AddToBookmarks(string value)
    {
        var list = GetBookmarks();
        if (list.Contains(value, StringComparer.Ordinal)) return;
        list.Insert(0, value);
        if (list.Count > Capacity) list.RemoveRange(Capacity, list.Count - Capacity);
        Save();
    }

    /// <summary>In memory, until the store is written (the router does it on the way to the round).</summary>
    public static void Save() => Saver.Instance.SetString(Saver.LOBBY_BOOKMARKS, JsonSerializer.Serialize(GetBookmarks()));
}
