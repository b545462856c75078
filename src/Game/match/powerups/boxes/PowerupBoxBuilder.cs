/*
 * Sets up the powerup pickups of a round from a list of positions. Build first makes a location
 * object for each position, then hands every second one to Box, which wires a networked trigger to
 * the shared sets and events and has Model assemble its look from Part calls. Both kinds of object
 * are configured while inactive and switched on last. After that the boxes run themselves:
 * PowerupSpawner handles pickups and moves, and PowerupBoxBob animates the crate.
 */
using System.Numerics;
using Engine;
using Net;
using T = TreasuryAssetPaths;

/// <summary>
/// Places a round's box locations and its boxes: half as many boxes as locations, each starting on
/// every other location, so that a moved box always finds a free place.
/// </summary>
public static class PowerupBoxBuilder
{
    private static readonly Color Crate = new(0.96f, 0.66f, 0.22f);
    private static readonly Color Edge = new(0.78f, 0.45f, 0.16f);
    private static readonly Color Ribbon = new(0.9f, 0.24f, 0.32f);
    private static readonly Color Mark = new(1f, 0.97f, 0.85f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);

    /// <summary>Builds the locations and the boxes; box i gets the scene view id <paramref name="firstViewId"/> + i.</summary>
    public static void Build(Vector3[] locations, int firstViewId)
    {
        var locationSet = Resources.Load<PowerupSpawnLocationsSet>(T.PowerupSpawnLocations);
        var spots = new PowerupSpawnerLocation[locations.Length];
        for (int i = 0; i < locations.Length; i++)
        {
            var o = new SceneObject($"Box Location {i + 1}");
            o.transform.position = locations[i];
            // Inactive while its set is assigned, so that nothing run on enabling sees the field
            // empty.
            o.SetActive(false);
            var spot = o.AddComponent<PowerupSpawnerLocation>();
            spot.m_locationsSet = locationSet;
            o.SetActive(true);
            spots[i] = spot;
        }
        // Integer division drops an odd location: five give two boxes, on spots 0 and 2, with ids
        // firstViewId and firstViewId + 1. A single location gives no box.
        for (int i = 0; i < locations.Length / 2; i++) Box(i, spots[i * 2], firstViewId + i, locationSet);
    }

    private static void Box(int index, PowerupSpawnerLocation start, int viewId, PowerupSpawnLocationsSet? locations)
    {
        var o = new SceneObject($"Powerup Box {index + 1}");
        o.transform.position = start.transform.position;
        // The spawner's OnEnable joins m_allPowerupSpawners and registers for game state changes
        // through fields set below; enabled earlier, it would find them null and skip both without
        // a word.
        o.SetActive(false);
        o.AddComponent<NetworkView>().sceneViewId = viewId;
        var trigger = o.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.2f, 1.2f, 1.2f);
        // Half the height of 1.2, so the trigger reaches from the box's origin up to 1.2.
        trigger.center = new Vector3(0f, 0.6f, 0f);

        var box = o.AddComponent<PowerupSpawner>();
        box.m_locationsSet = locations;
        // The spawner's Start marks this location as taken, which keeps it out of the draw for
        // free locations.
        box.m_currentLocation = start;
        box.m_allPowerupSpawners = Resources.Load<PowerupSpawnerRunTimeSet>(T.PowerupSpawners);
        box.m_givePowerupEvent = Resources.Load<MetaDataEvent>(PowerupAssetPaths.GivePowerup);
        box.m_gameStateChangeEvent = Resources.Load<IntEvent>(T.GameStateChanged);
        box.m_gameStateRef = new IntReference { m_useConstant = false, m_variable = Resources.Load<IntVariable>(T.GameState) };
        // A child object, so hiding the visuals leaves the spawner itself active to count down and
        // show them again.
        box.visuals = Model(o.transform);
        o.SetActive(true);
    }

    /// <summary>A gift crate: a crate with darker edges, a ribbon round it and a bow on top, over a soft shadow.</summary>
    public static SceneObject Model(Transform parent)
    {
        var visuals = Part(parent, "Visuals", null, Vector3.Zero, Vector3.One, Color.white);
        Part(visuals.transform, "Shadow", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.01f, 1.1f), Shadow);
        // Only the crate group bobs and turns; the shadow is its sibling and stays still. Its
        // position is set before the bob is added, which takes it as the rest position.
        var crate = Part(visuals.transform, "Crate", null, new Vector3(0f, 0.65f, 0f), Vector3.One, Color.white);
        crate.AddComponent<PowerupBoxBob>();
        var c = crate.transform;
        Part(c, "Body", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), Crate);
        for (int i = 0; i < 4; i++)
        {
            // Over i = 0 to 3 the signs of x and z run (-,-), (+,-), (-,+), (+,+), one upright per
            // corner. Each reaches 0.38 + 0.04 = 0.42, just outside the body's 0.4, so the faces
            // don't coincide.
            float x = (i % 2 == 0 ? -1f : 1f) * 0.38f;
            float z = (i < 2 ? -1f : 1f) * 0.38f;
            Part(c, "Edge", PrimitiveType.Cube, new Vector3(x, 0f, z), new Vector3(0.08f, 0.84f, 0.08f), Edge);
        }
        Part(c, "Ribbon", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.84f, 0.84f, 0.18f), Ribbon);
        Part(c, "Ribbon Across", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.18f, 0.84f, 0.84f), Ribbon);
        Part(c, "Bow Left", PrimitiveType.Sphere, new Vector3(-0.13f, 0.47f, 0f), new Vector3(0.24f, 0.14f, 0.14f), Ribbon);
        Part(c, "Bow Right", PrimitiveType.Sphere, new Vector3(0.13f, 0.47f, 0f), new Vector3(0.24f, 0.14f, 0.14f), Ribbon);
        Part(c, "Knot", PrimitiveType.Sphere, new Vector3(0f, 0.46f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Mark);
        return visuals;
    }

    /// <summary>
    /// Without a shape the part is an empty group for children, and its colour goes unused.
    /// </summary>
    private static SceneObject Part(Transform parent, string name, PrimitiveType? shape, Vector3 at, Vector3 scale, Color color)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = at;
        o.transform.localScale = scale;
        if (shape is { } s)
        {
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = Mesh.GetPrimitive(s);
            r.sharedMaterial = new Material(color, name);
        }
        return o;
    }
}
