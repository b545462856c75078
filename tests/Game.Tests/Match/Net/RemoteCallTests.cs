using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Net;

/// <summary>Remote calls by name, in an offline room (every target runs locally, as the service promises).</summary>
[Collection("Engine")]
public sealed class RemoteCallTests : IDisposable
{
    private readonly HeadlessGame _game = NetTestContent.NewGame(withServer: false);
    private readonly NetClient _client;
    private readonly SceneObject _dog;

    public RemoteCallTests()
    {
        _client = _game.OfflineClient();
        _dog = _client.Instantiate(NetTestContent.DogPath, Vector3.Zero, Quaternion.Identity)!;
    }

    public void Dispose() => _game.Dispose();

    private NetworkView View => _dog.GetComponent<NetworkView>()!;

    [Fact]
    public void A_call_reaches_every_component_of_the_object_with_a_handler_of_its_name_switched_off_ones_too()
    {
        View.RPC("SetMaxSpeed", RpcTarget.All, 4);
        View.RPC("InitHuman", RpcTarget.AllBuffered);

        // The int fits the float of one handler and the double of the other; the second also gets the call's info.
        Assert.Equal(["SetMaxSpeed(4)"], _dog.GetComponent<Legs>()!.calls);
        Assert.Equal(["SetMaxSpeed(4) from 1"], _dog.GetComponent<Brain>()!.calls);
        Assert.Equal(4f, _dog.GetComponent<Legs>()!.maxSpeed);
        Assert.Same(_client.LocalPlayer, _dog.GetComponent<Brain>()!.lastInfo.Sender);
        Assert.True(_dog.GetComponent<HumanInput>()!.enabled);

        // The collar has a view of its own: calls on the dog's view never reach it.
        Assert.Empty(_dog.GetComponentInChildren<Collar>()!.calls);
    }

    /// <summary>Each call carries its own values, though its boxes are lent and come back for the next call.</summary>
    [Fact]
    public void Calls_sent_from_inside_a_call_and_calls_after_it_each_carry_their_own_values()
    {
        View.RPC("Relay", RpcTarget.All, 2.5f, new Vector3(4f, 0f, 0f));
        View.RPC("Relay", RpcTarget.All, 7.25f, new Vector3(-1f, 0f, 0f));

        Assert.Equal(
            [
                "Relay(2.5, 4)", "SetMaxSpeed(5)", "SetPosition(8, 7.5)",
                "Relay(7.25, -1)", "SetMaxSpeed(14.5)", "SetPosition(-2, 21.75)",
            ],
            _dog.GetComponent<Legs>()!.calls);
        // The brain hears the calls sent inside the relay before the relay itself, which must still hold its own values.
        Assert.Equal(["SetMaxSpeed(5) from 1", "Relay(2.5, 4)", "SetMaxSpeed(14.5) from 1", "Relay(7.25, -1)"], _dog.GetComponent<Brain>()!.calls);
    }

    /// <summary>A call of five values lends its boxes as the shorter ones do: the call sent inside it has boxes of its own.</summary>
    [Fact]
    public void A_call_of_five_values_and_the_call_sent_inside_it_each_carry_their_own_values()
    {
        View.RPC("Drop", RpcTarget.All, "outer", new Vector3(1.5f, 0f, 0f), 2.5f, 3, true);

        Assert.Equal(["Drop(outer, 1.5, 2.5, 3, True)", "Drop(inner, 3, 3.5, 4, False)"], _dog.GetComponent<Legs>()!.calls);
        Assert.Equal(["Drop(inner, 3, 3.5, 4, False)", "Drop(outer, 1.5, 2.5, 3, True)"], _dog.GetComponent<Brain>()!.calls);
    }

    /// <summary>The floats made from whole numbers come in kept boxes: each call must still get its own value.</summary>
    [Fact]
    public void Whole_numbers_sent_for_a_float_arrive_as_their_own_values_call_after_call()
    {
        var legs = _dog.GetComponent<Legs>()!;
        for (var round = 0; round < 2; round++)
            for (var speed = -300; speed < 300; speed += 1)
            {
                View.RPC("SetMaxSpeed", RpcTarget.All, speed);
                Assert.Equal(speed, legs.maxSpeed);
            }
        View.RPC("SetMaxSpeed", RpcTarget.All, 16777217L);
        Assert.Equal(16777216f, legs.maxSpeed);
    }

    [Fact]
    public void Offline_a_call_to_the_others_reaches_nobody()
    {
        View.RPC("SetMaxSpeed", RpcTarget.Others, 4f);
        View.RPC("SetMaxSpeed", RpcTarget.MasterClient, 6f);

        Assert.Equal(["SetMaxSpeed(6)"], _dog.GetComponent<Legs>()!.calls);
    }

    [Theory]
    [InlineData("Jump", new object[0], "'Jump' on view 100001 ('Dog(Clone)') has no handler", new string[0], new string[0])]
    [InlineData("SetMaxSpeed", new object[] { "fast" }, "'SetMaxSpeed' on view 100001 has arguments (String)", new string[0], new string[0])]
    [InlineData("SetMaxSpeed", new object[] { 1f, 2f }, "'SetMaxSpeed' on view 100001 has arguments (Single, Single)", new string[0], new string[0])]
    [InlineData("SetTrick", new object[] { 2.5f }, "Brain does not take (String)", new string[0], new string[0])]
    [InlineData("SetTrick", new object[] { "flip" }, "Legs does not take (Int32)", new string[0], new[] { "SetTrick('flip')" })]
    [InlineData("Explode", new object[0], "remote call 'Explode' on view 100001 (Legs)", new string[0], new[] { "Explode()" })]
    public void A_call_nobody_takes_is_logged_with_the_view_and_dropped_while_the_other_handlers_still_run(
        string name, object[] args, string logged, string[] legsCalls, string[] brainCalls)
    {
        View.RPC(name, RpcTarget.All, args);

        Assert.True(_game.LoggedContaining(name == "Explode" ? LogLevel.Error : LogLevel.Warning, logged));
        Assert.Equal(legsCalls, _dog.GetComponent<Legs>()!.calls);
        Assert.Equal(brainCalls, _dog.GetComponent<Brain>()!.calls);

        // The room and the view carry on.
        View.RPC("SetMaxSpeed", RpcTarget.All, 3f);
        Assert.Equal(3f, _dog.GetComponent<Legs>()!.maxSpeed);
    }

    [Fact]
    public void A_call_on_a_view_that_is_not_on_the_network_is_dropped_with_a_warning()
    {
        var plain = EngineObject.Instantiate(Resources.Load<SceneObject>(NetTestContent.DogPath)!);
        var view = plain.GetComponent<NetworkView>()!;

        view.RPC("SetMaxSpeed", RpcTarget.All, 4f);

        Assert.False(view.IsOnNetwork);
        Assert.True(view.IsMine);
        Assert.Empty(plain.GetComponent<Legs>()!.calls);
        Assert.True(_game.LoggedContaining(LogLevel.Warning, "remote call 'SetMaxSpeed' on 'Dog(Clone)', which is not on the network"));
    }
}
