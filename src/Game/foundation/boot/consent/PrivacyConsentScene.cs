using Engine;
using Privacy;

/// <summary>"PrivacyConsent": the loading screen's sky behind the consent dialog, and the consent component that asks.</summary>
internal static class PrivacyConsentScene
{
    public const string SceneName = "PrivacyConsent";

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Screen.Palette.Sky;
        ConsentDialog.Presenter ??= new ConsentDialogPresenter();
        new SceneObject("PrivacyConsent").AddComponent<PrivacyConsentSystem>();
    }
}
