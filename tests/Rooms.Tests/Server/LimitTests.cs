/*
 * Ties each kind of abuse to four matching pieces: Settings lowers the limit under test, Attack
 * sends more than it allows, and MaxBuffered and HeldLimit give the most calls and bytes that may
 * remain. The single theory runs them in that order, checks the refusal and the server's holdings,
 * then brings in a late joiner to see what is replayed. The numbers in the pieces depend on each
 * other, so a changed limit or payload size has to be followed through all of them.
 */
using System.Numerics;
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Server;
using Rooms.Tests.Support;

namespace Rooms.Tests.Server;

/// <summary>
/// One client trying to make the server hold more than its limits: each attempt past a limit is refused
/// with a reason, the server holds no more than the limit, joiners are not buried in replay, and the
/// others play on.
/// </summary>
public sealed class LimitTests
{
    private const int MatchView = 7;

    /// <summary>
    /// The kinds that Settings does not mention run against the server's default limits:
    /// BufferedBytesAtTheDefaults and the three Long ones.
    /// </summary>
    public enum Abuse
    {
        BufferedCallsOfOnePlayer,
        BufferedBytesOfOnePlayer,
        BufferedCallsOfTheRoom,
        BufferedBytesOfTheRoom,
        BufferedBytesAtTheDefaults,
        ObjectsOfOnePlayer,
        PropertyKeys,
        PropertyBytes,
        LongStringArgument,
        LongByteArrayArgument,
        LongPropertyKey,
    }

    /// <summary>
    /// The second value is the message type that the refusal must name, so a refusal of some other
    /// kind of message does not satisfy the wait.
    /// </summary>
    [Theory]
    [InlineData(Abuse.BufferedCallsOfOnePlayer, MessageType.Rpc)]
    [InlineData(Abuse.BufferedBytesOfOnePlayer, MessageType.Rpc)]
    [InlineData(Abuse.BufferedCallsOfTheRoom, MessageType.Rpc)]
    [InlineData(Abuse.BufferedBytesOfTheRoom, MessageType.Rpc)]
    [InlineData(Abuse.BufferedBytesAtTheDefaults, MessageType.Rpc)]
    [InlineData(Abuse.ObjectsOfOnePlayer, MessageType.Instantiate)]
    [InlineData(Abuse.PropertyKeys, MessageType.Properties)]
    [InlineData(Abuse.PropertyBytes, MessageType.Properties)]
    [InlineData(Abuse.LongStringArgument, MessageType.Rpc)]
    [InlineData(Abuse.LongByteArrayArgument, MessageType.Rpc)]
    [InlineData(Abuse.LongPropertyKey, MessageType.Properties)]
    public void A_client_past_a_limit_is_refused_the_server_holds_no_more_and_the_others_play_on(Abuse abuse, MessageType refused)
    {
        var settings = Settings(abuse);
        using var net = new NetSession(settings);
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        var vandal = net.Join("vandal", "park");
        foreach (var player in new[] { host, guest, vandal })
        {
            player.Client.RegisterSceneView(MatchView);
        }

        Attack(abuse, vandal);
        net.Barrier(vandal, host, guest);
        net.PumpUntil(() => vandal.Events.Contains($"refused {refused} {ErrorCode.LimitExceeded}"), $"{abuse}: vandal refused");

        // Going past a limit costs the message, not the connection: the vandal stays in the room
        // and nobody is counted as kicked, unlike a sender of malformed packets.
        Assert.Equal(ClientState.Joined, vandal.Client.State);
        Assert.Equal(0, net.Server.Stats.Kicked);
        Assert.True(net.Server.HeldBytes <= HeldLimit(abuse, settings), $"{abuse}: the server holds {net.Server.HeldBytes} bytes");
        var seenByGuest = guest.Events.Count(e => e.StartsWith($"call {MatchView} Bark", StringComparison.Ordinal));
        // The lower bound of 1 proves that the limit lets calls through until it is reached. The
        // upper bound shows that refused calls are not relayed either: of 30 calls against a limit
        // of 10 the guest sees at most 10. For the byte limits the bound is an integer division,
        // 100,000 / 30,000 = 3 calls.
        if (MaxBuffered(abuse, settings) is { } allowed)
        {
            Assert.InRange(seenByGuest, 1, allowed);
        }

        // A late joiner is replayed no more than the room was allowed to keep.
        var joiner = net.Connect("joiner");
        // Registered in the join callback rather than after the wait below, so the view exists as
        // early as possible for the replayed calls that the joiner's log is searched for.
        joiner.Client.JoinedRoom += () => joiner.Client.RegisterSceneView(MatchView);
        joiner.Client.JoinRoom("park");
        net.PumpUntil(() => joiner.Client.InRoom, "joiner in");
        net.Barrier(host, joiner);
        var replayed = joiner.Events.Count(e => e.StartsWith($"call {MatchView} Bark", StringComparison.Ordinal));
        // Where the attack buffers no calls the bound is null and becomes 0, so a single replayed
        // Bark fails the test.
        Assert.True(replayed <= (MaxBuffered(abuse, settings) ?? 0), $"{abuse}: {replayed} calls replayed");

        host.Client.Rpc(MatchView, "StartSpawning", RpcTarget.Others, 7.0);
        net.PumpUntil(() => guest.Events.Contains($"call {MatchView} StartSpawning(7) from 1") && joiner.Events.Contains($"call {MatchView} StartSpawning(7) from 1"), "the others play on");
        // One int sent to Others is not buffered, so it needs no space under the limits the attack
        // used up. It shows that the refusal applied to single messages and did not silence the
        // player.
        vandal.Client.Rpc(MatchView, "Bark", RpcTarget.Others, 1);
        net.PumpUntil(() => guest.Events.Contains($"call {MatchView} Bark(1) from {vandal.Actor}"), "a small call of the vandal still goes through");
    }

