/*
 * Drives LibraryUpdater.TryUpdate from its version check to the files it leaves in the cache,
 * including runs where a download, a parse or a write fails. The constructor points the static
 * sheet settings at a local SheetServer and serves the built-in text for every tab, and Dispose
 * clears or restores those settings so that they do not leak into other tests. A typical test
 * caches an older version line, changes what the server sends and runs Update. It then compares
 * request counts, log lines and cached files.
 */
using Engine;
using SheetDatabase;

namespace Game.Tests.Foundation.Data;

/// <summary>The data update against a spreadsheet service on 127.0.0.1.</summary>
[Collection("Engine")]
public sealed class LibraryUpdaterTests : IDisposable
{
    private const string Doc = "pawmead-doc";
    /// <summary>
    /// Starts with its own line break so that it can be appended to the built-in dogs as one more
    /// row. That text must not end in a line break itself, because an empty line between rows is
    /// rejected.
    /// </summary>
    private const string ExtraDog = "\nupdate_dog_01\tbeagle\tdog.update_dog_01.name\t500\t3\tPawmead\tBuy\t1\t20,20,20\t0,6,0\tFalse";

    private readonly HeadlessGame _game = new();
    private readonly SheetServer _server = new(Doc);
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the version from before
    /// the constructor overwrites it.
    /// </summary>
    private readonly string _previousVersion = BuildInfo.Version;

    public LibraryUpdaterTests()
    {
        BuildInfo.Version = "1.0.0";
        Tablio.Sheet.GoogleDocsUrl = _server.BaseUrl;
        Documents.Database = Doc;
        Saver.Instance.SetString(Saver.BUILD_VERSION, BuildInfo.Version); // no purge unless a test asks for one
        // Every tab starts out equal to its built-in copy, so a test sets only the tabs it wants
        // to differ.
        foreach (var sheet in Sheets.All()) _server.Set(sheet.id, BuiltIn(sheet));
        _game.Lines.Clear();
    }

