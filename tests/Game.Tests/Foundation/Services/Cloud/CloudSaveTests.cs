/*
 * Tests cloud saving with real files. Start closes the running game and opens an install on its
 * own data folder, so the static Saver and CloudSave serve one install at a time; starting a name
 * again picks up what that install left on disk. Play sends a store to the cloud, ReadAndRestart
 * brings the cloud copy into the local store, and WithoutCloud puts the shared folder out of
 * reach. File work takes real time, so the helpers step frames until an expected log line appears.
 */
using Cloud;
using Engine;

namespace Game.Tests.Foundation.Services.Cloud;

/// <summary>
/// Installs of the game on folders of their own sharing one cloud folder, run one after the other as the player
/// would move from one machine to the next.
/// </summary>
[Collection("Engine")]
public sealed class CloudSaveTests : IDisposable
{
    private const string Updated = "The data of saved game 'SavedGame' was updated successfully.";

    /// <summary>
    /// A new GUID for each test instance keeps the folders of one run from leaking into another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pawmead-tests", "cloud-" + Guid.NewGuid().ToString("N"));
    private HeadlessGame? _game;

    private string CloudFolder => Path.Combine(_root, "Shared cloud");

    public void Dispose()
    {
        _game?.Dispose();
        // The game is closed first so that it no longer uses the folder. A file that is still held
        // only leaves a temporary folder behind and does not fail the test.
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    /// <summary>Starts the given install and signs it in to the shared cloud folder.</summary>
    private HeadlessGame Start(string install)
    {
        _game?.Dispose();
        _game = new HeadlessGame(new() { DataPath = Path.Combine(_root, install), RecordSceneRequests = true });
        // Set before Init, because the folder would otherwise resolve to one inside this install's
        // data folder and the installs would share nothing.
        GameServices.CloudFolder = CloudFolder;
        GameServices.Init();
        Assert.True(GameServices.IsInitialized);
        return _game;
    }

    /// <summary>A store with this name and play time (none when null), sent to the cloud.</summary>
    private void Play(string name, float timePlayed, string expect = Updated)
    {
        Saver.Instance.SetString(Saver.PLAYER_NAME, name);
        Saver.Instance.SetFloat(Saver.TIME_PLAYED, timePlayed);
        CloudSave.Instance.Write();
        // The wait ends on any log line that starts with the expected text, so a save that should
        // fail must pass the failure text.
        _game!.StepUntilReal(() => _game.LoggedStarting(expect), expect, 20);
    }

    private void ReadAndRestart()
    {
        Saver.Instance.SetBool(Saver.USE_CLOUD_SAVE, true);
        CloudSave.Instance.ReadAndRestart();
        // A read can end in three ways: data retrieved, no player name in the cloud, or a copy
        // that cannot be opened. Waiting for any of them lets the same helper serve the failing
        // tests.
        _game!.StepUntilReal(() => _game.LoggedStarting("Saved Game Data Retrieved: ") || _game.LoggedStarting("Saved game 'SavedGame' has no")
            || _game.LoggedStarting("Couldn't read saved game data"), "the cloud read", 20);
    }

    [Fact]
    public void A_second_install_restores_the_first_one_s_progress_and_restarts_from_the_splash()
    {
        var first = Start("first");
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");
        Saver.Instance.SetInt(Saver.TOTAL_COINS, 900);
        Saver.Instance.SetFloat(Saver.TIME_PLAYED, 3600f);
        Saver.Instance.SetBool(Saver.USE_CLOUD_SAVE, true);
        // With USE_CLOUD_SAVE on, an ordinary save also sends the cloud copy; the test never calls
        // CloudSave.Write.
        Saver.Instance.Save();
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Changed after the save"); // the write already took its bytes
        first.StepUntilReal(() => first.Logged(Updated), "the cloud copy", 20);
        // 3600 seconds of play time are logged as 01:00:00.
        Assert.True(first.Logged("Time played: 01:00:00"));

        var second = Start("second");
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Newcomer");
        // A screen is put up beforehand so that the empty display checked below shows that the
        // restart took it down.
        Screen.Display.Add<Screen.LoadingGameScreen>();
        ReadAndRestart();

        Assert.Equal("Biscuit", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Assert.Equal(900, ResourceStash.GetCoins());
        // The restored progress must be in the save file as well as in memory, or it would be gone
        // at the next start.
        Assert.Contains("\"Biscuit\"", File.ReadAllText(second.SavePath));
        Assert.True(second.Logged("Saved Game Data Retrieved: The data of saved game 'SavedGame' contains value: Biscuit"));
        Assert.Empty(Screen.Display.GetAll());
        Assert.Equal(new[] { "Splash" }, second.ScenesAsked);
        Assert.Empty(Directory.GetFiles(CloudFolder, "*.tmp"));
    }

    [Fact]
    public void An_empty_cloud_restores_nothing_and_the_game_stays_where_it_is()
    {
        var game = Start("only");

        ReadAndRestart();

        Assert.True(game.Logged("Saved game 'SavedGame' has no PLAYER_NAME data!"));
        Assert.Empty(game.ScenesAsked);
        // An empty cloud must not lead to a local save either, so no save file appears.
        Assert.False(File.Exists(game.SavePath));
    }

    /// <summary>The cloud folder cannot be reached (a file stands where it should be) until the action returns.</summary>
    private void WithoutCloud(Action action)
    {
        // Renaming the folder keeps its contents, and the empty file under the old name stops the
        // game from simply creating the folder again.
        var away = CloudFolder + " (away)";
        Directory.Move(CloudFolder, away);
        File.WriteAllText(CloudFolder, "");
        try { action(); }
        finally
        {
            // The blocking file goes first because the folder cannot move back onto a taken name.
            // Being in finally, this also runs when an assert inside the action throws.
            File.Delete(CloudFolder);
            Directory.Move(away, CloudFolder);
        }
    }

    /// <summary>
    /// Base is the laptop's waiting version and remote is the cloud's. Base wins when its time is
    /// at least the remote one: 100 against 50 and 70 against 70 keep the laptop, while a missing
    /// time counts as 0 and loses to 10.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, true)]
    [InlineData(50f, 100f, false)]
    [InlineData(70f, 70f, true)] // a tie keeps this install's version
    [InlineData(null, 10f, false)] // no play time counts as none
    [InlineData(10f, null, true)]
    public void Two_versions_are_settled_by_the_longer_play_time(float? baseTime, float? remoteTime, bool baseWins)
    {
        var laptop = Start("laptop");
        Play("Laptop dog", 1f);
        WithoutCloud(() =>
        {
            // Played on while the cloud was out of reach: the change waits on the laptop.
            Saver.Instance.DeleteKey(Saver.TIME_PLAYED);
            // With null the key stays deleted, so this version carries no play time instead of the
            // 1 second that Play stored.
            if (baseTime is float t) Saver.Instance.SetFloat(Saver.TIME_PLAYED, t);
            CloudSave.Instance.Write();
            laptop.StepUntilReal(() => laptop.LoggedStarting("Save game data failed with error: "), "the failed save", 20);
        });
        Start("desktop"); // meanwhile a fresh install plays and saves to the cloud
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Desktop dog");
        if (remoteTime is float r) Saver.Instance.SetFloat(Saver.TIME_PLAYED, r);
        CloudSave.Instance.Write();
        _game!.StepUntilReal(() => _game.Logged(Updated), "the cloud copy", 20);

        // The laptop comes back with its unsent change from disk and finds that the desktop has
        // replaced the cloud copy, which is what makes the read a conflict.
        laptop = Start("laptop");
        ReadAndRestart();

        Assert.True(laptop.Logged($"Resolving Conflict – Base: {baseTime ?? 0}, Remote: {remoteTime ?? 0}"));
        Assert.True(laptop.Logged("Resolving Conflict – Base Wins: " + (baseWins ? "True" : "False")));
        Assert.Equal(baseWins ? "Laptop dog" : "Desktop dog", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));

        // The choice is what the cloud holds now: the other install gets it without a new conflict.
        var desktop = Start("desktop");
        ReadAndRestart();
        Assert.False(desktop.LoggedStarting("Resolving Conflict"));
        Assert.Equal(baseWins ? "Laptop dog" : "Desktop dog", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
    }

    [Fact]
    public void A_change_kept_while_the_cloud_was_away_is_sent_at_the_next_open_when_nobody_else_wrote()
    {
        var laptop = Start("laptop");
        Play("Laptop dog", 10f);
        WithoutCloud(() =>
        {
            Play("Renamed offline", 20f, expect: "Save game data failed with error: ");
        });

        laptop = Start("laptop");
        // Opening the saved game is enough to send the waiting change; no Write is called in this
        // session.
        CloudSave.Instance.Open();
        laptop.StepUntilReal(() => laptop.Logged("Saved game: SavedGame is opened."), "the saved game opened", 20);
        // The cloud still holds the version the laptop itself sent last, so there is nothing to
        // settle.
        Assert.False(laptop.LoggedStarting("Resolving Conflict"));

        Start("desktop");
        // Reading from another install proves that the change reached the cloud and not just the
        // laptop's own folder.
        ReadAndRestart();
        Assert.Equal("Renamed offline", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
    }

    [Fact]
    public void A_damaged_cloud_copy_is_reported_and_the_local_progress_stays()
    {
        Directory.CreateDirectory(CloudFolder);
        // The JSON breaks off after the data key, so the copy exists but cannot be parsed.
        File.WriteAllText(Path.Combine(CloudFolder, "SavedGame.json"), "{\"name\":\"SavedGame\",\"data\":");
        var game = Start("only");
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");

        ReadAndRestart();

        Assert.True(game.LoggedStarting("Couldn't read saved game data because it's failed to open with error: "));
        Assert.Equal("Biscuit", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Assert.Empty(game.ScenesAsked);
        // The damaged copy stays in place, since a failed read must not overwrite it with local
        // data.
        Assert.StartsWith("{\"name\":\"SavedGame\",\"data\":", File.ReadAllText(Path.Combine(CloudFolder, "SavedGame.json")));
    }

    [Fact]
    public void Signed_out_every_operation_only_warns()
    {
        // Built directly and not through Start, so GameServices.Init is never called and the
        // install stays signed out.
        _game = new HeadlessGame(new() { DataPath = Path.Combine(_root, "offline"), RecordSceneRequests = true });

        CloudSave.Instance.ReadAndRestart();
        CloudSave.Instance.Write();
        _game.StepFrames(5);

        Assert.Contains("Cloud Save (ReadAndRestart): GameServices are not initialized!", _game.Warnings);
        Assert.Contains("Cloud Save (Write): GameServices are not initialized!", _game.Warnings);
        Assert.False(Directory.Exists(Path.Combine(_root, "Cloud")));
    }

    [Fact]
    public void The_cloud_folder_is_inside_the_data_folder_unless_set()
    {
        _game = new HeadlessGame(new() { DataPath = Path.Combine(_root, "install"), RecordSceneRequests = true });

        Assert.Equal(Path.Combine(_root, "install", "Cloud"), GameServices.ResolveCloudFolder());
        GameServices.Init();
        Assert.False(Directory.Exists(Path.Combine(_root, "Cloud")), "the game wrote beside its data folder");
        GameServices.CloudFolder = CloudFolder;
        Assert.Equal(CloudFolder, GameServices.ResolveCloudFolder());
    }
}
