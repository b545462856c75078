using Engine;
using Net;

namespace Customization;

/// <summary>
/// Dresses the round's arena in a park: loads that park's theme scene on top of the round scene when the
/// round scene is built. Cup and custom rooms show the room's park, so every player sees the same one;
/// a public room shows each player's own selected park; the tutorial is always in the starter park.
/// </summary>
public class ThemeSceneLoader : Component
{
    public const string SceneSuffix = "_Casual";

    protected override void Awake()
    {
        var park = GetWorldForGameMode();
        var scene = GetSceneName(park);
        if (scene.Length == 0 || !SceneManager.IsRegistered(scene))
        {
            Log.Warning($"ThemeSceneLoader: no theme scene for park {park}; the arena stays undressed");
        }
        else
        {
            SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        }
        Analytics.Tracker.NewDesignEvent($"Gameplay:World:{park}");
    }

    /// <summary>The park this round shows, from the game mode, the room and the player's own choice.</summary>
    public static WorldType GetWorldForGameMode()
    {
        var hub = Treasury.Get;
        var mode = hub?.currentGameMode?.Value?.m_mode ?? GameModeData.GameMode.Casual;
        var roomName = hub?.customRoomName.Value ?? "";
        object? roomWorld = null;
        NetworkHelpers.Client.CurrentRoom?.CustomProperties.TryGetValue(RoomPropertyKeys.World, out roomWorld);
        return ChooseWorld(mode, roomName, roomWorld, Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead));
    }

    /// <summary>
    /// The choice itself. The room's "world" comes from another client, so anything but a park's number
    /// counts as missing; a saved 0 (or a number that is no park) is the starter park.
    /// </summary>
    public static WorldType ChooseWorld(GameModeData.GameMode mode, string? customRoomName, object? roomWorld, int savedWorld)
    {
        var saved = IsPark((WorldType)savedWorld) ? (WorldType)savedWorld : WorldType.Pawmead;
        var room = roomWorld is int value && IsPark((WorldType)value) ? (WorldType?)value : null;
        return mode switch
        {
            GameModeData.GameMode.Tutorial => WorldType.Pawmead,
            GameModeData.GameMode.Cup => room ?? saved,
            GameModeData.GameMode.Casual when !string.IsNullOrEmpty(customRoomName) => room ?? saved,
            _ => saved,
        };
    }

    /// <summary>The park's theme scene, "Candy_Casual" for Candy; empty for a value that is no park.</summary>
    public static string GetSceneName(WorldType theme) => IsPark(theme) ? theme + SceneSuffix : "";

    /// <summary>One of the twenty parks, Pawmead to Zombie.</summary>
    public static bool IsPark(WorldType world) => world >= WorldType.Pawmead && world <= WorldType.Zombie;
}
