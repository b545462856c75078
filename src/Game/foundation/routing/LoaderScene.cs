using Engine;

/// <summary>"Loader": a camera over an empty sky behind the loading screen, and the router that carries out the route.</summary>
internal static class LoaderScene
{
    [SceneBuilder(Router.LoaderScene)]
    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Screen.Palette.Sky;
        new SceneObject("Router").AddComponent<Router>();
    }
}
