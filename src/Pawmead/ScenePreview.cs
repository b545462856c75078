using System.Collections;
using Engine;
using Net;
using Rooms.Client;

namespace Pawmead;

/// <summary>
/// Opens one scene in place of the start scene (--scene), to look at it. A round scene is played as the
/// game plays it offline: the hub, the game mode whose round it is, offline mode, the offline room, and
/// then the scene loaded through the network gateway, so the round runs with the local dog and bots. A
/// casual round starts at once, as the pre-match screen's start button starts it.
/// </summary>
internal sealed class ScenePreview : Component
{
    private string _scene = "";
    private GameModeData? _mode;
    private Gameplay.CupHazard? _hazards;

    /// <summary>Opens the scene; a cup round gets the given hazards (None: its park's own) as the cup puts them in.</summary>
    public static void Open(string sceneName, Gameplay.CupHazard? hazards = null)
    {
        var hub = Treasury.Get;
        if (hub == null)
        {
            var made = Resources.Instantiate("Game/Treasury");
            hub = made?.GetComponent<Treasury>();
            if (made != null) EngineObject.DontDestroyOnLoad(made);
        }

        var mode = hub == null ? null : RoundModeOf(hub, sceneName);
        if (hub == null || mode == null)
        {
            SceneManager.LoadScene(sceneName);
            return;
        }

        PreviewWords.Load();
        hub.currentGameMode!.Value = mode;
        var o = new SceneObject("ScenePreview");
        EngineObject.DontDestroyOnLoad(o);
        var preview = o.AddComponent<ScenePreview>();
        preview._scene = sceneName;
        preview._mode = mode;
        preview._hazards = hazards;
        preview.StartCoroutine(preview.PlayOffline());
    }

    private static GameModeData? RoundModeOf(Treasury hub, string sceneName)
    {
        foreach (var mode in new[] { hub.casualGameMode, hub.cupGameMode, hub.tutorialGameMode })
        {
            if (mode != null && mode.m_scene == sceneName) return mode;
        }
        return null;
    }

    private IEnumerator PlayOffline()
    {
        EngineLog.Info($"--scene {_scene}: an offline {_mode!.m_mode} round");
        Network.OfflineMode = true;
        while (Network.State != ClientState.ConnectedToMaster) yield return null;
        Network.CreateRoom(Launcher.OfflineRoomName, new RoomOptions
        {
            IsVisible = false,
            IsOpen = false,
            MaxPlayers = Treasury.Get!.playersPerMatch.Value,
        });
        while (!Network.InRoom) yield return null;
        if (_mode.m_mode == GameModeData.GameMode.Cup && _hazards is { } hazards)
        {
            // the cup's arena puts in its hazards as it starts; this only chooses which
            var park = Customization.ThemeSceneLoader.GetWorldForGameMode();
            var row = hazards == Gameplay.CupHazard.None ? Gameplay.CupHazardTable.For(park) : new Gameplay.CupArenaHazards(park, hazards);
            Gameplay.CupHazards.Chosen = row;
            EngineLog.Info($"--hazards: {row.Hazards} in the {park} cup");
        }
        Network.LoadLevel(_scene);

        // Nobody else can join the offline room: start at once, as the pre-match screen's start button does.
        while (GameManager.Instance == null) yield return null;
        yield return null;
        if (_mode.m_mode == GameModeData.GameMode.Casual) GameManager.Instance?.StartRoundImmediately();
        EngineObject.Destroy(sceneObject);
    }
}
