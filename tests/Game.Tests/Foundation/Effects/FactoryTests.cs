/*
 * Checks the effects that Factory makes: that their templates show something, where they are
 * placed and how they are scaled, and how copies move through the pools. A Factory call hands out
 * a pooled copy, which switches itself off when its lifetime ends and can then be handed out
 * again. Many tests therefore step the clock and look at activeSelf or at object identity.
 * Interface effects also need a canvas found by name, which the tests create themselves.
 */
using System.Numerics;
using Effects;
using Effects.Elements;
using Engine;

namespace Game.Tests.Foundation.Effects;

[Collection("Engine")]
public sealed class FactoryTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cases for the template test below. An effect that should be covered by it must have its
    /// path listed here.
    /// </summary>
    public static IEnumerable<object[]> TablePaths() =>
    [
        ["Bark"], ["SuperBarkCharge"], ["SuperBark"], ["Parasite"], ["PeeBark"], ["StunExclamation"], ["StunQuestion"],
        ["TerritoryReset"], ["DrinkSplash"], ["PeeSplash"], ["Poof"], ["TerritoryCaptured"], ["GroundCrack"],
        ["ConfettiShower"], ["Fireworks"], ["UI/Press"], ["UI/Puff"], ["UI/Nova"], ["UI/Glow"],
    ];

    [Theory]
    [MemberData(nameof(TablePaths))]
    public void Every_effect_of_the_table_has_a_template_that_shows_something(string path)
    {
        var template = Stash.Get(path);
        Assert.NotNull(template);

        var copy = Spawner.InstantiateTemplate(path, null)!;
        var systems = copy.GetComponentsInChildren<ParticleSystem>(true);
        // The peak count over 40 frames, or 2 seconds, is kept because a short burst may be gone
        // again by the last frame.
        int most = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            _game.Step(0.05f);
            int now = 0;
            foreach (var system in systems) now += system.particleCount;
            most = Math.Max(most, now);
        }
        // An effect made of meshes has no particles to count, so having a renderer is enough.
        // Inactive children are included.
        bool shapes = copy.GetComponentsInChildren<MeshRenderer>(true).Length > 0;
        Assert.True(most > 0 || shapes, $"{path} shows nothing");
    }

    [Fact]
    public void An_effect_made_again_after_its_lifetime_reuses_its_pooled_copy()
    {
        var first = Factory.MakeDrinkSplash(Vector3.Zero, null)!;
        // 1.1 seconds is past the lifetime of a drink splash, so the copy is back in its pool
        // before the second call.
        _game.StepSeconds(1.1f);
        Assert.False(first.activeSelf);

        var second = Factory.MakeDrinkSplash(new Vector3(2f, 0f, 0f), null)!;

        Assert.Same(first, second);
        Assert.True(second.activeSelf);
        // The height of 0.5 comes from the effect, as the call asked for 0. It also shows that a
        // reused copy is moved to its new place.
        Assert.Equal(new Vector3(2f, 0.5f, 0f), second.transform.position);
    }

    [Fact]
    public void Two_effects_in_quick_succession_use_two_copies_that_each_return_after_their_own_lifetime()
    {
        var first = Factory.MakeBark(Vector3.Zero, 5f, null)!;
        _game.StepSeconds(0.5f);
        var second = Factory.MakeBark(Vector3.Zero, 5f, null)!;
        Assert.NotSame(first, second);

        // The first bark is now 2.1 seconds old and the second 1.6, so a lifetime must lie between
        // the two. The last step takes the second to 2.1 as well.
        _game.StepSeconds(1.6f);
        Assert.False(first.activeSelf);
        Assert.True(second.activeSelf);

        _game.StepSeconds(0.5f);
        Assert.False(second.activeSelf);
    }

    [Theory]
    [InlineData("StunExclamation", 1.25f)]
    [InlineData("StunQuestion", 1.25f)]
    [InlineData("TerritoryReset", 0.25f)]
    [InlineData("DrinkSplash", 0.5f)]
    [InlineData("PeeSplash", 0.5f)]
    [InlineData("Poof", 0.5f)]
    public void Marks_and_splashes_sit_at_their_own_height_whatever_height_is_given(string effect, float height)
    {
        // The height of 7 matches none of the expected heights, so an effect that kept the given Y
        // would fail.
        var at = new Vector3(3f, 7f, -2f);
        var made = effect switch
        {
            "StunExclamation" => Factory.MakeStunExclamation(at, null),
            "StunQuestion" => Factory.MakeStunQuestion(at, null),
            "TerritoryReset" => Factory.MakeLightning(at, null),
            "DrinkSplash" => Factory.MakeDrinkSplash(at, null),
            "PeeSplash" => Factory.MakePeeSplash(at, Vector3.UnitX, null),
            _ => Factory.MakePoof(at, 1f, null),
        };

        Assert.Equal(new Vector3(3f, height, -2f), made!.transform.position);
    }

    /// <summary>
    /// Each effect has its own ratio: at range 10 a Bark is scaled to 3.5 and a Parasite to 1.75,
    /// while a Poof of 0.5 is scaled to 2.
    /// </summary>
    [Theory]
    [InlineData("Bark", 10f, 3.5f)]
    [InlineData("SuperBark", 10f, 3.8f)]
    [InlineData("Parasite", 10f, 1.75f)]
    [InlineData("PeeBark", 4f, 1.4f)]
    [InlineData("Poof", 0.5f, 2f)]
    public void Barks_and_puffs_are_scaled_to_their_range(string effect, float range, float scale)
    {
        var made = effect switch
        {
            "Bark" => Factory.MakeBark(Vector3.Zero, range, null),
            "SuperBark" => Factory.MakeSuperBark(Vector3.Zero, range, null),
            "Parasite" => Factory.MakeParasiteBark(Vector3.Zero, range, null),
            "PeeBark" => Factory.MakePeeBark(Vector3.Zero, range, null),
            _ => Factory.MakePoof(Vector3.Zero, range, null),
        };

        var s = made!.transform.localScale;
        Assert.Equal(scale, s.X, 4);
        Assert.Equal(s.X, s.Y);
        Assert.Equal(s.X, s.Z);
    }

    [Fact]
    public void A_bark_wave_reaches_the_barks_range()
    {
        var bark = Factory.MakeBark(Vector3.Zero, 8f, null)!;
        _game.StepSeconds(0.44f, 0.02f);

        float farthest = 0f;
        // Particle positions are in the system's own space, so they are converted to world space,
        // which brings in the scale. The bark stands at the origin, so the length is the distance
        // from it.
        foreach (var system in bark.GetComponentsInChildren<ParticleSystem>())
            foreach (var p in system.particles)
                farthest = MathF.Max(farthest, Vector3.Transform(p.position, system.simulationToWorld).Length());

        // For a range of 8 the wave may fall short by 1 or overshoot by 0.5.
        Assert.InRange(farthest, 7f, 8.5f);
    }

    [Fact]
    public void Confetti_without_a_place_falls_over_the_middle_of_the_arena()
    {
        var confetti = Factory.MakeConfettiShower()!;
        Assert.Equal(new Vector3(0f, 10f, 0f), confetti.transform.position);
        Assert.Null(confetti.transform.parent);
    }

    [Fact]
    public void A_PeeSplash_faces_the_way_the_dog_pees()
    {
        var splash = Factory.MakePeeSplash(Vector3.Zero, new Vector3(1f, 0f, 1f), null)!;
        var forward = splash.transform.forward;
        // The direction (1, 0, 1) has length √2, so each part of the unit vector is √0.5, about
        // 0.707.
        Assert.Equal(MathF.Sqrt(0.5f), forward.X, 4);
        Assert.Equal(MathF.Sqrt(0.5f), forward.Z, 4);
    }

    [Fact]
    public void A_captured_tree_bursts_in_its_new_owners_colour_and_sits_just_above_the_ground()
    {
        var tree = new SceneObject("Tree");
        var burst = Factory.MakeTerritoryCaptured(new Vector3(1f, 0f, 1f), Color.red, tree.transform)!;
        // Gives the burst time to emit; without live particles the colour loop below would have
        // nothing to check.
        _game.StepSeconds(0.1f);

        Assert.Same(tree.transform, burst.transform.parent);
        Assert.Equal(0.1f, burst.transform.position.Y, 4);
        foreach (var system in burst.GetComponentsInChildren<ParticleSystem>())
        {
            // The start colour covers particles still to come, and the loop covers those already
            // emitted.
            Assert.Equal(Color.red, system.startColor);
            foreach (var p in system.particles) Assert.Equal(Color.red, p.color);
        }
    }

    [Fact]
    public void A_GroundCrack_sits_above_its_place_without_a_parent()
    {
        var crack = Factory.MakeGroundCrack(new Vector3(0f, 1f, 0f), 2f)!;
        // The crack is lifted 0.2 above the given height of 1.
        Assert.Equal(1.2f, crack.transform.position.Y, 4);
        Assert.Equal(2f, crack.transform.localScale.X);
        Assert.Null(crack.transform.parent);
    }

    [Fact]
    public void Preload_fills_the_pools_of_the_effects_that_exist_and_reports_each_missing_one_once()
    {
        // The second call must neither add copies to the pools nor repeat the warnings.
        Factory.Preload();
        Factory.Preload();

        // The round's first four barks come out of the pool; only a fifth makes a new copy.
        var names = new HashSet<string>();
        // No time passes between the calls, so no bark returns to the pool and five different
        // copies are needed.
        for (int i = 0; i < 5; i++) names.Add(Factory.MakeBark(Vector3.Zero, 1f, null)!.name);
        Assert.Equal(["Bark (0)", "Bark (1)", "Bark (2)", "Bark (3)", "Bark (4)"], names.Order());
        foreach (var missing in new[] { "Stun", "Zoomies", "StepEffect" })
            Assert.Single(_game.Warnings, w => w == "Effects: there is no effect \"" + missing + "\" to preload.");
        // With the three checks above, this leaves no room for a warning about any other effect.
        Assert.Equal(3, _game.Warnings.Count());
    }

    /// <summary>Two marks wait for each dog, and one of each effect a dog can show at once, never fewer than the round's own count.</summary>
    [Theory]
    [InlineData(0, 3, 4, 2)]
    [InlineData(1, 3, 4, 2)]
    [InlineData(4, 8, 4, 4)]
    [InlineData(8, 16, 8, 8)]
    public void The_effects_each_dog_can_show_at_once_wait_for_every_dog_of_the_room(int dogs, int marks, int barks, int superBarks)
    {
        // Marks follow the larger of 3 and twice the dogs: 1 dog still gives 3, 4 dogs give 8.
        // Barks follow the larger of 4 and the dogs, super barks the larger of 2 and the dogs.
        Factory.Preload(dogs);

        Assert.Equal(marks, Waiting("StunExclamation"));
        Assert.Equal(marks, Waiting("StunQuestion"));
        Assert.Equal(barks, Waiting("Bark"));
        Assert.Equal(superBarks, Waiting("SuperBark"));
    }

    /// <summary>
    /// Counts the copies lying unused in one effect's pool. Waiting copies are switched off, so the
    /// search has to include inactive objects.
    /// </summary>
    private static int Waiting(string effect) =>
        EngineObject.FindObjectsByType<SimplePool.PoolMember>(includeInactive: true)
            .Count(m => m.waiting && m.pool?.template.name == effect);

    [Fact]
    public void A_copy_put_back_early_and_handed_out_again_lives_its_new_lifetime_whole()
    {
        var first = Factory.MakeDrinkSplash(Vector3.Zero, null)!;
        _game.StepSeconds(0.5f);
        // Put back at 0.5 seconds, before its lifetime ends, and handed out again at the same
        // moment. The timer of the first use must not end the second.
        SimplePool.Despawn(first);
        var again = Factory.MakeDrinkSplash(Vector3.Zero, null)!;
        Assert.Same(first, again);

        // The first lifetime would have ended here.
        _game.StepSeconds(0.7f);
        Assert.True(again.activeSelf);

        // The copy is now 1.1 seconds into its second use, which is past its lifetime.
        _game.StepSeconds(0.4f);
        Assert.False(again.activeSelf);
    }

    [Fact]
    public void Interface_effects_need_the_effects_canvas_and_say_once_when_it_is_missing()
    {
        Assert.Null(Factory.MakePress(new Vector3(100f, 100f, 0f)));
        Assert.Null(Factory.MakePuff(new Vector3(100f, 100f, 0f)));
        // Two different effects were refused, but only one warning is allowed between them.
        Assert.Single(_game.Warnings);

        // The canvas is found by this object name, so it has to exist before the next effect is
        // made.
        var canvasObject = SceneObject.CreateUI(Display.OBJECT_NAME);
        var canvas = canvasObject.AddComponent<Canvas>();
        Engine.Screen.width = 2560;
        Engine.Screen.height = 1440;

        var nova = Factory.MakeNova(new Vector3(640f, 360f, 0f), 5f)!;

        var rt = (RectTransform)nova.transform;
        Assert.Same(canvasObject.transform, rt.parent);
        Assert.Equal(2f, canvas.scaleFactor);
        // The place is given in screen pixels and divided by the canvas scale: 640 / 2 is 320 and
        // 360 / 2 is 180.
        Assert.Equal(new Vector2(320f, 180f), rt.anchoredPosition);
        Assert.Equal(5f, rt.localScale.X);
    }

    [Fact]
    public void A_glow_goes_behind_its_item_with_the_colour_and_sparkles_asked_for()
    {
        var card = SceneObject.CreateUI("Card");
        // The card already has a child, so finding the glow at index 0 below proves that it was
        // put in front of the list and not appended.
        SceneObject.CreateUI("Picture", card.transform);
        var colour = new Color(0.46f, 1f, 0.83f, 0.6f);

        var glow = Factory.MakeGlow(new Vector3(50f, 50f, 0f), colour, 0.75f, card.transform, sparkle: false)!;
        _game.Step(0.1f);

        Assert.Same(glow.transform, card.transform.GetChild(0));
        // With a parent given, the glow is centred on it and the place (50, 50) has no effect.
        Assert.Equal(Vector2.Zero, ((RectTransform)glow.transform).anchoredPosition);
        Assert.Equal(0.75f, glow.transform.localScale.X);
        var effect = glow.GetComponent<GlowEffect>()!;
        Assert.False(effect.sparkles!.sceneObject.activeSelf);
        Assert.Equal(colour, effect.glow!.startColor);
        Assert.True(glow.activeSelf);
    }
}
