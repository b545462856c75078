using System.Numerics;
using Engine;

namespace World;

/// <summary>How the map looks and sounds: sky and ground colour, the padlock, the park songs, the upgrade view and the landing shake.</summary>
public partial class Overworld
{
    public const string AmbientSound = "ambient_loop";
    public const string SongPrefix = "overworld_";
    /// <summary>Seconds the camera and the sky take to go into the upgrade view and back.</summary>
    private const float UpgradeViewSeconds = 0.75f;
    private static readonly Vector3 PadLockOffset = new(0f, 1f, 4f);

    /// <summary>The camera inside the rig; it moves between the two poses below.</summary>
    public Transform? cameraPosition;
    public Transform? cameraDefault;
    public Transform? cameraUpgrade;
    /// <summary>Shaken when the pieces of a new tier land.</summary>
    public Transform? cameraShake;
    [NonSerialized] public bool cameraShaking;
    public float shakeDuration = 0.35f;
    public Vector3 shakeAmount = new(0.25f, 0.35f, 0f);
    public int vibrato = 14;
    /// <summary>Map decoration hidden in the upgrade view.</summary>
    public SceneObject? props;
    /// <summary>The ground under the parks, whose colour follows the sky.</summary>
    public MeshRenderer? groundRenderer;
    public Color defaultSkyColor = new(0.55f, 0.78f, 0.96f);
    public ParticleSystem? starDust;
    [NonSerialized] public Audio.Source? ambientSource;
    /// <summary>Turns the rig round the park in the upgrade view.</summary>
    public Utility.FingerRotation? fingerRotation;

    private void SetUpPresentation()
    {
        SetSkyColor(defaultSkyColor, 1f, 0f);
        ambientSource = Audio.Speaker.Play(AmbientSound, Audio.Channel.Ambience);
        ambientSource.Raw.volume = 0f;
        if (fingerRotation != null) fingerRotation.enabled = false;
        ProcessSongChange();
    }

    /// <summary>Tweens the camera's background (and the haze) to the colour, and the ground to it with the given alpha.</summary>
    public void SetSkyColor(Color color, float alpha, float duration)
    {
        var cam = Camera.main;
        void Apply(Color c)
        {
            var main = Camera.main;
            if (main != null) main.backgroundColor = c;
            // The haze takes the sky's colour, so the far parks melt into it before the camera's far plane.
            RenderSettings.fogColor = c;
            if (groundRenderer != null) groundRenderer.material.color = c.WithAlpha(alpha);
        }
        if (duration <= 0f || cam == null)
        {
            Apply(color);
            return;
        }
        Tween.To(() => cam.backgroundColor, Apply, color, duration).SetLink(sceneObject);
    }

    /// <summary>The park song of a park type, empty for a coming-soon slot.</summary>
    public static string GetSongForWorld(WorldType type) => type == WorldType.None ? "" : SongPrefix + type.ToString().ToLowerInvariant();

    /// <summary>
    /// Plays the current park's song from where it would be had it played since the map appeared; a park the
    /// player does not own has no song, only the ambience.
    /// </summary>
    public void ProcessSongChange()
    {
        var current = currentWorld;
        var song = current == null || current.IsLocked ? "" : GetSongForWorld(current.worldType);
        var radio = MusicRadio.Instance;
        var ambience = ambientSource?.Raw;
        if (song.Length == 0)
        {
            radio.Ref()?.Stop();
            if (ambience != null) ambience.DOFade((Audio.Stash.Get(AmbientSound)?.volume ?? 0f) * Audio.Speaker.MasterVolume, 1f);
            return;
        }
        if (ambience != null) ambience.DOFade(0f, 1f);
        if (!songTimes.TryGetValue(song, out float start)) songTimes[song] = start = Time.time;
        radio.Ref()?.Play(song, Math.Clamp(Time.time - start, 0f, 9999f));
    }

