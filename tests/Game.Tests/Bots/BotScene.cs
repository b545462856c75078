using System.Numerics;
using AI;
using Engine;
using Game.Tests.Match.Territory;
using Net;

namespace Game.Tests.Bots;

/// <summary>
/// Bots without the arena: an offline room, trees placed by hand and frozen dogs from the real template,
/// one of which gets the real brain through "InitAI". Tasks run inside a one-line script bound to the
/// brain's own components, as the shipped script runs them.
/// </summary>
internal sealed class BotScene
{
    private readonly HeadlessGame _game;

    /// <param name="game">A game of <see cref="Options"/>.</param>
    public BotScene(HeadlessGame game)
    {
        _game = game;
        Client = game.OfflineClient();
    }

    /// <summary>The game for bots: the hub in the mode (whose bots they are) with no local player yet.</summary>
    public static HeadlessGameOptions Options(GameModeData.GameMode mode = GameModeData.GameMode.Casual) => Trees.Options() with { Mode = mode };

    public NetClient Client { get; }

    /// <summary>A tree at (x, 0, z), with an owner and then a claim of pee by a seat when given.</summary>
    public global::Territory Tree(int number, float x, float z = 0f, int owner = -1, int peeSeat = -1, float pee = 0f)
    {
        var tree = Trees.Tree(Client, new Vector3(x, 0f, z), number);
        if (owner >= 0) tree.SetOwner(owner);
        if (pee > 0f)
        {
            // A claim on a tree without pee only gives the seat the tree; the next one fills it.
            tree.Claim(peeSeat, 1f);
            tree.Claim(peeSeat, pee);
        }
        return tree;
    }

    /// <summary>A seated dog with water at a point; a room object, so its nick name is its own.</summary>
    public PlayerControl Dog(int seat, Vector3 at, float water = 0f)
    {
        var dog = _game.DogAwayFromTrees(Client, seat, roomObject: true);
        Dogs.RecordSeats(Client, (dog, seat));
        _game.StepFrames(1);
        dog.UpdateSeat();
        dog.waterAmount = water;
        Trees.Move(dog, at);
        return dog;
    }

    /// <summary>A seated bot with its brain.</summary>
    public AIControl Bot(int seat, Vector3 at, float water = 0f)
    {
        var dog = Dog(seat, at, water);
        var ai = dog.GetComponent<AIControl>()!;
        ai.InitAI();
        // Its agent walks it to its path marker: the marker goes where the bot was put.
        ai.MoveTo(at);
        _game.StepFrames(1);
        Assert.NotNull(ai.bot);
        return ai;
    }

    public static T Tasks<T>(AIControl ai) where T : BotBehaviour => ai.bot!.behaviourMap!.Get<T>();

    /// <summary>One task line run as a tree on the bot's brain.</summary>
    public static BehaviourRunner Run(AIControl ai, string taskLine)
    {
        var owners = new List<object>();
        foreach (var c in ai.bot!.GetComponents<Component>()) owners.Add(c);
        return BehaviourScript.Parse($"tree Root\n    {taskLine}\n", "test").Bind(owners);
    }
}
