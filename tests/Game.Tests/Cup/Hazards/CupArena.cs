using System.Numerics;
using Engine;
using Game.Tests.Match.Powerups;
using Gameplay;
using Net;

namespace Game.Tests.Cup.Hazards;

/// <summary>
/// A cup arena without the cup's flow: the hub in the cup mode, an offline room on a manual network clock
/// where this client is the master, the local player's dog on seat 0 and a bot on seat 1, and the hazards
/// the test asks for, put in as the cup puts them.
/// </summary>
internal sealed class CupArena
{
    public CupArena(HeadlessGame game)
    {
        Game = game;
        Room = new PowerupRoom(game);
        game.UseMode(GameModeData.GameMode.Cup);
        Client = Room.Offline();
        game.Hub.localPlayerNumber.m_variable!.SetValue(0);
        Local = Room.Dog(Client, 0, new Vector3(-8f, 0f, 8f));
        Bot = Room.Dog(Client, 1, new Vector3(8f, 0f, 8f), roomObject: true);
        game.SetState(GameState.Playing);
    }

    /// <summary>The arena's walkable grid with the fountain in the middle, for the trains to find their way across.</summary>
    public void Paths()
    {
        var fountain = new SceneObject("Fountain") { layer = ArenaLayers.Obstacle };
        fountain.AddComponent<CapsuleCollider>().radius = 2.1f;
        var path = new SceneObject("Paths").AddComponent<Pathfinder>();
        path.AddGraph(new GridGraph
        {
            center = Vector3.Zero,
            width = ArenaLayout.GridSize,
            depth = ArenaLayout.GridSize,
            obstacleLayerMask = 1 << ArenaLayers.Obstacle,
        });
        path.Scan();
    }

    public HeadlessGame Game { get; }
    public PowerupRoom Room { get; }
    public NetClient Client { get; }
    public PlayerControl Local { get; }
    public PlayerControl Bot { get; }

    public static HeadlessGameOptions Options => PowerupRoom.Options() with { Mode = GameModeData.GameMode.Cup, Seed = 11, PhysicsStepsPerSecond = 50 };

    public SceneObject Add(CupHazard hazards) => CupHazards.Add(new CupArenaHazards(WorldType.Dino, hazards), Client)!;

    /// <summary>Play begins, as the round's timeline announces it.</summary>
    public void BeginPlay() => Game.Hub.roundBeginEvent!.Raise(Client.Time + 120.0);

    /// <summary>Frames pass with the network clock until the condition holds; fails after the given seconds.</summary>
    public void PassUntil(Func<bool> condition, string what, double maxSeconds = 5)
    {
        for (double t = 0; !condition(); t += 1.0 / 60.0)
        {
            if (t > maxSeconds) throw new TimeoutException($"Not within {maxSeconds} s: {what}");
            Room.Pass(1.0 / 60.0);
        }
    }

    public static List<T> Live<T>() where T : Component => EngineObject.FindObjectsByType<T>();
}
