/*
 * Provides the ids for the loading screen's title and its two connection states, connecting and
 * offline.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The loading screen between scenes.</summary>
    public static class Loading
    {
        public const string Title = "loading.title";
        public const string Connecting = "loading.connecting";
        public const string Offline = "loading.offline";
    }
}
