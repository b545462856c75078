using System.Collections;
using System.Numerics;
using Engine;
using Localization;

namespace World;

/// <summary>
/// The title intro of the first overworld of a run (clouds part, the title drops in, a tap flies the camera down
/// onto the park) and what follows it: the front screen for a returning player, the first-run welcome for a new one.
/// </summary>
public partial class Overworld
{
    public const string StarterDog = "pawmead_dog_01";
    /// <summary>How far the intro camera flies through the clouds after the tap.</summary>
    private const float IntroFlight = 13.5f;
    /// <summary>Where the camera rig drops from, above and beyond the park.</summary>
    private static readonly Vector3 DropStart = new(0f, 30f, 30f);
    private const float FarClipAfterIntro = 50f;

    /// <summary>Everything that exists only for the intro; destroyed when it ends.</summary>
    public SceneObject? introRoot;
    public Camera? introCam;
    /// <summary>The three cloud layers that part: the first and third to the left, the second to the right.</summary>
    public Transform?[] clouds = [];
    public Cloud?[] movingClouds = [];
    [NonSerialized] public bool inIntro;
    /// <summary>Seconds the intro clouds take to part.</summary>
    public float cloudSpeed = 1.2f;
    public Transform? title;
    public float titleZPos = 11f;
    public float titleScale = 1f;
    public float titleSpeed = 0.8f;
    [NonSerialized] public RenderTexture? introTex;
    public float cameraMoveSpeedDrop = 1f;

    [NonSerialized] private bool _flying;

    /// <summary>Starts the intro as the scene start does.</summary>
    public void DoIntro() => StartCoroutine(Intro());

    private IEnumerator Intro()
    {
        controlsLock.Override(true);
        introTex = new RenderTexture(Math.Max(1, Engine.Screen.width), Math.Max(1, Engine.Screen.height)) { name = "Intro" };
        if (introCam != null) introCam.targetTexture = introTex;
        inIntro = true;
        if (title != null) title.localScale = Vector3.Zero;
        Screen.Display.Add<Screen.TapToStartScreen>().Init();

        yield return new WaitForSeconds(0.75f);
        for (int i = 0; i < clouds.Length; i++)
        {
            var cloud = clouds[i];
            if (cloud == null) continue;
            cloud.DOLocalMoveX(cloud.localPosition.X + (i % 2 == 0 ? -20f : 20f), cloudSpeed).SetLink(cloud.sceneObject);
        }

        yield return new WaitForSeconds(0.5f);
        if (title != null)
        {
            var t = title;
            t.DOScale(titleScale, titleSpeed).SetEase(Ease.OutBack).SetLink(t.sceneObject);
            Audio.Speaker.Play("woofridge_title", Audio.Channel.SFX);
            t.DOLocalMoveZ(titleZPos, titleSpeed).SetEase(Ease.OutBack).SetLink(t.sceneObject)
                .OnComplete(() => t.sceneObject.GetOrAddComponent<Screen.Utility.PulsateElement>());
        }
    }

    /// <summary>The title was tapped: the intro camera flies through the clouds and the map camera drops onto the park.</summary>
    public void IntroStart()
    {
        if (!inIntro || _flying) return;
        _flying = true;
        var cam = introCam;
        if (cam != null)
        {
            foreach (var cloud in movingClouds)
            {
                if (cloud != null) cloud.target = cam.transform;
            }
            // The flight is worked out and run in world space, whatever the camera hangs under.
            var end = cam.transform.position + cam.transform.forward * IntroFlight;
            cam.transform.DOMove(end, cameraMoveSpeed).SetEase(Ease.InOutSine).SetLink(cam.sceneObject);
        }
        Tween.Sequence().AppendInterval(cameraMoveSpeed * 0.5f).AppendCallback(Drop).SetLink(sceneObject);
    }

    private void Drop()
    {
        Screen.Display.Get<Screen.TapToStartScreen>().Ref()?.DoFade();
        CameraPostProcessing.Instance.Ref()?.Show<MotionBlur>();
        var current = currentWorld;
        if (cameraRoot == null || current == null)
        {
            SkipIntro();
            return;
        }
        var park = current.transform.position;
        cameraRoot.position = park + DropStart;
        cameraRoot.DOMove(park, cameraMoveSpeedDrop).SetEase(Ease.OutSine).SetLink(sceneObject).OnComplete(SkipIntro);
    }

