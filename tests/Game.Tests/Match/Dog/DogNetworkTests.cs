/*
 * Checks that a dog owned by one client shows up correctly on a second client, over a real room
 * server in the same process. The constructor hosts a room as one client and joins it as the
 * other. Each test spawns a dog on one side, fetches its copy on the other with CopyOn, changes
 * the owner's side and waits with StepUntilReal until the copy agrees. Both clients share one
 * HeadlessGame and its Hub, so hub variables and events are not separate per client.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Dog;

/// <summary>Dogs between two clients on a real room server in one process.</summary>
[Collection("Engine")]
public sealed class DogNetworkTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.Clients with { Server = true });
    private readonly NetClient _a;
    private readonly NetClient _b;

    public DogNetworkTests()
    {
        // Hosting comes first so that b finds a room of that name to join. The bot test also
        // relies on b becoming master only when a leaves.
        _a = _game.HostRoom("a", "park");
        _b = _game.Join("b", "park");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_owner_streams_its_dogs_water_and_body_and_the_other_client_follows()
    {
        var mine = _game.Spawn(_a, new Vector3(1f, 0f, 1f));
        var theirs = _game.CopyOn(_b, mine);
        Assert.True(mine.IsMine);
        Assert.False(theirs.IsMine);
        // The watching client leaves the body to the stream.
        Assert.False(theirs.rigidbody!.enabled);
        Assert.False(theirs.pathfindTarget!.activeSelf);

        mine.waterPlayerNum = 2;
        mine.waterAmount = 40.5f;
        mine.additionalWaterAmount = 3f;
        // With the body off, physics cannot shift the dog, so the position set next stays exactly
        // the one compared with ==.
        mine.rigidbody!.enabled = false;
        mine.transform.position = new Vector3(4f, 0f, -2f);
        _game.StepUntilReal(() => theirs.waterAmount == 40.5f && theirs.transform.position == new Vector3(4f, 0f, -2f), "b follows a's dog");
        Assert.Equal(2, theirs.waterPlayerNum);
        Assert.Equal(3f, theirs.additionalWaterAmount);
    }

    [Fact]
    public void Colour_pee_effect_and_drinking_calls_reach_every_client()
    {
        var mine = _game.Spawn(_a, Vector3.Zero);
        var theirs = _game.CopyOn(_b, mine);
        // Assert.All passes on an empty array, so the colour check further down only means
        // something once b's copy has renderers.
        _game.StepUntilReal(() => theirs.playerRenderers.Length > 0, "b built the model");

        mine.View!.RPC(RemoteCalls.SetColor, RpcTarget.Others, 1f, 0f, 0f);
        mine.View.RPC(RemoteCalls.ActivatePeeEffect, RpcTarget.Others);
        // -1 keeps this dog from being taken for the local human's, whose own state a hub event
        // may leave alone. Its state then changes inside Raise, before a frame is stepped.
        _game.Hub.localPlayerNetworkViewID.m_variable!.SetValue(-1);
        _game.Hub.startedPeeingEvent!.Raise(new EventInt(mine.Id));
        Assert.Equal(PlayerControl.DogState.Peeing, mine.CurrentDogState);

        _game.StepUntilReal(() => theirs.CurrentDogState == PlayerControl.DogState.Peeing, "b sees the dog pee");
        Assert.All(theirs.playerRenderers, r => Assert.Equal(new Color(1f, 0f, 0f, 1f), r.material.color));
        Assert.True(theirs.peeEffect!.sceneObject.activeSelf && theirs.peeEffect.isPlaying);
        Assert.Equal("Pee", Dogs.AnimationOf(theirs));
        // The sender does not run calls to the others.
        Assert.NotEqual(new Color(1f, 0f, 0f, 1f), mine.playerRenderers[0].material.color);
        Assert.False(mine.peeEffect!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_bot_handed_to_the_new_master_gets_back_what_the_watcher_had_switched_off()
    {
        var bot = _game.Spawn(_a, new Vector3(2f, 0f, 0f), roomObject: true);
        var copy = _game.CopyOn(_b, bot);
        Assert.False(copy.IsMine);
        Assert.False(copy.rigidbody!.enabled);
        Assert.False(copy.pathAgent!.canSearch);

        _a.LeaveRoom();
        _game.StepUntilReal(() => _b.IsMasterClient && copy.IsMine, "b controls the bot");
        // Two more frames let the copy act on its new ownership and switch its body and agent back
        // on.
        _game.StepFrames(2);
        Assert.True(copy.rigidbody.enabled);
        Assert.True(copy.pathAgent.canSearch);
    }

    [Fact]
    public void A_late_dog_is_placed_on_the_clients_that_had_it_and_learns_where_the_earlier_dogs_stand()
    {
        var first = _game.Spawn(_a, Vector3.Zero);
        first.rigidbody!.enabled = false;
        first.transform.position = new Vector3(-3f, 0f, 5f);
        var firstOnB = _game.CopyOn(_b, first);

        var late = _game.Spawn(_b, Vector3.Zero);
        late.rigidbody!.enabled = false;
        // Moved before a sees it: the stream is paused to show that the position call alone places it.
        late.SetPosition(new Vector3(6f, 0f, 1f), 0f, 90f, 0f);
        _game.Hub.playerCreatedEvent!.Raise(late);
        var lateOnA = _game.CopyOn(_a, late);
        _game.StepUntilReal(() => lateOnA.transform.position == new Vector3(6f, 0f, 1f), "a places b's dog");
        _game.StepUntilReal(() => firstOnB.transform.position == new Vector3(-3f, 0f, 5f), "b learns where a's dog stands");
        // The path target has to land with the dog, otherwise the copy would keep a goal at its
        // old spot.
        Assert.Equal(new Vector3(6f, 0f, 1f), lateOnA.pathfindTarget!.transform.position);
    }
}
