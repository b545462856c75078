/*
 * Checks how a model shows its owner, by tinting a material or by swapping a mesh, and how the
 * arena tune follows the round's state. Tints and volume change over time, so those tests advance
 * the headless game frame by frame with Pass and compare colours through ColorAssert. The mesh
 * swap is checked at once, with no frames in between. The local player is seat 2 throughout, set
 * in the constructor before each test.
 */
using Customization;
using Engine;

namespace Game.Tests.Match.Theme;

/// <summary>The owner's look on a model, and the arena's music over the round's states.</summary>
[Collection("Engine")]
public sealed class OwnerLookAndMusicTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    /// <summary>
    /// The mesh cases depend on this seat: it is why seat 2 expects the local mesh and not its own.
    /// </summary>
    public OwnerLookAndMusicTests() => _game.Hub.localPlayerNumber.m_variable!.SetValue(2);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Runs whole frames until their sum reaches the time, so it may overshoot by part of a frame;
    /// zero seconds runs none.
    /// </summary>
    private void Pass(float seconds)
    {
        for (float t = 0f; t < seconds; t += HeadlessGame.DefaultFrame) _game.Step();
    }

    /// <summary>
    /// The mask is the colour the model starts with, and so the one it must return to when nobody
    /// owns it.
    /// </summary>
    private static ModelVisualsSwapper Swapper(bool useColors, Color mask)
    {
        var o = new SceneObject("Owned Model");
        var r = o.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(mask);
        var swapper = o.AddComponent<ModelVisualsSwapper>();
        swapper.m_mesh = r;
        swapper.useColors = useColors;
        return swapper;
    }

    [Fact]
    public void By_colour_a_seat_tints_the_models_own_material_and_no_seat_restores_the_colour_it_started_with()
    {
        var mask = new Color(0.2f, 0.7f, 0.3f);
        var swapper = Swapper(useColors: true, mask);
        var shared = swapper.m_mesh!.sharedMaterial;
        _game.Step();

        swapper.SetVisualsForPlayerNum(1);
        Pass(ModelVisualsSwapper.ColorSeconds + 0.05f);
        ColorAssert.Near(_game.Hub.playerColors!.GetColor(1), swapper.Material!.color);
        // The shared material must keep the mask while the swapper's own is tinted, or other
        // models using it would change colour too.
        Assert.Equal(mask, shared!.color);

        swapper.SetVisualsForPlayerNum(-1);
        Pass(ModelVisualsSwapper.ColorSeconds + 0.05f);
        ColorAssert.Near(mask, swapper.Material.color);
    }

    [Fact]
    public void An_owner_changed_mid_fade_fades_on_from_the_colour_shown_and_a_later_fade_takes_its_full_time()
    {
        var mask = new Color(0.2f, 0.7f, 0.3f);
        var swapper = Swapper(useColors: true, mask);
        var colors = _game.Hub.playerColors!;
        _game.Step();

        swapper.SetVisualsForPlayerNum(1);
        Pass(ModelVisualsSwapper.ColorSeconds / 2f);
        var midway = swapper.Material!.color;
        // The midway colour must differ from both ends, or the distances compared below could not
        // tell where the second fade began.
        Assert.NotEqual(mask, midway);
        Assert.NotEqual(colors.GetColor(1), midway);

        // The kept fade starts again from the colour shown, not from the mask nor the first owner's colour.
        swapper.SetVisualsForPlayerNum(3);
        _game.Step();
        var next = swapper.Material.color;
        // One frame into the new fade the colour should have barely moved from midway. A restart
        // from the mask would put it close to the mask and fail here; a restart from the first
        // owner's colour fails on the next line.
        Assert.True(ColorAssert.Distance(midway, next) < ColorAssert.Distance(mask, next) / 4f, $"from {midway}, was {next}");
        Assert.True(ColorAssert.Distance(midway, next) < ColorAssert.Distance(colors.GetColor(1), next), $"from {midway}, was {next}");
        Pass(ModelVisualsSwapper.ColorSeconds + 0.05f);
        ColorAssert.Near(colors.GetColor(3), swapper.Material.color);

        // A fade after one that ended is as long as the first: still short of its colour halfway.
        swapper.SetVisualsForPlayerNum(1);
        // Half the time must not be enough, which would show a fade shortened by the ones before
        // it; the other half plus a small slack completes it.
        Pass(ModelVisualsSwapper.ColorSeconds / 2f);
        Assert.NotEqual(colors.GetColor(1), swapper.Material.color);
        Pass(ModelVisualsSwapper.ColorSeconds / 2f + 0.05f);
        ColorAssert.Near(colors.GetColor(1), swapper.Material.color);
    }

    [Theory]
    [InlineData(-1, "default")]
    [InlineData(2, "local")]
    [InlineData(0, "seat 0")]
    [InlineData(3, "seat 3")]
    public void By_mesh_each_seat_shows_its_own_and_the_local_player_its_own_whatever_its_seat(int seat, string shown)
    {
        var swapper = Swapper(useColors: false, Color.white);
        swapper.m_defaultMesh = new Mesh("default");
        swapper.m_localPlayerMesh = new Mesh("local");
        swapper.m_playerMeshes = [new Mesh("seat 0"), new Mesh("seat 1"), new Mesh("seat 2"), new Mesh("seat 3")];

        swapper.SetVisualsForPlayerNum(seat);

        Assert.Equal(shown, swapper.m_mesh!.mesh!.name);
    }

    [Fact]
    public void The_arena_tune_is_silent_until_play_fades_in_with_play_and_stops_after_its_end()
    {
        // The park is saved before the radio is created, because its track is read straight
        // afterwards.
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Robo);
        var radio = new SceneObject("Radio").AddComponent<Gameplay.Radio>();
        Assert.Equal("gameplay_robo", radio.trackId);

        _game.SetState(GameState.Spawning);
        Assert.Null(Audio.Speaker.FindPlayingSource(radio.trackId));

        _game.SetState(GameState.Playing);
        var source = Audio.Speaker.FindPlayingSource(radio.trackId)!;
        Assert.Equal(Audio.Channel.Music, source.Channel);
        // Just over a second covers the fade in, after which the source plays at the volume stored
        // with the track.
        Pass(1.05f);
        Assert.Equal(Audio.Stash.Get(radio.trackId)!.volume, source.Raw.volume, 3);

        _game.SetState(GameState.EndAnimation);
        // The tune is still playing 0.5 s after the end and gone by 1.1 s, so it fades out and
        // does not cut off.
        Pass(0.5f);
        Assert.NotNull(Audio.Speaker.FindPlayingSource(radio.trackId));
        Pass(0.6f);
        Assert.Null(Audio.Speaker.FindPlayingSource(radio.trackId));
    }
}
