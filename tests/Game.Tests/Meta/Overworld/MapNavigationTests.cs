/*
 * Drives the overworld map in a headless game, from swipes and arrow keys to the park that becomes
 * current and the models that load around it. A test lays out a map from (row, column, park)
 * entries, usually settles it so that the first loads finish, then acts and steps the game. Saved
 * values such as the remembered park must be set before the map is built, because the map reads
 * them as it starts. Loads span several steps, so some checks come before stepping on purpose, to
 * see the state in between.
 */
using System.Numerics;
using Engine;
using Screen;
using World;

namespace Game.Tests.Meta.Overworld;

/// <summary>The map's grid, its swipes and refusals, and what becoming the current park loads, remembers and tells.</summary>
[Collection("Engine")]
public sealed class MapNavigationTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row is a swipe's x and y and the index it must give into a slot's neighbors. For (-5,
    /// 2) the x part is larger and negative, which gives 1.
    /// </summary>
    public static TheoryData<float, float, int> Swipes => new()
    {
        { -5f, 2f, 1 }, // left
        { 5f, -2f, 3 }, // right
        { 1f, -5f, 0 }, // down
        { -1f, 5f, 2 }, // up
        // Both parts alike: no direction wins, and the swipe counts as down.
        { 3f, 3f, 0 },
        { -3f, 3f, 0 },
        { -3f, -3f, 0 },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_snaps_to_its_larger_part_and_a_tie_counts_as_down(float x, float y, int neighbour)
        => Assert.Equal(neighbour, World.Overworld.SnapSwipe(new Vector2(x, y)));

    [Fact]
    public void Neighbours_follow_the_fixed_order_and_are_empty_past_the_grid_edge_or_on_empty_cells()
    {
        var map = _game.Map((0, 0, WorldType.Pawmead), (1, 0, WorldType.Robo), (0, 1, WorldType.Dino), (1, 1, WorldType.Egypt),
            (6, 6, WorldType.Candy), (6, 5, WorldType.Swamp), (5, 6, WorldType.Rich));

        var corner = map.Slot(0, 0);
        // The order is row + 1, column - 1, row - 1, column + 1, then the diagonal at row + 1 and
        // column + 1. The first four match the swipe indices 0 to 3, so reordering the array would
        // send swipes the wrong way. Missing cells stay as null and are not left out.
        Assert.Equal([map.Slot(1, 0), null, null, map.Slot(0, 1), map.Slot(1, 1), null], corner.neighbors);
        var far = map.Slot(6, 6);
        Assert.Equal([null, map.Slot(6, 5), map.Slot(5, 6), null, null, null], far.neighbors);
        Assert.Equal(7, map.worlds.Count);
    }

    [Fact]
    public void A_slot_not_named_after_a_cell_of_the_map_is_a_clear_fault()
    {
        // The cell is read from the object's name, so a slot with a name outside the grid must
        // fail loudly, with that name in the message.
        var slot = new SceneObject("7,2").AddComponent<WorldSlot>();
        var error = Assert.Throws<InvalidOperationException>(() => World.Overworld.CellOf(slot));
        Assert.Contains("7,2", error.Message, StringComparison.Ordinal);
    }

    public enum Refusal { Locked, Upgrading, Loading, NoMovement }

    [Theory]
    [InlineData(Refusal.Locked)]
    [InlineData(Refusal.Upgrading)]
    [InlineData(Refusal.Loading)]
    [InlineData(Refusal.NoMovement)]
    public void A_swipe_is_refused_while_the_map_is_held_busy_or_not_moved(Refusal refusal)
    {
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo));
        _game.Settle(map);
        // This swipe would reach the park at (0, 2) if nothing stood in its way, so only the case
        // set up below can be the reason for a refusal.
        var delta = new Vector2(-10f, 0f);
        switch (refusal)
        {
            case Refusal.Locked: map.controlsLock.Push(); break;
            case Refusal.Upgrading: map.isUpgrading = true; break;
            case Refusal.Loading: map.Slot(0, 2).IsLoading = true; break;
            case Refusal.NoMovement: delta = Vector2.Zero; break;
        }

        Assert.False(map.OnSwipe(delta));

        Assert.Same(map.Slot(0, 3), map.currentWorld);
        // A refused swipe ends before the log line that an accepted one writes.
        Assert.False(_game.LoggedStarting("Swipe: "));
    }

    [Fact]
    public void A_left_swipe_moves_to_the_next_park_along_and_one_towards_an_empty_cell_stays()
    {
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo));
        _game.Settle(map);

        // Snaps to index 2, a row above the first, where there is no slot. The result is still
        // true, since it tells that the swipe was accepted and not that the map moved.
        Assert.True(map.OnSwipe(new Vector2(0f, 10f)));
        Assert.Same(map.Slot(0, 3), map.currentWorld);
        Assert.True(map.OnSwipe(new Vector2(-10f, 1f)));
        // Gives the camera time to arrive; its position is compared exactly with the slot's below.
        _game.StepSeconds(0.6f);

        Assert.Same(map.Slot(0, 2), map.currentWorld);
        Assert.True(_game.Logged("Swipe: 2"));
        Assert.True(_game.Logged("Swipe: 1"));
        Assert.Equal(map.Slot(0, 2).transform.position, map.cameraRoot!.position);
    }

    [Fact]
    public void The_arrow_keys_step_to_the_park_on_their_side()
    {
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo), (1, 3, WorldType.Egypt));
        _game.Settle(map);

        Input.Feed(new InputState().SetKey(KeyCode.RightArrow, true));
        _game.Step();
        // Clears the key after a single step, so that one press cannot move the map twice.
        Input.Feed(new InputState());
        _game.Settle(map);
        // The right arrow goes to the same neighbour as a left swipe: a key names the side to go
        // to, while a swipe drags the map the other way.
        Assert.Same(map.Slot(0, 2), map.currentWorld);

        Input.Feed(new InputState().SetKey(KeyCode.LeftArrow, true));
        _game.Step();
        Input.Feed(new InputState());
        _game.Settle(map);
        // W goes one row up in number, from (0, 3) to (1, 3), the neighbour that a downward swipe
        // reaches.
        Input.Feed(new InputState().SetKey(KeyCode.W, true));
        _game.Step();
        Input.Feed(new InputState());
        _game.Settle(map);
        Assert.Same(map.Slot(1, 3), map.currentWorld);
    }

    [Fact]
    public void Selecting_a_locked_park_keeps_the_remembered_park_but_still_reports_tells_and_saves()
    {
        var analytics = _game.RecordAnalytics();
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo), (4, 3, WorldType.None));
        _game.Settle(map);
        var told = new List<WorldSlot>();
        using var bus = new Derud.Subscriber();
        bus.Subscribe<WorldSlot>(Derud.Topics.WorldSelected, told.Add);
        // The save file is removed first, so its presence at the end proves that selecting a park
        // wrote it again.
        File.Delete(_game.SavePath);

        map.SetCurrentWorld(map.Slot(0, 2));
        map.SetCurrentWorld(map.Slot(4, 3));

        // Neither selected park is owned, so the remembered one is still Pawmead, although both
        // selections were told to subscribers, in order, and reported as locked.
        Assert.Equal((int)WorldType.Pawmead, Saver.Instance.GetInt(Saver.SELECTED_WORLD, 0));
        Assert.Equal([map.Slot(0, 2), map.Slot(4, 3)], told);
        Assert.Contains(("Overworld:World:Selected:Robo:Locked", (float?)null), analytics.Design);
        Assert.Contains(("Overworld:World:Selected:None:Locked", (float?)null), analytics.Design);
        Assert.True(File.Exists(_game.SavePath));
    }

    [Fact]
    public void An_owned_park_becomes_the_remembered_one_and_the_next_visit_starts_there()
    {
        World.Stash.DoesContain(WorldType.Robo);
        // A level set before the map is built makes Robo an owned park; in the test above it has
        // none, and there the same selection is not remembered.
        World.Stash.SetWorldLevel(WorldType.Robo, 2);
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo));
        _game.Settle(map);

        map.SetCurrentWorld(map.Slot(0, 2));

        Assert.Equal((int)WorldType.Robo, Saver.Instance.GetInt(Saver.SELECTED_WORLD, 0));
    }

    [Fact]
    public void A_remembered_park_that_is_not_on_the_map_starts_it_on_the_default_park()
    {
        // Vegas has no slot on this map, so the start cannot find the remembered park and has to
        // use the default one.
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Vegas);
        var map = _game.Map((0, 2, WorldType.Robo), (0, 3, WorldType.Pawmead));

        Assert.Same(map.defaultWorld, map.currentWorld);
    }

    [Fact]
    public void Only_the_current_park_and_its_neighbours_keep_models_after_a_move()
    {
        // Pawmead at (0, 3) is current first, with (0, 2), (0, 4), (1, 3) and (1, 4) as its
        // neighbours; (0, 1) is two columns away and stays empty.
        var map = _game.Map((0, 1, WorldType.Medieval), (0, 2, WorldType.Robo), (0, 3, WorldType.Pawmead),
            (0, 4, WorldType.Monster), (1, 3, WorldType.Egypt), (1, 4, WorldType.FFR));
        _game.Settle(map);
        Assert.True(map.Slot(0, 3).IsLoaded);
        Assert.True(map.Slot(0, 4).IsOvergrownLoaded);
        Assert.True(map.Slot(1, 4).IsOvergrownLoaded);
        Assert.False(map.Slot(0, 1).HasModel);

        // One column to the left, (0, 1) comes into reach, while (0, 4) and (1, 4) fall out of it
        // and must give up their models.
        map.SetCurrentWorld(map.Slot(0, 2));
        _game.Settle(map);

        Assert.True(map.Slot(0, 1).HasModel);
        Assert.True(map.Slot(0, 3).HasModel);
        // One row further and one column on: a diagonal neighbour, loaded though no swipe reaches it.
        Assert.True(map.Slot(1, 3).HasModel);
        Assert.False(map.Slot(0, 4).HasModel);
        Assert.False(map.Slot(1, 4).HasModel);
    }

    [Fact]
    public void Making_a_park_current_again_while_its_model_is_on_the_way_loads_it_once()
    {
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo));
        // The map's start has already begun this load. The test does not settle first, so that the
        // second request arrives while the model is still on its way.
        Assert.True(map.Slot(0, 3).IsLoading);

        map.SetCurrentWorld(map.Slot(0, 3));
        _game.Settle(map);

        // A second load would have left two sets of visuals under the slot.
        Assert.Single(map.Slot(0, 3).GetComponentsInChildren<WorldVisuals>());
        Assert.False(Display.Contains<LoadingGameScreen>());
    }

    [Fact]
    public void A_covering_menu_lets_the_neighbours_go_and_they_slide_back_in_as_it_closes()
    {
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo), (1, 3, WorldType.Egypt));
        _game.Settle(map);
        var robo = map.Slot(0, 2);
        // Remembered before the slide, because the slot itself is moved outwards and has to come
        // back to exactly this place.
        var rest = robo.transform.position;

        MenuOverworld.UnloadOtherWorlds();
        Assert.True(map.Slot(0, 3).IsLoaded);
        Assert.False(robo.HasModel);

        bool closed = false;
        // The current park kept its model, so the callback runs within this call and closed is
        // true before any step, while the neighbours are still loading.
        MenuOverworld.LoadVisibleWorldsWithAnimations(() => closed = true);
        // The menu goes as soon as the current park is there; the neighbours start further out and slide in.
        Assert.True(closed);
        Assert.True(MenuOverworld.IsAnyWorldLoading());
        Assert.True(System.Numerics.Vector3.Distance(robo.transform.position, rest) > 4f);
        _game.Settle(map);
        Assert.True(robo.HasModel);
        Assert.Equal(rest, robo.transform.position);
    }

    [Fact]
    public void A_park_without_neighbours_still_takes_the_loading_screen_down()
    {
        var map = _game.Map((3, 3, WorldType.Pawmead));
        // The map's start put the loading screen up, since the park's model was still to come.
        Assert.True(Display.Contains<LoadingGameScreen>());

        // With no neighbour to load, only the current park's own load can lead to the screen's
        // removal.
        _game.StepUntil(() => !Display.Contains<LoadingGameScreen>(), "the loading screen gone", 5);

        Assert.True(map.Slot(3, 3).IsLoaded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_intro_that_ends_after_the_models_came_puts_up_no_loading_screen_that_stays(bool locked)
    {
        // A remembered park that is not owned (a save from before, or a park chosen on the command line) shows its
        // overgrown model, never the park itself.
        if (locked) Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Robo);
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, WorldType.Robo));
        // Finishes all loads before the intro is skipped. A loading screen put up after that would
        // have no load left to take it down, which is what the last check looks for.
        _game.Settle(map);
        Assert.Equal(locked ? WorldType.Robo : WorldType.Pawmead, map.currentWorld!.worldType);
        Assert.Equal(locked, map.currentWorld.IsLocked);

        map.SkipIntro();
        _game.StepSeconds(1f);

        Assert.False(Display.Contains<LoadingGameScreen>());
    }

    [Fact]
    public void A_park_model_that_does_not_load_leaves_the_overgrown_model_and_a_log_line()
    {
        // The number 77 names no park model, and an enum value without a name prints as its
        // number, hence the "77" in the warning.
        var map = _game.Map((0, 3, WorldType.Pawmead), (0, 2, (WorldType)77));
        _game.Settle(map);
        var odd = map.Slot(0, 2);
        // Drops what the slot holds and then unlocks it, so that LoadWorld tries the park's own
        // model and not just the overgrown one.
        odd.UnloadWorld();
        odd.IsLocked = false;

        bool loaded = false;
        odd.LoadWorld(() => loaded = true);
        // The callback must come after a failed load too, or whoever waits for it would wait
        // forever; the loading flag has to be cleared as well.
        _game.StepUntil(() => loaded, "the slot's load to finish", 5);

        Assert.False(odd.IsLoading);
        Assert.True(odd.IsOvergrownLoaded);
        Assert.True(_game.LoggedContaining(LogLevel.Warning, "the park model \"77\" did not load"));
    }
}
