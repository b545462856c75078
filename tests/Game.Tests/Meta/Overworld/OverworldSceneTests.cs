/*
 * Runs the "Overworld" scene in a headless game and checks what a player sees, hears and has saved
 * at each point. Open loads the scene; a test then presses through the title, calls SkipIntro, or
 * calls IntroStart and goes on through NameTheDog and Answer, in that order, because the name
 * screen comes before the cloud question. The tests and the game meet in shared state such as
 * Saver, Display, Router and the scene's Instance objects. Each test therefore gets its own game
 * and disposes it, and the "Engine" collection keeps its tests from running side by side. What
 * Saver must hold when the scene starts is written before Open.
 */
using Engine;
using Game.Tests.Foundation.Boot;
using Screen;
using World;

namespace Game.Tests.Meta.Overworld;

/// <summary>The overworld scene as a player meets it: the title intro, the first run (naming the dog first) and the returning player, the padlock and the music.</summary>
[Collection("Engine")]
public sealed class OverworldSceneTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options());

    public void Dispose() => _game.Dispose();

    private World.Overworld Open()
    {
        SceneManager.LoadScene("Overworld");
        // Waits for the scene's name, for the map object and for a tenth of a second of scene
        // time, so a test never starts on a half-built first frame.
        _game.StepUntil(() => _game.ActiveScene == "Overworld" && World.Overworld.Instance != null && Time.timeSinceLevelLoad > 0.1f, "the overworld", 10);
        return World.Overworld.Instance!;
    }

    /// <summary>Waits for the pop-up to be up and answering, and presses one of its buttons.</summary>
    private void Answer(bool confirm)
    {
        // A pop-up can be on display before its buttons answer, so the wait is for its canvas
        // group to be interactable; a tap sent sooner could be lost.
        _game.StepUntil(() => Display.Get<PopupScreen>() is { } p && p.CanvasGroup.interactable, "a pop-up to answer", 10);
        var popup = Display.Get<PopupScreen>()!;
        (confirm ? popup.confirmButton : popup.cancelButton)!.Tap();
    }

    /// <summary>
    /// The first run's name screen, which has no way past it but a good name: the cloud question waits for it.
    /// </summary>
    private void NameTheDog(string name = "Rex")
    {
        // Expects the name screen to be on its way already, so call it after IntroStart. It saves
        // the name for good: a test that needs another name in Saver has to write it afterwards.
        _game.StepUntil(() => Display.Contains<NameDogScreen>(), "the name screen", 10);
        var screen = Display.Get<NameDogScreen>()!;
        Assert.False(screen.Buttons["cancel"].sceneObject.activeSelf);
        // Half a second gives the cloud question time to turn up too early; checked on the same
        // frame, its absence would prove little.
        _game.StepSeconds(0.5f);
        Assert.False(Display.Contains<PopupScreen>());
        screen.m_changeNameInputField!.text = name;
        screen.Buttons["confirm"].Tap();
        _game.Step();
        Assert.False(Display.Contains<NameDogScreen>());
        Assert.Equal(name, Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
    }


    private static bool FrontShown => Display.Contains<FrontScreen>();

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so that each call is a fresh
    /// press. Without the empty state a second call would look like a key still held down.
    /// </summary>
    private void PressReturn()
    {
        Input.Feed(new InputState().SetKey(KeyCode.Return, true));
        _game.Step();
        Input.Feed(new InputState());
        _game.Step();
    }

    [Fact]
    public void A_returning_player_taps_the_title_once_it_answers_and_the_camera_drops_onto_the_park_before_the_front_screen_shows()
    {
        // Saved before the scene loads, so the map starts as it does for a player whose dog
        // already has a name.
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        var map = Open();
        Assert.True(map.inIntro);
        Assert.True(map.controlsLock.IsLocked);
        Assert.True(Display.Contains<TapToStartScreen>());
        Assert.False(FrontShown);

        // The title takes taps only once its invitation has landed, 2.5 s in.
        PressReturn();
        // The presses land at about 0.1 s and 2.1 s of scene time, both before the 2.5 s mark. The
        // further second goes past that mark without a new press, so the check after it also shows
        // that an early press is not kept and used later.
        _game.StepSeconds(2f);
        PressReturn();
        _game.StepSeconds(1f);
        Assert.True(map.inIntro);

        _game.StepSeconds(0.5f);
        // Now about 3.6 s in, so this press is taken.
        PressReturn();
        _game.StepUntil(() => !map.inIntro, "the end of the intro", 10);

        Assert.True(FrontShown);
        Assert.False(map.controlsLock.IsLocked);
        // Exact equality: the camera must have finished its drop by the frame on which inIntro
        // turns false, not merely be close to the park.
        Assert.Equal(map.currentWorld!.transform.position, map.cameraRoot!.position);
        Assert.True(map.introRoot == null);
        // The title may outlast the intro for a moment, so it gets 1.2 s before it must be gone.
        _game.StepSeconds(1.2f);
        Assert.False(Display.Contains<TapToStartScreen>());
    }

    [Fact]
    public void A_new_player_gets_the_starter_dog_and_the_cloud_question_and_not_now_goes_to_the_tutorial()
    {
        var map = Open();
        // Starts the first run directly, without the title's tap and its wait.
        map.IntroStart();
        NameTheDog();
        _game.StepUntil(() => Display.Contains<PopupScreen>(), "the cloud question", 10);

        // Checked while the question is still unanswered: the dog, its ownership and the 40
        // experience points are granted before the player chooses, and the map stays locked
        // without its front screen.
        Assert.Equal(World.Overworld.StarterDog, Saver.Instance.GetString(Saver.CURRENT_DOG, ""));
        Assert.Equal(40, Saver.Instance.GetInt(Saver.TOTAL_EXP, 0));
        Assert.Contains(World.Overworld.StarterDog, Cosmetics.Stash.data.ownedDogs);
        Assert.False(FrontShown);
        Assert.True(map.controlsLock.IsLocked);

        Answer(confirm: false);
        // The tutorial is reached by way of the Loader scene, so either scene may be the one seen
        // first; the route is what tells where the player is heading.
        _game.StepUntil(() => _game.ActiveScene == "Loader" || _game.ActiveScene == "Game_Tutorial", "the tutorial route", 10);
        Assert.Equal(Router.Route.Tutorial, Router.ActiveRoute);
    }

    [Fact]
    public void A_confirmed_cloud_load_that_finds_nothing_says_so_before_the_tutorial_follows()
    {
        var map = Open();
        map.IntroStart();
        NameTheDog();
        _game.StepUntil(() => Display.Contains<PopupScreen>(), "the cloud question", 10);

        Answer(confirm: true);
        // the restore looks for the cloud copy off the main thread: wait in real time, not in game frames
        _game.StepUntilReal(() => Display.Get<PopupScreen>() is { } p && p.bodyText!.text.Contains("could be loaded", StringComparison.Ordinal),
            "the failed restore's message", 20);
        // The message has to hold the player back: a second later the scene is still the
        // overworld, and only the next Answer lets the tutorial start. The choice to use the cloud
        // stays saved although nothing was restored.
        _game.StepSeconds(1f);

        Assert.True(Saver.Instance.GetBool(Saver.USE_CLOUD_SAVE, false));
        Assert.Equal("Overworld", _game.ActiveScene);
        Answer(confirm: true);
        _game.StepUntil(() => _game.ActiveScene == "Loader" || _game.ActiveScene == "Game_Tutorial", "the tutorial route", 10);
    }

    [Fact]
    public void A_confirmed_cloud_load_that_restores_starts_again_from_the_splash_and_never_takes_the_tutorial_route()
    {
        // Set before the game starts, and placed under this game's own data path, so the copy
        // found later is the one this test makes.
        Cloud.GameServices.CloudFolder = Path.Combine(_game.Platform.PersistentDataPath, "TestCloud");
        _game.StartToOverworld();
        Saver.Instance.SetBool(Saver.USE_CLOUD_SAVE, true);
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");
        Saver.Instance.Save();
        // The upload ends off the game's frames, so its log line is the sign that the copy with
        // "Biscuit" exists. Changing the local name before that could send the wrong one up.
        _game.StepUntilReal(() => _game.Logged("The data of saved game 'SavedGame' was updated successfully."), "the cloud copy", 30);
        Saver.Instance.SetString(Saver.PLAYER_NAME, "");

        var loaded = new List<string>();
        // Listens only from here on, so scenes loaded on the way to the overworld are not counted.
        SceneManager.sceneLoaded += (scene, _) => loaded.Add(scene.name);

        World.Overworld.Instance!.IntroStart();
        // Saves "Rex" over the local name; "Biscuit" at the end can then only have come from the
        // cloud copy.
        NameTheDog();
        _game.StepUntil(() => Display.Contains<PopupScreen>(), "the cloud question", 10);
        Answer(confirm: true);
        _game.StepUntilReal(() => _game.ActiveScene == "Splash", "the splash", 30);
        // Two more seconds leave room for a late tutorial route, which would show up as "Loader"
        // in the list.
        _game.StepSeconds(2f);

        Assert.Equal("Biscuit", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Assert.DoesNotContain("Loader", loaded);
    }

    [Fact]
    public void The_padlock_stands_before_a_locked_park_with_its_name_and_goes_on_an_owned_one()
    {
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        // A returning player: the first walkthrough would stand the padlock before the owned park on purpose.
        Tutorial.Game.OverworldTutorialManager.MarkTutorialsComplete();
        var map = Open();
        map.SkipIntro();
        _game.StepUntil(() => !map.IsAnyWorldLoading(), "the parks", 5);
        var padLock = PadLock.Instance!;
        Assert.False(padLock.IsShowing);

        // The second neighbour of the starting park is Robo City, which this player does not own.
        map.SetCurrentWorld(map.currentWorld!.neighbors[1]!);
        Assert.True(padLock.IsShowing);
        Assert.Equal("Robo City", padLock.label!.text);
        // The padlock follows the selected park at a fixed offset, one unit up and four along z.
        Assert.Equal(map.currentWorld.transform.position + new System.Numerics.Vector3(0f, 1f, 4f), padLock.transform.position);

        map.SetCurrentWorld(map.defaultWorld!);
        Assert.False(padLock.IsShowing);
    }

    [Fact]
    public void A_closed_screen_leaves_the_music_stack_wherever_it_was_and_its_track_never_comes_back()
    {
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        var map = Open();
        map.SkipIntro();
        var radio = MusicRadio.Instance!;
        Assert.Equal("overworld_pawmead", radio.GetCurrentlyPlaying());

        var shop = new SceneObject("Shop").AddComponent<ShopScreen>();
        var store = new SceneObject("Store").AddComponent<IAPScreen>();
        // The screens are bare components that never enter Display; publishing the topic is all
        // that tells the radio about them.
        Derud.Publisher.Publish(Derud.Topics.ScreenAdded, (BaseScreen)shop);
        Assert.Equal(MusicRadio.ShopMusic, radio.GetCurrentlyPlaying());
        Derud.Publisher.Publish(Derud.Topics.ScreenAdded, (BaseScreen)store);
        Assert.Equal(MusicRadio.IapMusic, radio.GetCurrentlyPlaying());

        // The shop closes from under the store: the store's track plays on.
        Derud.Publisher.Publish(Derud.Topics.ScreenRemoved, (BaseScreen)shop);
        Assert.Equal(MusicRadio.IapMusic, radio.GetCurrentlyPlaying());
        Derud.Publisher.Publish(Derud.Topics.ScreenRemoved, (BaseScreen)store);
        Assert.Equal("overworld_pawmead", radio.GetCurrentlyPlaying());
        // The park's song is not an entry of the stack: it plays when the stack is empty. Here the
        // stack goes from shop and store, to store alone, to nothing, the lower entry leaving
        // first.
        Assert.Empty(radio.stack);
    }

    [Fact]
    public void The_park_song_comes_back_where_it_would_have_been_and_a_track_playing_is_not_restarted()
    {
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        var map = Open();
        map.SkipIntro();
        var radio = MusicRadio.Instance!;
        _game.StepSeconds(2f);
        var song = radio.source!;

        // Asking for the track that is already playing must keep the same source and its position,
        // here about 2 s in.
        radio.Play("overworld_pawmead", 0f);
        Assert.Same(song, radio.source);
        Assert.InRange(song.Raw.time, 1.9f, 2.6f);

        radio.Play(MusicRadio.GenericMusic, 0f);
        _game.StepSeconds(1.5f);
        map.ProcessSongChange();
        // The song is timed by the clock, not by what was heard: after 2 s of it and 1.5 s of the
        // other track it resumes at about 3.5 s, not at the 2 s where it was cut.
        float since = Time.time - map.songTimes["overworld_pawmead"];
        Assert.InRange(radio.source!.Raw.time, since - 0.1f, since + 0.1f);
    }

    [Fact]
    public void A_drag_in_the_upgrade_view_turns_the_park_by_its_rate_in_degrees_per_pixel()
    {
        var rig = new SceneObject("Rig").AddComponent<World.Utility.FingerRotation>();
        rig.speed = 0.25f;

        // 100 pixels at 0.25 degrees each make 25 degrees.
        rig.Turn(100f);

        var forward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, rig.transform.rotation);
        // Reads the turn about the vertical axis from where +Z ends up. The sign is dropped below,
        // so the test fixes the size of the turn and not its direction.
        float degrees = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        Assert.Equal(25f, MathF.Abs(degrees), 2);
    }

    /// <summary>
    /// An empty screen that takes the place of the menu's ShopScreen inside this class, so a shop
    /// can be announced without building its tabs. The music test still expects ShopMusic for it.
    /// </summary>
    private sealed class ShopScreen : BaseScreen;
}