    /// <summary>Shows the padlock before a park the player does not own (or when asked to), with the park's name and icon.</summary>
    public void UpdatePadLock(bool forcedShow)
    {
        var padLock = PadLock.Instance;
        var current = currentWorld;
        if (padLock == null || current == null) return;
        if (!current.IsLocked && !forcedShow)
        {
            padLock.Hide();
            return;
        }
        padLock.Show();
        padLock.MoveTo(current.transform.position + PadLockOffset);
        bool comingSoon = current.worldType == WorldType.None;
        padLock.SetText(comingSoon ? Localization.Translator.GetWord(Localization.WordIds.Front.ComingSoon) : current.worldType.ToPrettyName());
        padLock.SetIcon(IconAsset.SpriteOf(IconFinder.GetWorldIcon(comingSoon ? WorldType.Pawmead : current.worldType)));
    }

    /// <summary>Flies the camera close to the current park, under its own sky, for the park's upgrades.</summary>
    public void OpenParkUpgradeView()
    {
        if (IsAnyWorldLoading()) return;
        if (currentWorld != null && currentWorld.IsLocked && defaultWorld != null) SetCurrentWorld(defaultWorld);
        var current = currentWorld;
        if (current == null) return;
        Screen.Display.RemoveAll();
        controlsLock.Push();
        if (props != null) props.SetActive(false);
        SetSkyColor(current.sky?.color ?? defaultSkyColor, 0f, UpgradeViewSeconds);
        UnloadOtherWorlds();
        ActivateStardust(true, current.stardustColor);
        if (fingerRotation != null) fingerRotation.enabled = true;
        var sequence = Tween.Sequence().SetEase(Ease.InOutSine).SetLink(sceneObject);
        if (cameraPosition != null && cameraUpgrade != null)
        {
            sequence.Append(cameraPosition.DOLocalMove(cameraUpgrade.localPosition, UpgradeViewSeconds))
                .Join(cameraPosition.DOLocalRotateQuaternion(cameraUpgrade.localRotation, UpgradeViewSeconds));
        }
        sequence.AppendCallback(() => Screen.Display.Add<Screen.ParkUpgradeScreen>().Init(CloseParkUpgradeView));
        CameraPostProcessing.Instance.Ref()?.Show<MotionBlur>();
    }

    private void CloseParkUpgradeView()
    {
        if (props != null) props.SetActive(true);
        Screen.FrontScreen.OpenOnce();
        if (fingerRotation != null) fingerRotation.enabled = false;
        SetSkyColor(defaultSkyColor, 1f, UpgradeViewSeconds);
        LoadVisibleWorldsWithAnimations(null);
        controlsLock.Pop();
        var sequence = Tween.Sequence().SetEase(Ease.OutSine).SetLink(sceneObject);
        if (cameraPosition != null && cameraDefault != null)
        {
            sequence.Append(cameraPosition.DOLocalMove(cameraDefault.localPosition, UpgradeViewSeconds))
                .Join(cameraPosition.DOLocalRotateQuaternion(cameraDefault.localRotation, UpgradeViewSeconds));
        }
        if (cameraRoot != null) sequence.Join(cameraRoot.DOLocalRotateQuaternion(Quaternion.Identity, UpgradeViewSeconds));
        sequence.AppendCallback(() =>
        {
            ActivateStardust(false, Color.white);
            CameraPostProcessing.Instance.Ref()?.Hide<MotionBlur>();
        });
    }

    private void ActivateStardust(bool active, Color color)
    {
        if (starDust == null) return;
        if (!active)
        {
            starDust.Stop();
            return;
        }
        starDust.Clear();
        starDust.startColor = color;
        if (currentWorld != null) starDust.transform.position = currentWorld.transform.position - Vector3.UnitY;
        starDust.Play();
    }

    /// <summary>A landing piece of a new tier shakes the camera, once at a time; the park's effects come on after it.</summary>
    public void ShakeOnLanding(WorldVisuals visuals)
    {
        if (cameraShaking || cameraShake == null) return;
        cameraShaking = true;
        cameraShake.DOShakePosition(shakeDuration, shakeAmount, vibrato, 0f, false, false).SetLink(sceneObject).OnComplete(() =>
        {
            cameraShaking = false;
            visuals.Ref()?.EnableFX();
        });
    }
}
