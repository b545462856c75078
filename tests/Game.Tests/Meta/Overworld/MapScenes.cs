using System.Numerics;
using Engine;
using World;

namespace Game.Tests.Meta.Overworld;

/// <summary>Small overworld maps built by hand: slots on chosen cells, a camera rig, and the map of a returning player.</summary>
internal static class MapScenes
{
    /// <summary>A map of the cells (the first Pawmead cell is the default park), started after the intro, as on a later visit.</summary>
    public static World.Overworld Map(this HeadlessGame game, params (int x, int z, WorldType park)[] cells)
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        var map = new SceneObject("Overworld").AddComponent<World.Overworld>();
        map.intro = false;
        foreach (var (x, z, park) in cells)
        {
            var o = new SceneObject($"{x},{z}");
            o.transform.position = new Vector3(z * 22f, 0f, -x * 22f);
            var slot = o.AddComponent<WorldSlot>();
            slot.worldType = park;
            if (park == WorldType.Pawmead && map.defaultWorld == null) map.defaultWorld = slot;
        }
        map.currentWorld = map.defaultWorld;
        map.cameraRoot = new SceneObject("Camera Rig").transform;
        game.Step();
        return map;
    }

    public static WorldSlot Slot(this World.Overworld map, int x, int z) => map.SlotAt(x, z)!;

    /// <summary>Steps until no park loads and the unload after a move has run.</summary>
    public static void Settle(this HeadlessGame game, World.Overworld map)
    {
        game.StepUntil(() => !map.IsAnyWorldLoading(), "the parks loaded", 5);
        game.StepSeconds(0.3f);
    }
}