    /// <summary>
    /// The end of the intro (or the start of every later overworld): the front screen and any reward for a returning
    /// player, the dog's welcome for a new one; the camera on the park and a loading screen while its models come.
    /// </summary>
    public void SkipIntro()
    {
        inIntro = false;
        intro = false;
        if (introRoot != null) Destroy(introRoot);
        if (introCam != null) Destroy(introCam.sceneObject);
        introTex?.Release();
        introTex = null;
        Screen.Display.Remove<Screen.TapToStartScreen>();
        CameraPostProcessing.Instance.Ref()?.Hide<MotionBlur>();

        if (Saver.Instance.GetBool(Saver.NAMED_DOG, false)) WelcomeBack();
        else FirstRun();

        Net.Network.NickName = Saver.Instance.GetString(Saver.PLAYER_NAME, "");
        var current = currentWorld;
        if (cameraRoot != null && current != null) cameraRoot.position = current.transform.position;
        var main = Camera.main;
        if (main != null) main.farClipPlane = FarClipAfterIntro;
        // The haze thickens in front of the far plane, so the parks beyond it fade into the sky instead of being cut.
        RenderSettings.fogStartDistance = FarClipAfterIntro * 0.52f;
        RenderSettings.fogEndDistance = FarClipAfterIntro * 0.96f;
        if (current != null && NeedsLoadingScreen(current)) Screen.Display.Add<Screen.LoadingGameScreen>().Init();
        if (UpgradeViewOnLoad) StartCoroutine(OpenUpgradeViewWhenReady());
    }

    /// <summary>
    /// True while the park or a neighbour still waits for its model, that is while the loading that takes the screen
    /// down is still to finish. A locked park's model is the overgrown one; asking for its park model would put up
    /// a screen that nothing takes down once the models came in during the intro.
    /// </summary>
    private static bool NeedsLoadingScreen(WorldSlot current)
    {
        if (!current.HasModel) return true;
        foreach (var n in current.neighbors)
        {
            if (n != null && !n.HasModel) return true;
        }
        return false;
    }

    /// <summary>The front screen; a completed challenge set's reward first, and then, by chance, the advert offer.</summary>
    private void WelcomeBack()
    {
        Screen.FrontScreen.OpenOnce();
        controlsLock.Override(false);
        Action? offer = Screen.IncentivisedPopUpScreen.ShouldAppear ? () => StartCoroutine(OfferWhenParksShow()) : null;
        var challenges = Challenges.ChallengeManager.Instance;
        if (challenges != null) challenges.TryReward(offer);
        else offer?.Invoke();
    }

    /// <summary>The offer counts down from the moment it shows: not under the loading screen of the parks coming in.</summary>
    private static IEnumerator OfferWhenParksShow()
    {
        do yield return null;
        while (Screen.Display.Contains<Screen.LoadingGameScreen>());
        Screen.IncentivisedPopUpScreen.Open();
    }

    /// <summary>
    /// A new player gets the starter dog and the first level's experience, names the dog (there is no way past it but a
    /// good name), and then hears the cloud question.
    /// </summary>
    private void FirstRun()
    {
        var saver = Saver.Instance;
        saver.SetString(Saver.CURRENT_DOG, StarterDog);
        var dog = DataLibrary.GetDogWithID(StarterDog);
        if (dog != null) Cosmetics.Stash.AddDog(dog, false);
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(1));
        Screen.Display.Add<Screen.NameDogScreen>().Init(() =>
        {
            Screen.Display.Remove<Screen.NameDogScreen>();
            AskCloudSave();
        }, false, "");
    }

    /// <summary>
    /// Whether to load progress saved in the cloud. A confirmed load finishes first: a restore starts the game again
    /// from the splash; one that fails says so, and only then does the tutorial follow.
    /// </summary>
    private void AskCloudSave()
    {
        Screen.Display.Add<Screen.PopupScreen>().Init(
            Translator.GetWord(WordIds.CloudSave.Title), Translator.GetWord(WordIds.CloudSave.Body),
            Translator.GetWord(WordIds.CloudSave.Confirm), Translator.GetWord(WordIds.CloudSave.Cancel),
            () =>
            {
                Saver.Instance.SetBool(Saver.USE_CLOUD_SAVE, true);
                CloudSave.Instance.ReadAndRestart(RestoreFailed);
            },
            GoToTutorial);
    }

    private void RestoreFailed(string reason)
    {
        Log.Out("Cloud Save (First run): nothing restored: " + reason);
        StartCoroutine(TellRestoreFailed());
    }

    /// <summary>The message waits for the question's pop-up to be gone: there is one pop-up at a time.</summary>
    private static IEnumerator TellRestoreFailed()
    {
        while (Screen.Display.Contains<Screen.PopupScreen>()) yield return null;
        Screen.Display.Add<Screen.PopupScreen>().Init(
            Translator.GetWord(WordIds.CloudSave.Title), Translator.GetWord(WordIds.CloudSave.RestoreFailed),
            Translator.GetWord(WordIds.Generic.Ok), GoToTutorial);
    }

    private static void GoToTutorial() => Router.Go(Router.Route.Tutorial);

    private IEnumerator OpenUpgradeViewWhenReady()
    {
        while (currentWorld == null || !currentWorld.IsLoaded || Screen.Display.Contains<Screen.LoadingGameScreen>()) yield return null;
        UpgradeViewOnLoad = false;
        OpenParkUpgradeView();
    }
}
