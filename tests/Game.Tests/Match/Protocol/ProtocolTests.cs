/*
 * Holds the game's remote-call handlers, found by reflection, against the call catalogue, and
 * checks the catalogue's own targets, buffering and argument lists. A last test feeds template
 * paths to the spawn guard and counts its warnings. The tests share no state and need no running
 * game, only the game assembly and the static log event.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Net;

namespace Game.Tests.Match.Protocol;

/// <summary>The wire contract: the handlers of the game agree with the catalogue, and the master creates only what the calls are for.</summary>
[Collection("Engine")]
public sealed class ProtocolTests
{
    [Fact]
    public void Every_handler_of_a_catalogued_call_takes_the_catalogued_arguments_in_order()
    {
        var mismatches = new List<string>();
        int handlers = 0;
        foreach (var type in typeof(GameManager).Assembly.GetTypes())
        {
            // DeclaredOnly keeps an inherited handler from being counted again for each derived
            // type.
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var attribute = method.GetCustomAttribute<RemoteCallAttribute>();
                if (attribute is null) continue;
                // A name given on the attribute wins over the method's own name, since that is the
                // name looked up in the catalogue.
                var name = attribute.Name ?? method.Name;
                var entries = CallCatalogue.Named(name);
                if (entries.Count == 0) continue;
                handlers++;
                var parameters = new List<Type>();
                foreach (var p in method.GetParameters())
                {
                    // MessageInfo is left out because the catalogue lists only the arguments a
                    // caller passes.
                    if (p.ParameterType != typeof(MessageInfo)) parameters.Add(p.ParameterType);
                }
                // A name can have several entries, so one match is enough; SequenceEqual makes
                // both the order and the number of arguments count.
                if (!entries.Exists(s => s.Arguments.SequenceEqual(parameters)))
                    mismatches.Add($"{type.Name}.{method.Name}({string.Join(", ", parameters.Select(t => t.Name))})");
            }
        }

        Assert.Empty(mismatches);
        // Without a minimum, a scan that found no handlers would pass with an empty mismatch list.
        Assert.True(handlers >= 8, $"only {handlers} handlers found");
    }

    [Theory]
    [InlineData(RemoteCalls.SetRoundBeginTime, RpcTarget.OthersBuffered, true)]
    [InlineData(RemoteCalls.StartSpawning, RpcTarget.All, false)]
    [InlineData(RemoteCalls.InitHuman, RpcTarget.OthersBuffered, true)]
    [InlineData(RemoteCalls.InitAI, RpcTarget.AllBuffered, true)]
    [InlineData(RemoteCalls.SetPosition, RpcTarget.Others, false)]
    [InlineData(RemoteCalls.CreatePoo, RpcTarget.MasterClient, false)]
    [InlineData(RemoteCalls.SetNickName, RpcTarget.AllBuffered, true)]
    public void Calls_go_to_their_target_and_only_the_pre_round_announcements_are_buffered(string name, RpcTarget target, bool buffered)
    {
        var entry = CallCatalogue.Named(name)[0];
        Assert.Equal(target, entry.Target);
        Assert.Equal(buffered, entry.IsBuffered);
    }

    [Fact]
    public void A_call_name_used_on_two_kinds_of_view_has_an_entry_for_each()
    {
        Assert.Equal([typeof(int)], CallCatalogue.Find(RemoteCalls.SetOwner, CallCatalogue.OnTree)!.Arguments);
        Assert.Equal(RpcTarget.Others, CallCatalogue.Find(RemoteCalls.SetOwner, CallCatalogue.OnTree)!.Target);
        Assert.Equal(RpcTarget.All, CallCatalogue.Find(RemoteCalls.SetOwner, CallCatalogue.OnBone)!.Target);
        Assert.Equal([typeof(string), typeof(Vector3), typeof(float), typeof(int), typeof(bool)], CallCatalogue.Find(RemoteCalls.CreatePoo, CallCatalogue.OnDog)!.Arguments);
    }

    [Theory]
    [InlineData("Game/Objects/Poo", true, false)]
    [InlineData("Game/Objects/SuperPoo", true, false)]
    [InlineData("Game/Objects/Bone", false, true)]
    [InlineData("Game/Objects/Player", false, false)]
    [InlineData("Game/Objects/BoneSpawner", false, false)]
    [InlineData("../Game/Objects/Poo", false, false)]
    [InlineData("game/objects/poo", false, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    public void The_master_creates_only_the_poo_and_bone_templates_and_logs_the_rest(string? path, bool poo, bool bone)
    {
        var warnings = new List<string>();
        void Record(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings.Add(text);
        }

        EngineLog.Logged += Record;
        try
        {
            // Only the exact path passes: a different case, a leading "../", an empty string and
            // null are refused by both checks.
            Assert.Equal(poo, SpawnGuard.AcceptsPoo(path, 3));
            Assert.Equal(bone, SpawnGuard.AcceptsBone(path, 3));
        }
        finally
        {
            // The event is static, so the recorder has to come off even when an assertion above
            // throws, or it would go on listening during later tests.
            EngineLog.Logged -= Record;
        }

        // Each refusal logs one warning: the poo path passes one check and gives 0 + 1 = 1, while
        // the player path fails both and gives 2.
        Assert.Equal((poo ? 0 : 1) + (bone ? 0 : 1), warnings.Count);
        Assert.All(warnings, w => Assert.Contains("player 3", w));
    }
}
