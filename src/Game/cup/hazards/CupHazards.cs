using System.Numerics;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// Puts a park's cup hazards into the round's arena: the spawners, the zoomies enforcer and the tree ring
/// its row of <see cref="CupHazardTable"/> names, laid out for the arena's size. Each gets a scene view of
/// its own on the client, so several clients of one process each run their own.
/// </summary>
public static class CupHazards
{
    /// <summary>Scene view ids of the hazards, after the arena's trees and boxes.</summary>
    public const int FirstViewId = 50;

    /// <summary>A mix chosen in place of the park's own (the executable's --hazards); none plays the park's own.</summary>
    public static CupArenaHazards? Chosen { get; set; }

    static CupHazards() => EngineHost.RegisterReset(() => Chosen = null);

    /// <summary>The fireballs start beyond the fence on the west and fly east across the whole arena.</summary>
    public const float FireballStartX = -20f;
    public const float FireballDistance = 40f;
    public const float FireballSeconds = 5f;
    public const float FireballHeight = 0.8f;

    /// <summary>Where geysers and bushes may come up: the lawn inside the fence.</summary>
    public static readonly Vector3 FieldSize = new(26f, 0f, 26f);

    /// <summary>Trains come in at the edge of this box, just inside the fence.</summary>
    public static readonly Vector3 TrainZoneSize = new(29f, 0f, 29f);

    /// <summary>The hazards of the park's cup (or the chosen mix) under one object of the arena; none when it has none.</summary>
    public static SceneObject? Add(WorldType park, NetClient? client = null) => Add(Chosen ?? CupHazardTable.For(park), client);

    public static SceneObject? Add(CupArenaHazards hazards, NetClient? client = null)
    {
        if (hazards.Hazards == CupHazard.None) return null;
        client ??= NetClient.Default;
        var root = new SceneObject($"Cup Hazards ({hazards.Park})");
        int id = FirstViewId;
        if (hazards.Has(CupHazard.Fireballs))
        {
            var spawner = Make<FireballSpawner>(root, "Fireball Spawner", new Vector3(FireballStartX, FireballHeight, 0f), client, id++, new Vector3(1f, 1f, 28f));
            spawner.interval = hazards.FireballEvery;
            spawner.distance = FireballDistance;
            spawner.duration = FireballSeconds;
        }
        if (hazards.Has(CupHazard.Geysers)) Make<GeyserSpawner>(root, "Geyser Spawner", Vector3.Zero, client, id++, FieldSize).interval = hazards.GeyserEvery;
        if (hazards.Has(CupHazard.Bushes)) Make<BushSpawner>(root, "Bush Spawner", Vector3.Zero, client, id++, FieldSize).interval = hazards.BushEvery;
        if (hazards.Has(CupHazard.Trains)) Make<TrainSpawner>(root, "Train Spawner", Vector3.Zero, client, id++, TrainZoneSize).interval = hazards.TrainEvery;
        if (hazards.Has(CupHazard.Zoomies))
        {
            Make<ZoomiesEnforcer>(root, "Zoomies Enforcer", Vector3.Zero, client, id++, null).starPowerPowerup =
                Resources.Load<StarPowerPowerup>(PowerupAssetPaths.StarPower);
        }
        if (hazards.Has(CupHazard.TreeRing)) Make<TreeRotator>(root, "Tree Ring", Vector3.Zero, client, id++, null);
        return root;
    }

    /// <summary>One mechanic on its own object, built switched off so that it wakes on the network with its zone in place.</summary>
    private static T Make<T>(SceneObject root, string name, Vector3 at, NetClient client, int viewId, Vector3? zone) where T : NetworkComponent, new()
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.transform.SetParent(root.transform, false);
        o.transform.position = at;
        var view = o.AddComponent<NetworkView>();
        view.sceneViewId = viewId;
        var mechanic = o.AddComponent<T>();
        if (zone is { } size && mechanic is HazardSpawner spawner)
        {
            var area = new SceneObject("Spawn Zone");
            area.transform.SetParent(o.transform, false);
            area.transform.position = new Vector3(0f, at.Y, 0f);
            var box = area.AddComponent<BoxCollider>();
            box.size = size;
            // Only its bounds are read: it takes no part in the physics.
            box.enabled = false;
            spawner.spawnZone = box;
        }
        client.RegisterSceneView(view);
        o.SetActive(true);
        return mechanic;
    }
}
