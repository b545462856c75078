namespace Localization;

public static partial class WordIds
{
    /// <summary>The round screens, the HUD, the event log and the tally.</summary>
    public static class Round
    {
        public const string WaitingForPlayers = "prepare_game.waiting_for_players.label";
        public const string StartNow = "prepare_game.start_now_btn";
        public const string PlayerJoined = "gameplay.log.player_joined";
        public const string PlayerLeft = "gameplay.log.player_left";
        /// <summary>What the log calls a dog with no name: its seat, counted from one.</summary>
        public const string SeatName = "gameplay.log.seat_name";
        public const string BoneEvent = "gameplay.bone_event.bone.label";
        public const string BoneHold = "gameplay.bone_event.hold.label";
        public const string Bark = "gameplay.bark_btn";
        public const string Hold = "gameplay.minigame.hold.label";
        public const string Drink = "gameplay.drink.label";
        public const string Pee = "gameplay.pee.label";
        public const string TallyTitle = "end_game_rank.title";
        public const string TreesHeld = "end_game_rank.trees_held.label";
    }
}
