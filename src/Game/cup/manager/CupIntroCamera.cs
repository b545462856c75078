using System.Collections;
using System.Numerics;
using Engine;

namespace CupMode;

/// <summary>
/// The first match's fly-in: a camera that circles the arena, closing in and slowing down, and in its last part blends
/// into the arena camera, so the match opens from where play is seen. Sits inactive beside its own camera until asked.
/// </summary>
public class CupIntroCamera : Component
{
    /// <summary>How long the flight waits for the park's sky before it flies with its own colour.</summary>
    public const float SkyWaitSeconds = 2f;
    public const float HaloSeconds = 1f;

    public float distanceStart = 15f;
    public float distanceEnd = 5f;
    public float heightStart = 10f;
    public float heightEnd = 5f;
    public float heightLook = 5f;
    public float speedStart = 10f;
    public float speedEnd = 5f;
    public float duration = 3f;
    public float blendThreshold = 0.7f;

    [NonSerialized] public Camera? introCam;
    [NonSerialized] public Camera? mainCam;
    [NonSerialized] private bool _flying;

    public bool Flying => _flying;

    protected override void Awake()
    {
        introCam = GetComponent<Camera>();
        mainCam = GameManager.Instance.Ref()?.mainCamera.Ref() ?? Camera.main;
    }

    public void Init(Action? onComplete)
    {
        sceneObject.SetActive(true);
        _flying = true;
        StartCoroutine(Spin(() =>
        {
            _flying = false;
            onComplete?.Invoke();
            sceneObject.SetActive(false);
        }));
    }

    /// <summary>Where the flight puts the camera at fraction <paramref name="t"/> of its length, having turned <paramref name="angle"/> radians.</summary>
    public (Vector3 position, Quaternion rotation) Pose(float t, float angle, Vector3 mainPosition, Quaternion mainRotation)
    {
        float d = Lerp(distanceStart, distanceEnd, t);
        float h = Lerp(heightStart, heightEnd, t);
        var p = new Vector3(d * MathF.Cos(angle), h, d * MathF.Sin(angle));
        var r = QuaternionX.LookRotation(new Vector3(0f, heightLook, 0f) - p, Vector3.UnitY);
        if (t < blendThreshold) return (p, r);
        float b = Math.Clamp((t - blendThreshold) / (1f - blendThreshold), 0f, 1f);
        return (p + (mainPosition - p) * b, Quaternion.Slerp(r, mainRotation, b));
    }

    private IEnumerator Spin(Action done)
    {
        Screen.Display.Get<Screen.GameplayScreen>().Ref()?.Hide();
        Screen.Display.Get<Screen.PrepareGameScreen>().Ref()?.Hide();
        Screen.Display.Add<Screen.HaloScreen>().FadeIn(HaloSeconds);
        if (introCam != null) introCam.enabled = true;
        if (mainCam != null) mainCam.enabled = false;

        float waited = 0f;
        while (!SkyIsUp() && waited < SkyWaitSeconds)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        var sky = FindFirstObjectByType<Gameplay.Sky>();
        if (sky != null && introCam != null) introCam.backgroundColor = sky.GetColor();

        float elapsed = 0f;
        float angle = 0f;
        while (elapsed < duration)
        {
            float dt = Time.deltaTime;
            elapsed += dt;
            float t = duration > 0f ? elapsed / duration : 1f;
            angle += Lerp(speedStart, speedEnd, t) * dt;
            var main = mainCam != null ? mainCam.transform : null;
            var (position, rotation) = Pose(t, angle, main?.position ?? Vector3.Zero, main?.rotation ?? Quaternion.Identity);
            transform.position = position;
            transform.rotation = rotation;
            yield return null;
        }

        if (introCam != null) introCam.enabled = false;
        if (mainCam != null) mainCam.enabled = true;
        Screen.Display.Get<Screen.GameplayScreen>().Ref()?.Show();
        done();
    }

    // Asked without the singleton's look-up, which logs every frame the sky is still loading.
    private static bool SkyIsUp() => FindFirstObjectByType<Gameplay.Sky>() != null;

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
