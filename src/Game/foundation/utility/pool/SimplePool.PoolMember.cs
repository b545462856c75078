using Engine;

public static partial class SimplePool
{
    /// <summary>Marks a copy made by a pool and leads back to it.</summary>
    public sealed class PoolMember : Component
    {
        public Pool? pool;
        /// <summary>On its pool's stack, waiting for a spawn: a second despawn must not push it again.</summary>
        public bool waiting;
        /// <summary>How many times the pool has handed this copy out, so a timer set for an earlier spawn knows it is void.</summary>
        [NonSerialized] public int spawns;
    }
}
