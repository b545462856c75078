using System.Collections;
using System.Numerics;
using Net;
using Rooms.Client;

namespace Gameplay;

/// <summary>
/// Sends waves of projectiles straight across the arena along the world x axis, spread evenly over the
/// depth (z) of its zone, each wave shifted half a slot from the one before so that the gaps move.
/// </summary>
public class FireballSpawner : HazardSpawner
{
    /// <summary>Length of each flight along the world x axis.</summary>
    public float distance = 100f;
    /// <summary>Seconds of each flight.</summary>
    public float duration = 10f;
    /// <summary>Projectiles per wave.</summary>
    public int fireballs = 7;
    /// <summary>Waves started so far.</summary>
    public int spawnCycle;

    [NonSerialized] private readonly Numbers.WeightRandomizer<Fireball.Mode> _odds = Fireball.NewOdds();

    /// <summary>Where along the zone's depth (0 to 1) each projectile of a wave starts; the first wave is shifted half a slot.</summary>
    public static float[] WaveLayout(int cycle, int count)
    {
        if (count <= 0) return [];
        float offset = cycle % 2 == 1 ? 0f : 0.5f / count;
        var layout = new float[count];
        for (int i = 0; i < count; i++) layout[i] = offset + (float)i / count;
        return layout;
    }

    protected override IEnumerator Spawning()
    {
        while (true)
        {
            int cycle = spawnCycle++;
            foreach (var percent in WaveLayout(cycle, fireballs)) CreateFireball(percent);
            yield return Pause();
        }
    }

    public Fireball? CreateFireball(float percent)
    {
        var zone = ZoneBounds;
        var here = transform.position;
        var start = new Vector3(here.X, here.Y, zone.min.Z + (zone.max.Z - zone.min.Z) * Math.Clamp(percent, 0f, 1f));
        var made = CreateRoomObject(NetworkPaths.Fireball, start);
        var fireball = made != null ? made.GetComponent<Fireball>() : null;
        if (fireball == null) return null;
        fireball.Setup(start, start + new Vector3(distance, 0f, 0f), duration, _odds.Roll());
        return fireball;
    }

    public override void OnMasterClientSwitched(Player newMasterClient)
    {
        Log.Cyan("##### OnMasterClientSwitched #####");
        base.OnMasterClientSwitched(newMasterClient);
    }
}
