/*
 * Tests how the server option is split into address and port, and how a new engine host resets
 * what the last one left. The settings, the clock, the powerup listeners and the challenge counts
 * are static and outlive a host, so the server is cleared after each test.
 */
using System.Numerics;
using Net;

namespace Game.Tests.Match.Net;

/// <summary>The server option as the executable passes it: "ADDRESS" or "ADDRESS:PORT".</summary>
[Collection("Engine")]
public sealed class ServerSettingTests : IDisposable
{
    public void Dispose() => Network.ClearServer();

    [Theory]
    [InlineData("rooms.example.org", "rooms.example.org", Network.DefaultPort)]
    [InlineData("127.0.0.1:6001", "127.0.0.1", 6001)]
    [InlineData(" 10.0.0.2:65535 ", "10.0.0.2", 65535)]
    public void An_address_with_or_without_a_port_is_taken(string option, string address, int port)
    {
        // Surrounding spaces are trimmed, a missing port becomes the default, and 65535, the
        // highest port there is, still passes.
        Network.SetServer(option);

        Assert.Equal((address, port), (Network.ServerAddress, Network.ServerPort));
        Assert.True(Network.HasServer);
    }

    [Theory]
    [InlineData("")]
    [InlineData(":5055")]
    [InlineData("host:")]
    [InlineData("host:0")]
    [InlineData("host:70000")]
    [InlineData("host:-1")]
    [InlineData("host:12ab")]
    [InlineData("a:b:5055")]
    public void A_malformed_option_is_refused_and_changes_nothing(string option)
    {
        // A good setting comes first so that a half-applied option would show: "host:0" must not
        // leave "host" behind as the address.
        Network.SetServer("kept:7000");

        Assert.Throws<FormatException>(() => Network.SetServer(option));
        Assert.Equal(("kept", 7000), (Network.ServerAddress, Network.ServerPort));
    }

    [Fact]
    public void A_new_engine_host_starts_offline_on_the_system_clock_with_nothing_left_of_the_last_round()
    {
        // Outlives both hosts, so it can show whether the second one still reaches a listener
        // added under the first.
        var reports = new List<PlayerControl.PowerupEffect>();
        using (var last = new HeadlessGame(HeadlessGameOptions.Clients))
        {
            var dog = last.Spawn(last.OfflineClient(), Vector3.Zero);
            Network.SetServer("rooms.example.org:6001");
            Network.Clock = new Rooms.Timing.ManualClock();
            PlayerControl.PowerupEffectReported += reports.Add;
            dog.PlayerEffectedByPowerup(5, 0);
            (Challenges.Tracker.TotalWins, Challenges.Tracker.ConsequentWins) = (4, 2);
            (Challenges.Tracker.TotalCaptures, Challenges.Tracker.RoundCaptures) = (9, 3);
            Challenges.Tracker.BoneHoldSeconds = 12f;
            // Proves that the listener did hear the first host; otherwise the unchanged count at
            // the end would mean nothing.
            Assert.Single(reports);
        }

        using var next = new HeadlessGame(HeadlessGameOptions.Clients);

        Assert.False(Network.HasServer);
        Assert.Equal(Network.DefaultPort, Network.ServerPort);
        Assert.Null(Network.Clock);
        Assert.Null(PlayerControl.lastPowerupEffect.m_powerup);
        Assert.Equal((0, 0, 0, 0, 0f), (Challenges.Tracker.TotalWins, Challenges.Tracker.ConsequentWins,
            Challenges.Tracker.TotalCaptures, Challenges.Tracker.RoundCaptures, Challenges.Tracker.BoneHoldSeconds));
        // The last host's listener hears nothing of this host's dogs.
        next.Spawn(next.OfflineClient(), Vector3.Zero).PlayerEffectedByPowerup(5, 0);
        // Still the one report from the first host: the second dog's effect added none.
        Assert.Single(reports);
    }
}
