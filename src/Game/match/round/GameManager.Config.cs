public partial class GameManager
{
    /// <summary>The round's constants.</summary>
    public static class Config
    {
        /// <summary>Seconds of play.</summary>
        public const double GameRoundTime = 120.0;

        /// <summary>Seconds a dropped bone lives.</summary>
        public const double BoneEventTime = 20.0;

        /// <summary>Half of the casual rounds get a bone drop.</summary>
        public const float BoneSpawnChance = 0.5f;

        /// <summary>Casual rooms wait this long for humans before bots fill the seats.</summary>
        public const float CasualWaitSeconds = 30f;

        /// <summary>Cup and tutorial drivers hold their bots back until they call StartGame(0).</summary>
        public const float DriverHoldSeconds = 9999f;

        /// <summary>From the master's start to play in a casual room (everyone gets the call in time).</summary>
        public const double CasualSpawningLead = 7.0;

        /// <summary>From the start to play in the offline cup and tutorial rooms.</summary>
        public const double OfflineSpawningLead = 4.5;

        /// <summary>Dogs are placed on their seats this long before play.</summary>
        public const double SpawningBeforeStart = 4.0;

        /// <summary>Displays count down this long after the end of play to a new round.</summary>
        public const float RestartDelay = 30f;

        /// <summary>New dogs appear this far from the fountain, this high above it.</summary>
        public const float FountainSpawnRadius = 5f;

        public const float FountainSpawnHeight = 2f;

        // The bone drops a whole number of seconds into play, at a whole radius from the centre.
        public const int BoneDelayMin = 30;
        public const int BoneDelayMaxExclusive = 90;
        public const int BoneRadiusMin = 3;
        public const int BoneRadiusMaxExclusive = 10;
        public const float BoneDropHeight = 20f;
    }
}
