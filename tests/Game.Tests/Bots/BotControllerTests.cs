/*
 * Checks one AIControl on a headless game, with dogs put down by BotScene instead of a whole
 * played round. The constructor wraps the game in a scene; a test then asks that scene for a bot
 * or a plain dog, moves the game on by states or frames, and reads the controller, its brain and
 * its tree. Game and scene belong together, so a test that needs another mode replaces both before
 * it makes a dog.
 */
using System.Numerics;
using AI;
using Engine;
using Game.Tests.Match.Territory;

namespace Game.Tests.Bots;

/// <summary>The bot controller on its own: the brain it builds, when its tree runs, its name and its idle test.</summary>
[Collection("Engine")]
public sealed class BotControllerTests : IDisposable
{
    private HeadlessGame _game = new(BotScene.Options());
    private BotScene _bots;

    public BotControllerTests() => _bots = new BotScene(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shipped_script_binds_to_the_real_task_components()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var tree = bot.bot!.tree!;
        tree.Load();
        Assert.True(tree.IsLoaded);
        Assert.Null(tree.LoadError);
    }

    [Theory]
    [InlineData(GameModeData.GameMode.Casual, true, 1 << 1)]
    [InlineData(GameModeData.GameMode.Tutorial, false, 1 << 0)]
    public void The_mode_sets_the_template_and_the_graph_the_bot_plans_on(GameModeData.GameMode mode, bool canBark, int graphMask)
    {
        // The mode is fixed when a game is made, so the casual game is disposed and a new one
        // takes its place. Dispose later ends the game the field holds by then.
        _game.Dispose();
        _game = new HeadlessGame(BotScene.Options(mode));
        _bots = new BotScene(_game);
        var bot = _bots.Bot(0, Vector3.Zero);
        Assert.Equal(canBark, bot.bot!.template!.canBark);
        Assert.Equal(graphMask, bot.seeker!.graphMask);
    }

    [Fact]
    public void A_repeated_InitAI_keeps_one_brain_and_a_bot_made_during_play_runs_at_once()
    {
        // Play begins before the bot exists, so no later change of state can start its tree.
        // BotScene.Bot has already called InitAI once, which makes the call below the repeated
        // one.
        _game.SetState(GameState.Playing);
        var bot = _bots.Bot(0, Vector3.Zero);
        bot.InitAI();
        _game.Step();
        // The true argument counts inactive children too, so a second brain that was merely
        // switched off would still fail this.
        Assert.Single(bot.GetComponentsInChildren<Bot>(true));
        Assert.True(bot.bot!.tree!.enabled);
        Assert.NotEqual(BehaviourStatus.None, bot.bot.tree.Status);

        _game.SetState(GameState.EndAnimation);
        Assert.False(bot.bot.tree.enabled);
    }

    [Fact]
    public void A_players_own_dog_is_not_set_up_as_a_bot()
    {
        var dog = _bots.Dog(0, Vector3.Zero);
        var values = dog.values;
        var ai = dog.GetComponent<AIControl>()!;
        Assert.False(ai.enabled);
        // Setup is called by hand on the disabled controller: the same values object and a path
        // target still active show that it left the dog alone.
        ai.Setup();
        Assert.Same(values, dog.values);
        Assert.True(dog.pathfindTarget!.activeSelf);
    }

    [Fact]
    public void A_bot_takes_a_free_name_and_Bot_and_its_seat_when_every_name_is_taken()
    {
        DataLibrary.Load();
        string[] names = ["Rusty", "Noodle", "Waffles", "Pepper"];
        GameManager.roomPlayers.Clear();
        // Three of the four names go to dogs in the room, which leaves Pepper as the only answer
        // whatever order the names are tried in.
        for (int i = 0; i < 3; i++)
        {
            var dog = _bots.Dog(i, new Vector3(30f + i, 0f, 0f));
            dog.NickName = names[i];
            GameManager.roomPlayers.Add(dog);
        }
        var bot = _bots.Bot(3, Vector3.Zero);
        Assert.Equal("Pepper", bot.PickNickName());

        // The room now holds four named dogs and the new one has seat 4, so the 3 in "Bot3" can
        // only be the bot's own seat.
        var fourth = _bots.Dog(4, new Vector3(40f, 0f, 0f));
        fourth.NickName = "Pepper";
        GameManager.roomPlayers.Add(fourth);
        Assert.Equal("Bot3", bot.PickNickName());
    }

    [Fact]
    public void Standing_still_for_over_three_seconds_is_idle_and_any_walk_order_clears_it()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var player = BotScene.Tasks<BotPlayerBehaviour>(bot);
        // The three-second limit has to fall between the two checks, after 170 and after 190
        // frames.
        _game.StepFrames(170);
        Assert.False(bot.IsIdle());
        _game.StepFrames(20);
        Assert.True(bot.IsIdle());
        Assert.False(player.IsMoving());
        // The order leads to the spot where the bot already stands, so the order itself makes it
        // count as moving, not a distance walked.
        bot.MoveTo(bot.transform.position);
        Assert.True(player.IsMoving());
    }

    [Fact]
    public void A_bot_set_up_before_its_seat_is_known_takes_its_seats_values_once_seated()
    {
        var dog = _game.DogAwayFromTrees(_bots.Client, 0, roomObject: true);
        var before = dog.values;
        // Enabling the component, with no call to InitAI, lets the brain come from the
        // controller's own frames while no seat is recorded yet.
        dog.GetComponent<AIControl>()!.enabled = true;
        _game.StepFrames(3);
        Assert.NotNull(dog.GetComponent<AIControl>()!.bot);
        Assert.Same(before, dog.values);

        // The seat arrives after the brain exists. The dog must change to the values of seat 2
        // within two frames, with no further setup call from the test.
        Dogs.RecordSeats(_bots.Client, (dog, 2));
        _game.StepFrames(2);
        Assert.Same(Resources.Load<PlayerValues>(PlayerValuesAssets.SeatPath(2)!), dog.values);
    }
}
