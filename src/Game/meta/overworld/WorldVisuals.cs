using System.Numerics;
using Engine;

namespace World;

/// <summary>
/// The root of a park model: its three tiers (each tier's direct children are the pieces that drop in when the park
/// is upgraded), what every tier shares, and the switch for the park's effects: particles, the beat and the props'
/// motions. A model comes with its effects off; the map switches on only the current park's.
/// </summary>
public class WorldVisuals : Component
{
    public SceneObject? level1;
    public SceneObject? level2;
    public SceneObject? level3;
    /// <summary>Shown with any tier; may be absent.</summary>
    public SceneObject? shared;
    /// <summary>Where the park's roaming dogs start.</summary>
    public Transform? spawnPoints;

    /// <summary>The stretch of a falling piece and the squash when it lands.</summary>
    private const float Stretch = 0.325f;
    private const float DropHeight = 50f;
    private const float RescanDelay = 3f;

    protected override void Awake() => DisableFX();

    public void ShowLevel(int level)
    {
        SetActive(level1, false);
        SetActive(level2, false);
        SetActive(level3, false);
        var tier = Tier(level);
        if (tier == null) return;
        tier.SetActive(true);
        SetActive(shared, true);
    }

    /// <summary>The tiers shown now vanish in a poof, and the new tier's pieces fall in from the sky.</summary>
    public void UpgradeTier(int level)
    {
        foreach (var shown in new[] { level1, level2, level3 })
        {
            if (shown != null && shown.activeSelf) HideElements(shown.transform);
        }
        ShowLevel(level);
        var tier = Tier(level);
        if (tier != null) DropElements(tier.transform);
        Audio.Speaker.Play("world_upgrade_start", Audio.Channel.SFX);
        // The roaming dogs' grid is read again once the new pieces have landed.
        Tween.Sequence().AppendInterval(RescanDelay).AppendCallback(() => DogsRoaming.Instance.Ref()?.ScanPath()).SetLink(sceneObject);
    }

    private SceneObject? Tier(int level) => level switch { 1 => level1, 2 => level2, 3 => level3, _ => null };

    private static void SetActive(SceneObject? o, bool active)
    {
        if (o != null) o.SetActive(active);
    }

    private static void HideElements(Transform root)
    {
        Audio.Speaker.Play("disappear", Audio.Channel.SFX);
        for (int i = 0; i < root.childCount; i++) Effects.Factory.MakePoof(root.GetChild(i).position, 1f, null);
    }

    private void DropElements(Transform root)
    {
        int count = root.childCount;
        int landed = 0;
        for (int i = 0; i < count; i++)
        {
            var element = root.GetChild(i);
            var animation = element.GetComponent<Animations.Animation>();
            animation.Ref()?.Disable();
            var rest = element.localPosition;
            var scale = element.localScale;
            element.localPosition = new Vector3(rest.X, DropHeight, rest.Z);
            element.localScale = scale + new Vector3(-Stretch, Stretch, -Stretch);
            element.DOLocalMoveY(rest.Y, RandomSource.Range(0.2f, 0.4f)).SetEase(Ease.Linear)
                .SetDelay(RandomSource.Range(1f, 2f)).SetLink(element.sceneObject)
                .OnComplete(() =>
                {
                    Audio.Speaker.Play("drop_pop", Audio.Channel.SFX);
                    Tween.Sequence()
                        .Append(element.DOScale(scale + new Vector3(Stretch, -Stretch, Stretch), 0.1f).SetEase(Ease.InOutSine))
                        .Append(element.DOScale(scale, 0.1f).SetEase(Ease.InOutSine))
                        .AppendCallback(() => animation.Ref()?.Enable())
                        .SetLink(element.sceneObject);
                    Effects.Factory.MakePoof(element.position, 1f, null);
                    if (++landed == count)
                    {
                        Effects.Factory.MakeFireworks(transform.position + new Vector3(0f, 2f, 0f));
                        Audio.Speaker.Play("world_upgrade_end", Audio.Channel.SFX);
                    }
                    Overworld.Instance.Ref()?.ShakeOnLanding(this);
                });
        }
    }

    public void EnableFX() => ActivateFX(true);

    public void DisableFX() => ActivateFX(false);

    public void ActivateFX(bool active)
    {
        foreach (var ps in GetComponentsInChildren<ParticleSystem>(true))
        {
            if (active) ps.Play(false);
            else ps.Stop(false);
        }
        var music = GetComponent<WorldMusic>();
        if (music != null) music.enabled = active;
        foreach (var a in GetComponentsInChildren<Animations.Animation>(true)) a.enabled = active;
    }
}
