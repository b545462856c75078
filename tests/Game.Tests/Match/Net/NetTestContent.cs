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
