/*
 * Checks a park slot against the upgrade sheet and the saved park levels, and then the model that
 * the slot shows. Level -1 means locked and 0 means just bought; the level picks the row and the
 * tier. The sheet must be loaded before any slot is made, which the constructor does. The Slot
 * helper writes the level into the stash before it builds the slot, while the tests of models
 * build or load one and switch its tiers and effects directly.
 */
using Engine;
using World;

namespace Game.Tests.Meta.Overworld;

/// <summary>A park slot's rows of the upgrade sheet, the tier its level shows, its unlock, and the park model's tiers and effects.</summary>
[Collection("Engine")]
public sealed class ParkSlotTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public ParkSlotTests() => DataLibrary.Load();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sets up a park at a given level. The answer of DoesContain is dropped: it is called because
    /// a first query registers the park, with a level that SetWorldLevel then replaces. The type
    /// has to be set before Init, since the slot's rows depend on it.
    /// </summary>
    private static WorldSlot Slot(WorldType park, int level)
    {
        World.Stash.DoesContain(park);
        World.Stash.SetWorldLevel(park, level);
        var slot = new SceneObject("0,0").AddComponent<WorldSlot>();
        slot.worldType = park;
        slot.Init();
        return slot;
    }

    // The starter park's sheet grants tier 1 with the purchase, tier 2 at level 4 and tier 3 at level 8.
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    public void A_park_shows_the_largest_tier_its_level_has_reached(int level, int tier)
        => Assert.Equal(tier, Slot(WorldType.Pawmead, level).FindBiggestTier());

    [Fact]
    public void Rows_are_read_by_level_and_clamped_to_the_sheet_and_a_park_without_rows_costs_nothing()
    {
        var robo = Slot(WorldType.Robo, 8);
        Assert.Equal(3, robo.Cost);
        Assert.Same(robo.upgrades[8], robo.NextUpgrade);
        // Row 8 is the last one, so level 12 is clamped down to it, as -3 is clamped up to row 0.
        // At level 8 the next upgrade is that same last row.
        Assert.Same(robo.upgrades[8], robo.GetUpgrade(12));
        Assert.Same(robo.upgrades[0], robo.GetUpgrade(-3));

        // A park with no rows stays locked even at level 0, and its next upgrade is an object with
        // no reward rather than null, so callers can read it.
        var soon = Slot(WorldType.None, 0);
        Assert.True(soon.IsLocked);
        Assert.Equal(0, soon.Cost);
        Assert.Equal(Data.WorldUpgrade.RewardType.None, soon.NextUpgrade.rewardType);
        Assert.Equal(0, soon.FindBiggestTier());
    }

    [Fact]
    public void The_first_query_registers_the_park_the_starter_one_owned_and_any_other_locked()
    {
        // Built without the Slot helper, which would register the parks itself and hide what the
        // first read of UpgradeLevel does.
        var starter = new SceneObject("0,0").AddComponent<WorldSlot>();
        starter.worldType = WorldType.Pawmead;
        var other = new SceneObject("0,1").AddComponent<WorldSlot>();
        other.worldType = WorldType.Zombie;

        Assert.Equal(0, starter.UpgradeLevel);
        Assert.Equal(-1, other.UpgradeLevel);
        // The parks are listed in the order in which they were first asked about.
        Assert.Equal([WorldType.Pawmead, WorldType.Zombie], World.Stash.data.world);
    }

    [Fact]
    public void Unlocking_marks_the_parks_items_new_at_once_and_drops_tier_one_in_when_the_model_arrives()
    {
        var slot = Slot(WorldType.Robo, -1);
        bool loaded = false;
        // The locked park's own model has to be in place first, so that Unlock has something to
        // replace.
        slot.LoadWorld(() => loaded = true);
        _game.StepUntil(() => loaded, "the overgrown model", 5);
        // Stands for the purchase: the level is written first, and Unlock then acts on a park that
        // is already owned.
        World.Stash.SetWorldLevel(WorldType.Robo, 0);
        // Level 1: the park's first dog is there to be had, its level 3 dog not yet.
        Saver.Instance.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(1));

        bool opened = false;
        slot.Unlock(() => opened = true);

        Assert.False(slot.IsLocked);
        // Right after the call the old model is gone and the new one is still loading, so visuals
        // may be read only once the callback has run.
        Assert.False(slot.HasModel);
        Assert.Contains("robo_dog_01", Cosmetics.Stash.data.newDogs);
        Assert.DoesNotContain("robo_dog_02", Cosmetics.Stash.data.newDogs);
        _game.StepUntil(() => opened, "the park model", 5);
        var tier = slot.visuals!.level1!;
        Assert.True(tier.activeSelf);
        // The pieces start high and fall in after a moment.
        Assert.Contains(Children(tier.transform), piece => piece.localPosition.Y > 10f);
        // Three seconds cover the whole fall; each piece must then rest at height 0, to three
        // decimals.
        _game.StepSeconds(3f);
        Assert.All(Children(tier.transform), piece => Assert.Equal(0f, piece.localPosition.Y, 3));
    }

    [Fact]
    public void A_tier_shows_alone_with_the_shared_ground_and_an_unknown_tier_shows_none()
    {
        var model = ParkModels.Build(WorldType.Candy);
        var visuals = model.GetComponent<WorldVisuals>()!;

        visuals.ShowLevel(2);
        Assert.Equal([false, true, false], [visuals.level1!.activeSelf, visuals.level2!.activeSelf, visuals.level3!.activeSelf]);
        Assert.True(visuals.shared!.activeSelf);

        // There are three tiers, so 5 matches none and all of them go dark, without an exception.
        visuals.ShowLevel(5);
        Assert.Equal([false, false, false], [visuals.level1.activeSelf, visuals.level2.activeSelf, visuals.level3.activeSelf]);
    }

    [Fact]
    public void A_new_park_model_keeps_its_effects_off_until_it_is_switched_on()
    {
        var model = EngineObject.Instantiate(Resources.Load<SceneObject>("Dino")!);
        var visuals = model.GetComponent<WorldVisuals>()!;
        // Added before DisableFX, so the switch has to find a prop that was not part of the loaded
        // model.
        var prop = visuals.level1!.transform.GetChild(0).sceneObject.AddComponent<Swing>();
        visuals.DisableFX();
        // Single also requires that the model has exactly one particle system.
        var jet = model.GetComponentsInChildren<ParticleSystem>(true).Single();

        Assert.False(model.GetComponent<WorldMusic>()!.enabled);
        Assert.False(jet.isEmitting);
        Assert.False(prop.enabled);

        visuals.EnableFX();
        Assert.True(model.GetComponent<WorldMusic>()!.enabled);
        Assert.True(jet.isEmitting);
        Assert.True(prop.enabled);
    }

    [Fact]
    public void Trees_bob_to_the_song_half_a_sine_a_beat_within_their_range()
    {
        var tree = new SceneObject("Tree").AddComponent<DancingObject>();
        tree.Init(120f, 0.035f);
        // 120 beats a minute are 2 a second, and half a sine is pi radians, so the tempo is 2 * pi
        // radians a second.
        Assert.Equal(2f * MathF.PI, tree.scaledTempo, 4);

        for (int i = 0; i < 30; i++)
        {
            _game.Step();
            tree.Tick();
            // The height may differ from 1 by 0.035 at most; the 1e-5 only allows for float
            // rounding. The width must not change at all.
            Assert.InRange(tree.transform.localScale.Y, 1f - 0.035f - 1e-5f, 1f + 0.035f + 1e-5f);
            Assert.Equal(1f, tree.transform.localScale.X);
        }
    }

    /// <summary>
    /// Direct children only: these are the pieces that drop, and anything nested moves along with
    /// its piece.
    /// </summary>
    private static List<Transform> Children(Transform t)
    {
        var list = new List<Transform>();
        for (int i = 0; i < t.childCount; i++) list.Add(t.GetChild(i));
        return list;
    }

    /// <summary>
    /// A prop without any motion, so that the test sees nothing but its enabled flag.
    /// </summary>
    private sealed class Swing : World.Animations.Animation
    {
        protected override void Update() { }
    }
}
