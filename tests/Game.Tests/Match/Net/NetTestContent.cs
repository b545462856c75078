using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Net;

/// <summary>
/// What the network tests build: a dog-like template whose components share one view (and a collar with
/// a view of its own, to show the depth-first ids), a round scene with the match controller's scene view,
/// and the components that record what reaches them.
/// </summary>
internal static class NetTestContent
{
    public const string DogPath = "NetTests/Dog";
    public const string RoundScene = "NetTests.Round";

    /// <summary>A round scene that loads its park (with a tree's scene view) additively while it is built.</summary>
    public const string RoundWithParkScene = "NetTests.RoundWithPark";

    public const string ParkScene = "NetTests.Park";

    /// <summary>The scene view id of the round scene's match controller.</summary>
    public const int MatchViewId = 10;

    /// <summary>The scene view id of the park's tree in the ownership test.</summary>
    public const int TreeViewId = 20;

    /// <summary>
    /// A game for the network tests: the hub, a long "offline_timeout", a room server unless told otherwise, this
    /// content, and a test game mode whose round scene is <see cref="RoundScene"/> (set its mode per test).
    /// </summary>
    public static HeadlessGame NewGame(bool withServer = true)
    {
        var game = new HeadlessGame(HeadlessGameOptions.Clients with { Server = withServer });
        Register();
        var mode = DataAsset.Create<GameModeData>("net test mode");
        mode.m_scene = RoundScene;
        game.Hub.currentGameMode!.Value = mode;
        return game;
    }

    public static void Register()
    {
        Resources.RegisterTemplate(DogPath, BuildDog);
        NetworkObjectAllowList.Allow(DogPath);
        SceneManager.Register(RoundScene, BuildRound);
        SceneManager.Register(RoundWithParkScene, scene =>
        {
            BuildRound(scene);
            SceneManager.LoadScene(ParkScene, LoadSceneMode.Additive);
        });
        SceneManager.Register(ParkScene, _ =>
        {
            var tree = new SceneObject("Tree");
            tree.AddComponent<NetworkView>().sceneViewId = TreeViewId;
            tree.AddComponent<Collar>();
        });
    }

    /// <summary>A scene object carrying a scene view, made by hand (and kept across loads) for a client that does not claim scenes.</summary>
    public static NetworkView SceneView(NetClient client, string name, int viewId)
    {
        var o = new SceneObject(name);
        var view = o.AddComponent<NetworkView>();
        view.sceneViewId = viewId;
        EngineObject.DontDestroyOnLoad(o);
        Assert.True(client.RegisterSceneView(view));
        return view;
    }

    private static SceneObject BuildDog()
    {
        var dog = new SceneObject("Dog");
        var view = dog.AddComponent<NetworkView>();
        dog.AddComponent<Legs>();
        dog.AddComponent<Brain>();
        dog.AddComponent<HumanInput>().enabled = false;
        var water = dog.AddComponent<Water>();
        view.synchronization = StreamMode.EverySend;
        view.observedComponents.Add(water);

        var collar = new SceneObject("Collar");
        collar.transform.SetParent(dog.transform, false);
        collar.AddComponent<NetworkView>();
        collar.AddComponent<Collar>();
        return dog;
    }

    private static void BuildRound(Scene scene)
    {
        var match = new SceneObject("Match");
        match.AddComponent<NetworkView>().sceneViewId = MatchViewId;
        match.AddComponent<MatchClock>();
    }
}

/// <summary>Records every call it handles as "name(args) from actor".</summary>
internal abstract class Recorder : Component
{
    public List<string> calls = new();

    protected void Record(string text) => calls.Add(text);
}

internal sealed class Legs : Recorder
{
    public float maxSpeed;

    [RemoteCall]
    private void SetMaxSpeed(float speed)
    {
        maxSpeed = speed;
        Record($"SetMaxSpeed({speed})");
    }

