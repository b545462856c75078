/*
 * Checks which analytics events are dropped and what exactly reaches analytics.log in the game's
 * data folder. Tests send events through the static Tracker and ResourceStash and read the file
 * back as one JSON object per line. The stored consent decides what Tracker.Init sets up, so a
 * test stores it first; a record saved later changes the running tracker without another Init.
 */
using System.Text.Json;
using Analytics;

namespace Game.Tests.Foundation.Services.Analytics;

[Collection("Engine")]
public sealed class TrackerTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });

    public void Dispose() => _game.Dispose();

    private string LogPath => Path.Combine(_game.DataPath, "analytics.log");

    /// <summary>
    /// Reads the file afresh on every call, and a missing file counts as no events. Clone detaches
    /// each element from the document it was parsed from.
    /// </summary>
    private List<JsonElement> Events() => File.Exists(LogPath)
        ? File.ReadAllLines(LogPath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList()
        : new List<JsonElement>();

    /// <summary>
    /// The order matters, because the consent test reads the lines by position: 0 and 1 are design
    /// events, 2 is progression, 3 the coins gained and 4 the bones spent.
    /// </summary>
    private static void SendOneOfEach()
    {
        Tracker.NewDesignEvent("Gameplay:World:Pawmead");
        Tracker.NewDesignEvent("Ads:Session:Rewarded:Complete", 2f);
        Tracker.NewProgressionEvent(ProgressionStatus.Start, "Cup");
        ResourceStash.AddCoins(120, "Gameplay", "Reward");
        ResourceStash.RemoveBones(3, "World", "Upgrade");
    }

    /// <summary>
    /// The cases are no record at all, analytics revoked (2) and analytics unknown (0). Advert
    /// consent is granted in both records and makes no difference.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"advertisingConsent\":1,\"analyticsConsent\":2}")]
    [InlineData("{\"advertisingConsent\":1,\"analyticsConsent\":0}")]
    public void Without_analytics_consent_nothing_is_written(string? stored)
    {
        if (stored != null) Saver.Instance.SetString(Saver.PRIVACY_CONSENT, stored);
        SendOneOfEach(); // before start-up

        Tracker.Init();
        SendOneOfEach();

        Assert.IsType<NullTracker>(Tracker.tracker);
        Assert.False(File.Exists(LogPath));
    }

    [Fact]
    public void With_consent_each_event_is_one_line_with_its_exact_name_and_numbers()
    {
        Tracker.NewDesignEvent("Screen:Add:FrontScreen"); // before start-up: dropped
        Saver.Instance.SetString(Saver.PRIVACY_CONSENT, "{\"advertisingConsent\":2,\"analyticsConsent\":1}");
        // Set to the opposite of the stored advert choice, so the false found below shows that the
        // record was applied.
        Advertisements.Ads.Service.DataPrivacyConsent = true;

        Tracker.Init();
        SendOneOfEach();

        Assert.False(Advertisements.Ads.Service.DataPrivacyConsent); // the advert choice was applied too
        var events = Events();
        // Six events were sent, but the one before Init is not kept for later, which leaves five.
        Assert.Equal(5, events.Count);
        Assert.All(events, e => Assert.Equal("2026-01-01T12:00:00.000Z", e.GetProperty("time").GetString()));

        Assert.Equal("design", events[0].GetProperty("type").GetString());
        Assert.Equal("Gameplay:World:Pawmead", events[0].GetProperty("event").GetString());
        // An event sent without a value has no value property at all, unlike a NaN value, which is
        // written as null.
        Assert.False(events[0].TryGetProperty("value", out _));
        Assert.Equal("Ads:Session:Rewarded:Complete", events[1].GetProperty("event").GetString());
        Assert.Equal(2f, events[1].GetProperty("value").GetSingle());

        Assert.Equal("progression", events[2].GetProperty("type").GetString());
        Assert.Equal(1, events[2].GetProperty("status").GetInt32());
        Assert.Equal("Cup", events[2].GetProperty("progression").GetString());

        // Compared as raw text, which also fixes the order of the properties and the form of the
        // numbers. Flow is 1 for a gain and 2 for a spend, as the bones line shows.
        Assert.Equal("{\"time\":\"2026-01-01T12:00:00.000Z\",\"type\":\"resource\",\"flow\":1,\"currency\":\"Coins\",\"amount\":120,\"itemType\":\"Gameplay\",\"itemId\":\"Reward\"}",
            File.ReadAllLines(LogPath)[3]);
        Assert.Equal(2, events[4].GetProperty("flow").GetInt32());
        Assert.Equal("Bones", events[4].GetProperty("currency").GetString());
    }

    [Fact]
    public void Withdrawing_analytics_consent_stops_the_events_at_once_and_granting_it_again_restarts_them()
    {
        PrivacyConsentFull();
        Tracker.Init();
        Tracker.NewDesignEvent("Before");

        // Saving the record is enough to silence the tracker that is already running; Init is not
        // called again here or after the new grant.
        global::Privacy.PrivacyConsent.Save(new() { advertisingConsent = global::Privacy.ConsentStatus.Granted, analyticsConsent = global::Privacy.ConsentStatus.Revoked });
        Tracker.NewDesignEvent("Withdrawn");
        Assert.Equal(["Before"], Events().Select(e => e.GetProperty("event").GetString()));

        global::Privacy.PrivacyConsent.Save(global::Privacy.PrivacyConsent.MakeFullyConsent());
        Tracker.NewDesignEvent("Again");
        Assert.Equal(["Before", "Again"], Events().Select(e => e.GetProperty("event").GetString()));
    }

    [Fact]
    public void The_back_end_starts_once_and_odd_values_cannot_break_a_line()
    {
        PrivacyConsentFull();
        Tracker.Init();
        var first = Tracker.tracker;
        Tracker.Init();
        Assert.Same(first, Tracker.tracker);
        Assert.True(((SdkTracker)first).isInitialized);

        // A raw line break would split the entry in two and NaN has no JSON number, so the name
        // must be escaped and the value written as null.
        Tracker.NewDesignEvent("Screen:Time:\"Shop\"\nScreen", float.NaN);

        var line = Assert.Single(File.ReadAllLines(LogPath));
        var e = JsonDocument.Parse(line).RootElement;
        Assert.Equal("Screen:Time:\"Shop\"\nScreen", e.GetProperty("event").GetString());
        Assert.Equal(JsonValueKind.Null, e.GetProperty("value").ValueKind);
    }

    [Fact]
    public void A_log_that_cannot_be_written_loses_the_event_with_one_warning()
    {
        PrivacyConsentFull();
        // Opening a path for writing fails when a folder has that name, so both events below are
        // lost, yet only the first failure may warn.
        Directory.CreateDirectory(LogPath); // a folder where the file should be
        Tracker.Init();

        Tracker.NewDesignEvent("Gameplay:Casual:Started");
        Tracker.NewDesignEvent("Gameplay:Casual:Ended");

        Assert.Single(_game.Warnings, w => w.StartsWith("Analytics: could not write ", StringComparison.Ordinal));
    }

    private static void PrivacyConsentFull() => global::Privacy.PrivacyConsent.Save(global::Privacy.PrivacyConsent.MakeFullyConsent());
}
