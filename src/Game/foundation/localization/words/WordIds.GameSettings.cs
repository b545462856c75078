namespace Localization;

public static partial class WordIds
{
    /// <summary>The settings panel inside a round.</summary>
    public static class GameSettings
    {
        public const string Title = "game_settings.title";
        /// <summary>Online the round goes on behind the card, so it is not called paused.</summary>
        public const string TitleOnline = "game_settings.title_online";
        public const string Quit = "game_settings.quit_btn";
        public const string QuitQuestion = "game_settings.quit_confirm.label";
        public const string Resume = "game_settings.resume_btn";
        public const string OnlineNote = "game_settings.online_note";
    }
}