    public void Dispose()
    {
        // The hook is static and is cleared here too, because a failed assertion would skip the
        // reset inside the test that sets it.
        AtomicFile.BeforeReplace = null;
        Tablio.Sheet.GoogleDocsUrl = "";
        Documents.Database = "";
        BuildInfo.Version = _previousVersion;
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>Puts a text in the cache as an earlier update would have.</summary>
    private static void Cache(Tablio.Sheet sheet, string text)
    {
        // Reading first makes sure the cache file exists, seeded from the built-in copy, before it
        // is overwritten.
        sheet.Read();
        sheet.Write(text);
    }

    private static string BuiltIn(Tablio.Sheet sheet) => Resources.Load<TextAsset>(sheet.BuiltInPath)!.text;

    private void Update() => _game.Await(LibraryUpdater.TryUpdate());

    /// <summary>
    /// Skips the version sheet, which comes first in Sheets.All and is fetched for the check
    /// itself. A tab that was never requested counts as 0.
    /// </summary>
    private int DataTabRequests => Sheets.All().Skip(1).Sum(s => _server.Requests.GetValueOrDefault(s.id));

    [Fact]
    public void A_newer_data_version_downloads_every_tab_and_the_next_load_uses_it()
    {
        // A version line is a build and a data version: here data version 1 is cached and 2 is
        // served, for the same build.
        Cache(Sheets.version, "1.0.0,1");
        _server.Set(Sheets.version.id, "1.0.0,2");
        _server.Set(Sheets.dogs.id, BuiltIn(Sheets.dogs) + ExtraDog);

        Update();

        Assert.Empty(_game.Errors);
        Assert.True(_game.Logged("isDifferent: True"));
        // One request each, version tab included, so the text fetched for the check is not
        // downloaded again for saving.
        Assert.All(Sheets.All(), s => Assert.Equal(1, _server.Requests[s.id]));
        // Dogs travel as tab-separated text because their cells hold vectors such as 20,20,20,
        // which commas would split.
        Assert.Contains($"/{Doc}/export?gid={Sheets.dogs.id}&format=tsv", _server.Paths);
        Assert.Contains($"/{Doc}/export?gid={Sheets.variables.id}&format=csv", _server.Paths);
        Assert.Equal("1.0.0,2", File.ReadAllText(Sheets.version.FilePath));
        DataLibrary.Load();
        Assert.NotNull(DataLibrary.GetDogWithID("update_dog_01"));
    }

    /// <summary>
    /// Each row gives the served version line, the running build, the cached line and the expected
    /// outcome. In the first, data version 12 is new but asks for build 1.5.0 while 1.4.0 is
    /// running, so nothing is fetched. In the second the build is high enough and all ten data tabs
    /// are downloaded.
    /// </summary>
    [Theory]
    [InlineData("1.5.0,12", "1.4.0", "1.0.0,11", false)] // data meant for a newer build
    [InlineData("1.5.0,12", "1.5.0", "1.0.0,11", true)]
    [InlineData("1.0.0,11", "1.5.0", "1.0.0,11", false)] // same data version
    [InlineData("9.0.0,-1", "1.0.0", "1.0.0,11", true)] // -1 downloads whatever the build
    public void The_version_check_compares_the_build_and_the_data_version(string remote, string app, string cached, bool downloads)
    {
        BuildInfo.Version = app;
        // The saved build must follow the running one. Otherwise the update would see a new build
        // and purge the version line cached below.
        Saver.Instance.SetString(Saver.BUILD_VERSION, app);
        Cache(Sheets.version, cached);
        _server.Set(Sheets.version.id, remote);

        Update();

        Assert.True(_game.Logged($"isDifferent: {downloads}"));
        Assert.Equal(downloads ? 10 : 0, DataTabRequests);
        Assert.Equal(downloads ? remote : cached, File.ReadAllText(Sheets.version.FilePath));
    }

    [Fact]
    public void A_tab_that_fails_to_download_saves_nothing_and_the_next_update_tries_again()
    {
        Cache(Sheets.version, "1.0.0,1");
        _server.Set(Sheets.version.id, "1.0.0,2");
        _server.Set(Sheets.dogs.id, BuiltIn(Sheets.dogs) + ExtraDog);
        // Only hats fails. The changed dogs tab is served correctly and must still not be saved,
        // because nothing is written until every tab has arrived.
        _server.Set(Sheets.hats.id, "<html>server trouble</html>", 500);

        Update();

        Assert.Contains(_game.Errors, e => e.StartsWith("LibraryUpdater failed: Downloader: HTTP 500"));
        Assert.Equal("1.0.0,1", File.ReadAllText(Sheets.version.FilePath));
        Assert.Equal(BuiltIn(Sheets.dogs), Sheets.dogs.Read());

        // The cached version line is still the old one, so the second run sees a difference again
        // and downloads everything, dogs included.
        _server.Set(Sheets.hats.id, BuiltIn(Sheets.hats));
        Update();
        Assert.Equal("1.0.0,2", File.ReadAllText(Sheets.version.FilePath));
        Assert.Equal(2, _server.Requests[Sheets.dogs.id]);
    }

    [Fact]
    public void A_service_that_does_not_answer_is_a_logged_failure()
    {
        // Points at a local port with no server behind it, so the connection itself fails instead
        // of returning an error status.
        Tablio.Sheet.GoogleDocsUrl = "http://127.0.0.1:" + LocalWebServer.FreePort();
        Cache(Sheets.version, "1.0.0,1");

        Update();

        Assert.Contains(_game.Errors, e => e.StartsWith("LibraryUpdater failed: Downloader: "));
        Assert.Equal("1.0.0,1", File.ReadAllText(Sheets.version.FilePath));
    }

    [Fact]
    public void A_broken_tab_leaves_the_game_on_the_data_it_had()
    {
        Cache(Sheets.version, "1.0.0,1");
        _server.Set(Sheets.version.id, "1.0.0,2");
        _server.Set(Sheets.dogs.id, BuiltIn(Sheets.dogs) + ExtraDog);
        // This first update succeeds, so the data to be kept differs from the built-in copies.
        // Keeping it can then be told apart from falling back to them.
        Update();
        var goodDogs = Sheets.dogs.Read();

        _server.Set(Sheets.version.id, "1.0.0,3");
        _server.Set(Sheets.dogs.id, BuiltIn(Sheets.dogs) + ExtraDog + "\nhalf a line");
        _server.Set(Sheets.costumes.id, "");
        Update();

        Assert.Contains(_game.Errors, e => e.StartsWith("LibraryUpdater failed: dogs.txt line "));
        Assert.Equal(goodDogs, Sheets.dogs.Read());
        Assert.Equal("1.0.0,2", File.ReadAllText(Sheets.version.FilePath));
        DataLibrary.Load();
        // Had a bad tab reached the cache, Load would log this failure, delete the cache and lose
        // the extra dog.
        Assert.DoesNotContain(_game.Errors, e => e.StartsWith("DataLibrary failed to Load"));
        Assert.NotNull(DataLibrary.GetDogWithID("update_dog_01"));
        Assert.NotEmpty(DataLibrary.costumes);
    }

    [Fact]
    public void The_tabs_are_written_before_the_version_and_an_interrupted_update_runs_again()
    {
        Cache(Sheets.version, "1.0.0,1");
        _server.Set(Sheets.version.id, "1.0.0,2");
        _server.Set(Sheets.dogs.id, BuiltIn(Sheets.dogs) + ExtraDog);
        var written = new List<string>();
        // The hook gets the target path just before a file is replaced. Throwing at version.txt
        // stands for a game closed when every tab is written but the version is not.
        AtomicFile.BeforeReplace = path =>
        {
            written.Add(Path.GetFileName(path));
            if (path.EndsWith("version.txt")) throw new IOException("the game was closed");
        };

        Update();

        // Writing the version last is what makes an interrupted update repeat. If it went first,
        // the cache could claim data version 2 while holding old tabs, and later checks would find
        // nothing to download.
        Assert.Equal(Sheets.All().Skip(1).Select(s => s.fileName).Append("version.txt"), written);
        Assert.Contains(_game.Errors, e => e == "LibraryUpdater failed: the game was closed");
        Assert.Equal("1.0.0,1", File.ReadAllText(Sheets.version.FilePath));
        Assert.Contains("update_dog_01", Sheets.dogs.Read());

        AtomicFile.BeforeReplace = null;
        Update();
        Assert.Equal(2, _server.Requests[Sheets.dogs.id]);
        Assert.Equal("1.0.0,2", File.ReadAllText(Sheets.version.FilePath));
    }

    [Fact]
    public void Without_a_service_the_update_logs_one_line_and_sends_nothing()
    {
        // An empty address means that no service is configured. That is reported in a single line,
        // not as a failed download.
        Tablio.Sheet.GoogleDocsUrl = "";

        Update();

        Assert.Equal(0, _server.TotalRequests);
        var line = Assert.Single(_game.Lines);
        Assert.StartsWith("LibraryUpdater::TryUpdate: no sheet service is set", line.text);
    }

    [Fact]
    public void Offline_the_update_fails_before_sending_and_the_game_keeps_its_sheets()
    {
        _game.Platform.IsNetworkReachable = false;

        Update();

        Assert.Equal(0, _server.TotalRequests);
        Assert.Contains("LibraryUpdater failed: Downloader: network not reachable", _game.Errors);
        DataLibrary.Load();
        Assert.NotEmpty(DataLibrary.dogs);
    }

    [Fact]
    public void A_new_build_purges_the_cache_even_offline()
    {
        // The folder is created first because no sheet has been read yet in this test.
        // CreateDirectory also accepts a folder that already exists.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Tablio.Persistable.FolderPath).FullName, "dogs.txt"), "old build's dogs");
        Saver.Instance.SetString(Saver.BUILD_VERSION, "0.9.0");
        _game.Platform.IsNetworkReachable = false;

        Update();

        Assert.True(_game.Logged("Build versions changed. Delete sheets!"));
        Assert.False(File.Exists(Sheets.dogs.FilePath));
        // The new build must reach the save file on disk, or the next start would purge the cache
        // again.
        Assert.Contains("{\"key\":\"BuildVersion\",\"value\":\"1.0.0\"}", File.ReadAllText(_game.SavePath));
        Assert.Equal(BuiltIn(Sheets.dogs), Sheets.dogs.Read());
    }
}