    /// <summary>
    /// Lowers just the one limit under test and leaves the rest at their defaults. Every lowered
    /// value must stay below what Attack sends for the same kind, or no refusal comes and the test
    /// times out.
    /// </summary>
    private static RoomServerSettings Settings(Abuse abuse)
    {
        var settings = new RoomServerSettings();
        switch (abuse)
        {
            case Abuse.BufferedCallsOfOnePlayer:
            // Instantiated objects count against the same per-player limit as buffered calls, so
            // both kinds share this setting.
            case Abuse.ObjectsOfOnePlayer:
                settings.MaxBufferedPerPlayer = 10;
                break;
            case Abuse.BufferedBytesOfOnePlayer:
                settings.MaxBufferedBytesPerPlayer = 100_000;
                break;
            case Abuse.BufferedCallsOfTheRoom:
                settings.MaxBufferedPerRoom = 10;
                break;
            case Abuse.BufferedBytesOfTheRoom:
                settings.MaxBufferedBytesPerRoom = 100_000;
                break;
            case Abuse.PropertyKeys:
                settings.MaxPropertyKeys = 50;
                break;
            case Abuse.PropertyBytes:
                settings.MaxPropertyBytes = 50_000;
                break;
        }

        return settings;
    }

    /// <summary>
    /// Sends the whole burst without waiting for answers, so messages past the limit are already
    /// under way when the first refusal arrives.
    /// </summary>
    private static void Attack(Abuse abuse, TestPlayer vandal)
    {
        var client = vandal.Client;
        switch (abuse)
        {
            case Abuse.BufferedCallsOfOnePlayer:
            case Abuse.BufferedCallsOfTheRoom:
                for (var i = 0; i < 30; i++)
                {
                    client.Rpc(MatchView, "Bark", RpcTarget.AllBuffered, i);
                }

                break;
            case Abuse.BufferedBytesOfOnePlayer:
            case Abuse.BufferedBytesOfTheRoom:
                // Ten payloads make 300,000 bytes against a limit of 100,000: three fit with
                // 90,000, and a fourth would reach 120,000. Each array is small enough to pass as
                // an argument, unlike the 40,000 bytes of LongByteArrayArgument, so it is the
                // total that is refused.
                for (var i = 0; i < 10; i++)
                {
                    client.Rpc(MatchView, "Bark", RpcTarget.OthersBuffered, new byte[30_000]);
                }

                break;
            case Abuse.BufferedBytesAtTheDefaults:
                // 3 MB of buffered calls on a scene view, past the 2 MB a player may have kept.
                for (var i = 0; i < 100; i++)
                {
                    client.Rpc(MatchView, "Bark", RpcTarget.OthersBuffered, new byte[30_000]);
                }

                break;
            case Abuse.ObjectsOfOnePlayer:
                // Twenty objects against the ten that Settings allows.
                for (var i = 0; i < 20; i++)
                {
                    client.Instantiate("Game/Objects/Poo", Vector3.Zero, Quaternion.Identity);
                }

                break;
            case Abuse.PropertyKeys:
                // Batch and index together make each key distinct, so the batches add up instead
                // of overwriting each other: 5 x 20 = 100 keys against a limit of 50. Two batches
                // make 40, and the third would reach 60.
                for (var batch = 0; batch < 5; batch++)
                {
                    var changes = new Rooms.Wire.PropertyTable();
                    for (var i = 0; i < 20; i++)
                    {
                        changes[$"junk;{batch};{i}"] = i;
                    }

                    client.CurrentRoom!.SetCustomProperties(changes);
                }

                break;
            case Abuse.PropertyBytes:
                // The values alone come to 20 x 4,000 = 80,000 characters against 50,000 bytes;
                // twelve take 48,000 and a thirteenth goes over. Each stays under the 5,000
                // characters that are refused as a single string argument.
                for (var i = 0; i < 20; i++)
                {
                    client.CurrentRoom!.SetCustomProperties(NetSession.Props(($"junk;{i}", new string('x', 4000))));
                }

                break;
            case Abuse.LongStringArgument:
                client.Rpc(MatchView, "Bark", RpcTarget.Others, new string('x', 5000));
                break;
            case Abuse.LongByteArrayArgument:
                client.Rpc(MatchView, "Bark", RpcTarget.Others, new byte[40_000]);
                break;
            case Abuse.LongPropertyKey:
                // Here the key is the long part; the value is a plain 1.
                client.CurrentRoom!.SetCustomProperties(NetSession.Props((new string('k', 5000), 1)));
                break;
        }
    }

