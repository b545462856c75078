using Engine;

public static partial class SimplePool
{
    /// <summary>
    /// The copies due back in their pools at a game time, checked once a frame beside the tweens. A bark in a
    /// full room sets off a dozen effects, each with its lifetime: a timer is a slot in a kept list, where a
    /// tween with a callback would make a sequence and a closure every time.
    /// </summary>
    public sealed class DespawnTimers : EngineSystem
    {
        /// <summary>Room for the lifetimes of every effect a full room's round has out at once, so the list does not grow in play.</summary>
        public const int Room = 128;

        private readonly List<(SceneObject copy, PoolMember member, int spawn, double due)> _due = new(Room);

        /// <summary>The running host's timers, installed the first time an effect asks for one.</summary>
        public static DespawnTimers? Installed()
        {
            var host = EngineHost.Current;
            if (host is not { IsDisposed: false }) return null;
            return host.GetSystem<DespawnTimers>() ?? host.AddSystem(new DespawnTimers());
        }

        public void Add(SceneObject copy, PoolMember member, float seconds) =>
            _due.Add((copy, member, member.spawns, Time.timeAsDouble + seconds));

        public override void Update(float dt)
        {
            double now = Time.timeAsDouble;
            for (int i = _due.Count - 1; i >= 0; i--)
            {
                var (copy, member, spawn, due) = _due[i];
                // A copy despawned early and handed out again has a new lifetime of its own; this one is void.
                bool stale = copy == null || member.waiting || member.spawns != spawn;
                if (!stale && now < due) continue;
                _due.RemoveAt(i);
                if (!stale) Despawn(copy);
            }
        }

        public override void Dispose() => _due.Clear();
    }
}