    [RemoteCall]
    private void Explode() => throw new InvalidOperationException("legs exploded");

    [RemoteCall("SetTrick")]
    private void Trick(int trick) => Record($"SetTrick({trick})");

    [RemoteCall]
    private void SetPosition(Vector3 position, float x, float y, float z) => Record($"SetPosition({position.X}, {x})");

    [RemoteCall]
    private void PlayerEffectedByPowerup(int seat, int powerup) => Record($"PlayerEffectedByPowerup({seat}, {powerup})");
}

internal sealed class Brain : Recorder
{
    public MessageInfo lastInfo;

    [RemoteCall]
    private void SetMaxSpeed(double speed, MessageInfo info)
    {
        lastInfo = info;
        Record($"SetMaxSpeed({speed}) from {info.SenderActor}");
    }

    [RemoteCall]
    private void Explode() => Record("Explode()");

    [RemoteCall]
    private void SetTrick(string trick) => Record($"SetTrick('{trick}')");
}

/// <summary>Switched off until a call marks the dog as human, as the dog's human control is.</summary>
internal sealed class HumanInput : Recorder
{
    [RemoteCall]
    private void InitHuman()
    {
        enabled = true;
        Record("InitHuman()");
    }
}

/// <summary>A dog's water, streamed by its owner.</summary>
internal sealed class Water : Component, INetworkObservable
{
    public int seat = -1;
    public float amount;

    public void OnNetworkSerialize(NetworkStream stream)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(seat);
            stream.SendNext(amount);
        }
        else
        {
            seat = stream.ReceiveInt();
            amount = stream.ReceiveFloat();
        }
    }
}

internal sealed class Collar : Recorder
{
    [RemoteCall]
    private void Ring() => Record("Ring()");
}

internal sealed class MatchClock : Recorder
{
    [RemoteCall]
    private void SetRoundBeginTime(float time) => Record($"SetRoundBeginTime({time})");

    [RemoteCall]
    private void StartSpawning(double time) => Record($"StartSpawning({time})");
}

/// <summary>A tree's fill: streamed only when it changed, by whoever holds the tree's view.</summary>
internal sealed class TreeFill : Component, INetworkObservable
{
    public float fill;
    public bool dirty;

    public void OnNetworkSerialize(NetworkStream stream)
    {
        if (stream.IsWriting)
        {
            if (dirty)
            {
                stream.SendNext(fill);
                dirty = false;
            }
        }
        else
        {
            fill = stream.ReceiveFloat();
        }
    }
}

/// <summary>Hears a client's notices as short lines; grants ownership requests when told to.</summary>
internal sealed class NoticeLog : NetworkComponent
{
    public List<string> notices = new();
    public bool grantRequests;

    public override void OnPlayerEnteredRoom(Rooms.Client.Player newPlayer) => notices.Add($"entered {newPlayer.NickName}");

    public override void OnPlayerLeftRoom(Rooms.Client.Player otherPlayer) => notices.Add($"left {otherPlayer.NickName}");

    public override void OnMasterClientSwitched(Rooms.Client.Player newMasterClient) => notices.Add($"master {newMasterClient.NickName}");

    public override void OnRoomPropertiesUpdate(Rooms.Wire.PropertyTable changedProperties)
    {
        foreach (var pair in changedProperties)
        {
            notices.Add($"property {pair.Key}={pair.Value}");
        }
    }

    public override void OnOwnershipRequest(NetworkView targetView, Rooms.Client.Player requestingPlayer)
    {
        notices.Add($"request {targetView.ViewID} by {requestingPlayer.NickName}");
        if (grantRequests)
        {
            targetView.TransferOwnership(requestingPlayer);
        }
    }

    public override void OnOwnershipTransfered(NetworkView targetView, Rooms.Client.Player? previousOwner)
        => notices.Add($"owner of {targetView.ViewID} now {targetView.Owner?.NickName}");
}