    /// <summary>Most buffered calls the guest may see and a joiner may be replayed; null where the attack buffers none.</summary>
    private static int? MaxBuffered(Abuse abuse, RoomServerSettings settings) => abuse switch
    {
        Abuse.BufferedCallsOfOnePlayer => settings.MaxBufferedPerPlayer,
        Abuse.BufferedCallsOfTheRoom => settings.MaxBufferedPerRoom,
        Abuse.BufferedBytesOfOnePlayer or Abuse.BufferedBytesAtTheDefaults => settings.MaxBufferedBytesPerPlayer / 30_000,
        Abuse.BufferedBytesOfTheRoom => settings.MaxBufferedBytesPerRoom / 30_000,
        _ => null,
    };

    /// <summary>
    /// Most bytes the server may hold after the attack. For PropertyKeys it allows 32 bytes for
    /// each of the 50 keys set in Settings, 1,600 in all, so the 50 has to change together with
    /// that setting. Kinds without a byte limit of their own get a flat 65,536.
    /// </summary>
    private static long HeldLimit(Abuse abuse, RoomServerSettings settings) => abuse switch
    {
        Abuse.BufferedBytesOfOnePlayer or Abuse.BufferedBytesAtTheDefaults => settings.MaxBufferedBytesPerPlayer,
        Abuse.BufferedBytesOfTheRoom => settings.MaxBufferedBytesPerRoom,
        Abuse.PropertyBytes => settings.MaxPropertyBytes,
        Abuse.PropertyKeys => 50 * 32,
        _ => 64 * 1024,
    };
}
