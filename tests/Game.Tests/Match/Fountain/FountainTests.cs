/*
 * Follows the local dog's water, events, sounds and bar as it drinks at a fountain. The
 * constructor builds a trigger ring, spawns the dog outside it and records start and stop events
 * with their ids. Tests call Enter or Leave to place the dog, then Frames to run a known number of
 * steps, so the water can be predicted as steps times step length, multiplier and drink speed. The
 * multiplier and the hold button are hub variables, which the bar's mini-game and the fountain
 * share.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Fountain;

/// <summary>
/// The fountain's ring at the origin and the local human's dog in an offline room, stepped one physics
/// step per frame so the water can be counted step by step.
/// </summary>
[Collection("Engine")]
public sealed class FountainTests : IDisposable
{
    /// <summary>
    /// This is both the frame length passed to Step and the time factor in the expected sums, so
    /// the two cannot drift apart.
    /// </summary>
    private const float Step = 0.02f;
    private static readonly Vector3 Away = new(30f, 0f, 30f);

    private readonly HeadlessGame _game = new(HeadlessGameOptions.Clients);
    private readonly FountainSource _fountain;
    private readonly PlayerControl _dog;
    private readonly List<(string What, int Id)> _events = [];

    public FountainTests()
    {
        var client = _game.OfflineClient();
        var o = new SceneObject("Fountain");
        var zone = o.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 3f;
        _fountain = o.AddComponent<FountainSource>();
        Hub.maxWater.m_variable!.SetValue(100f);
        Hub.drinkSpeedMultiplier.m_variable!.SetValue(MiniGame.DefaultSpeedMultiplier);
        Hub.startedDrinkingEvent!.RegisterListener(p => _events.Add(("start", ((EventInt)p).m_int)));
        Hub.stoppedDrinkingEvent!.RegisterListener(p => _events.Add(("stop", ((EventInt)p).m_int)));

        // As the round does: the dog is made human before its first frame, so its bar gets the mini-game.
        _dog = client.Instantiate(NetworkPaths.Player, Away, Quaternion.Identity)!.GetComponent<PlayerControl>()!;
        _dog.GetComponent<HumanControl>()!.InitLocal();
        _dog.rigidbody!.useGravity = false;
        Frames(2);
        // Emptied after the start-up frames, so that nothing those frames do to the water enters
        // the sums.
        _dog.waterAmount = 0f;
    }

    private Treasury Hub => _game.Hub;

    public void Dispose() => _game.Dispose();

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _game.Step(Step);
    }

    /// <summary>
    /// Several sources may carry the same id, so one that has stopped must not end the search.
    /// </summary>
    private static bool Playing(string id)
    {
        foreach (var s in Audio.Speaker.Sources)
            if (s.Id == id && s.Raw.isPlaying) return true;
        return false;
    }

    /// <summary>
    /// Transform and body are set together, so that the next physics step does not put the dog back
    /// where the other one stood. It takes a stepped frame before the fountain notices.
    /// </summary>
    private void Enter()
    {
        _dog.transform.position = Vector3.Zero;
        _dog.rigidbody!.position = Vector3.Zero;
    }

    private void Leave()
    {
        _dog.transform.position = Away;
        _dog.rigidbody!.position = Away;
    }

    [Fact]
    public void The_local_dog_drinks_a_third_of_the_speed_every_step_and_stops_exactly_full()
    {
        Assert.Equal(_dog.Id, Hub.localPlayerNetworkViewID.Value);
        int pees = DEX.Progress.Current.pees;
        Enter();
        // This frame takes up the entry, so the reading below starts with drinking already under
        // way.
        Frames(1);
        Assert.True(Playing("fountain_zone"));

        // From here on every physics step adds 0.02 s x 0.333 x 100 = 0.666.
        float before = _dog.waterAmount;
        Frames(10);
        Assert.Equal(before + 10 * Step * MiniGame.DefaultSpeedMultiplier * FountainSource.DrinkSpeed, _dog.waterAmount, 3);
        Assert.Equal([("start", _dog.Id)], _events);
        Assert.True(_dog.waterBar!.miniGame!.isDrinking);

        // 100 / 0.666 steps and one more to find it full.
        Frames(160);
        // 100 / 0.666 is about 150.2, so step 151 passes the rim and the next one sets the water
        // to the capacity. The 171 frames run so far leave room for that, and the value is exact
        // because it is set, not summed.
        Assert.Equal(100f, _dog.waterAmount);
        Assert.Equal([("start", _dog.Id), ("stop", _dog.Id)], _events);
        Assert.True(Playing("fountain_water_full"));
        // Filling up counts one pee, and the frames spent full in the ring add no more.
        Assert.Equal(pees + 1, DEX.Progress.Current.pees);
        Assert.False(_dog.waterBar.miniGame.isDrinking);
    }

    [Fact]
    public void The_step_that_overshoots_is_set_back_to_the_capacity_by_the_next()
    {
        _dog.waterAmount = 99.9f;
        Enter();
        Frames(2);
        float over = _dog.waterAmount;
        // One drinking step gives 99.9 + 0.666 = 100.566. The upper bound of about 100.68 leaves
        // no room for a second step, which would reach 101.23.
        Assert.True(over > 100f && over <= 100f + Step * MiniGame.DefaultSpeedMultiplier * FountainSource.DrinkSpeed + 0.01f, $"water {over}");
        Frames(1);
        Assert.Equal(100f, _dog.waterAmount);
    }

    [Fact]
    public void A_full_dog_hears_nothing_and_raises_nothing()
    {
        _dog.waterAmount = 100f;
        Enter();
        Frames(5);
        Assert.Empty(_events);
        Assert.False(Playing("fountain_zone"));
        Assert.Equal(100f, _dog.waterAmount);
    }

    [Fact]
    public void Leaving_half_full_ends_the_drinking_without_a_full_bladder_count()
    {
        int pees = DEX.Progress.Current.pees;
        Enter();
        // At most 20 x 0.666 = 13.3 is drunk here, far from the 100 that would count a pee.
        Frames(20);
        Leave();
        Frames(3);
        Assert.Equal([("start", _dog.Id), ("stop", _dog.Id)], _events);
        Assert.Empty(_fountain.currentlyDrinking);
        Assert.Equal(pees, DEX.Progress.Current.pees);
        Assert.True(_dog.waterAmount is > 0f and < 100f);
    }

    [Fact]
    public void The_extra_water_is_never_refilled()
    {
        _dog.additionalWaterAmount = 20f;
        Enter();
        Frames(30);
        Assert.Equal(20f, _dog.additionalWaterAmount);
    }

    [Fact]
    public void The_local_bar_grows_while_drinking_and_ignores_other_dogs_events()
    {
        var bar = _dog.waterBar!;
        var mini = bar.miniGame!;
        Assert.True(mini.isInit);
        Hub.startedDrinkingEvent!.Raise(new EventInt(_dog.Id + 1000));
        Frames(20);
        Assert.False(mini.isDrinking);
        Assert.Equal(Vector3.One, bar.transform.localScale);

        // Set to something other than the default, so that the later assert can tell that the
        // start of drinking resets it.
        Hub.drinkSpeedMultiplier.m_variable!.SetValue(1f);
        Hub.startedDrinkingEvent.Raise(new EventInt(_dog.Id));
        // 20 frames are 0.4 s, long enough for the growth to finish; the scale is compared
        // exactly, so a bar still growing would fail.
        Frames(20);
        Assert.Equal(new Vector3(MiniGame.scaleSize), bar.transform.localScale);
        Assert.True(mini.outline!.activeSelf);
        Assert.False(mini.visuals!.activeSelf);
        Assert.Equal(MiniGame.DefaultSpeedMultiplier, Hub.drinkSpeedMultiplier.Value);
        Assert.True(Playing(MiniGame.DrinkSound));

        Hub.stoppedDrinkingEvent!.Raise(new EventInt(_dog.Id));
        Frames(20);
        Assert.Equal(Vector3.One, bar.transform.localScale);
        Assert.False(mini.outline.activeSelf);
        Assert.Null(mini.audioSource);
    }

    [Fact]
    public void Holding_the_hold_button_drinks_at_the_full_rate_and_letting_go_at_a_third()
    {
        Enter();
        Frames(2);
        Assert.True(_dog.waterBar!.miniGame!.isDrinking);

        Hub.miniGameButtonPressed.m_variable!.SetValue(true);
        // One frame lets the changed button reach the multiplier before measuring starts, so that
        // the ten steps all run at one rate. The release below does the same.
        Frames(1);
        float before = _dog.waterAmount;
        Frames(10);
        Assert.Equal(before + 10 * Step * MiniGame.HeldSpeedMultiplier * FountainSource.DrinkSpeed, _dog.waterAmount, 3);

        Hub.miniGameButtonPressed.m_variable.SetValue(false);
        Frames(1);
        before = _dog.waterAmount;
        Frames(10);
        Assert.Equal(before + 10 * Step * MiniGame.DefaultSpeedMultiplier * FountainSource.DrinkSpeed, _dog.waterAmount, 3);
    }
}
