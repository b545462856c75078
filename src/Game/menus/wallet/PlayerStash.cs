using System.Numerics;
using Derud;
using Engine;

namespace Screen.Utility;

/// <summary>
/// The wallet strip at the top of the menus: coins, bones and the player's level. Tapping it opens the currency store.
/// It refreshes on "player_stash.update" and shakes on "player_stash.shake" (something could not be paid for), for as
/// long as it lives; it lives and dies with the screen it is on. Until the first tap it shows an exclamation mark
/// inviting one, once the park-unlock walkthrough has taught the player about coins.
/// </summary>
public class PlayerStash : Component
{
    public const string TemplatePath = "Screens/Utility/PlayerStash";
    /// <summary>How far the strip swings when it shakes.</summary>
    public static readonly Vector3 ShakePunch = new(0f, 0f, 15f);

    public JuicyButton? button;
    public SceneObject? root;
    public CanvasGroup? canvasGroup;
    public TotalCoinsUI? coins;
    public TotalBonesUI? bones;
    public LevelSystemUI? exp;
    public Image? blackOverlay;
    public SceneObject? exclImage;

    public bool JuicyIAPButtonActive
    {
        get => button != null && button.enabled;
        set
        {
            if (button != null) button.enabled = value;
        }
    }

    /// <summary>Puts a wallet on the parent, keeping the widget's own placement, and starts it.</summary>
    public static PlayerStash Add(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var template = Resources.Load<SceneObject>(TemplatePath)
            ?? throw new InvalidOperationException($"The wallet template \"{TemplatePath}\" is missing.");
        var stash = EngineObject.Instantiate(template, parent, false).GetComponent<PlayerStash>()
            ?? throw new InvalidOperationException($"The template \"{TemplatePath}\" carries no PlayerStash at its root.");
        stash.Init();
        return stash;
    }

    /// <summary>The first wallet under the root, or none.</summary>
    public static PlayerStash? Get(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var found = root.GetComponentInChildren<PlayerStash>(true);
        return found == null ? null : found;
    }

    public void Init()
    {
        button.Ref()?.OnRelease(OnTap);
        this.Subscribe(Topics.PlayerStashUpdate, UpdateValues);
        this.Subscribe(Topics.PlayerStashShake, Shake);
        bool tapped = Saver.Instance.GetBool(Saver.PLAYER_STASH_CLICKED, false);
        if (exclImage != null && (tapped || !Saver.Instance.GetBool(Saver.PARK_UNLOCK_TUTORIAL, false))) exclImage.SetActive(false);
    }

    public void OnTap()
    {
        if (!Finger.IsSingle()) return;
        Saver.Instance.SetBool(Saver.PLAYER_STASH_CLICKED, true);
        if (exclImage != null) exclImage.SetActive(false);
        if (Display.Contains<IAPScreen>()) return;
        Display.Add<IAPScreen>(-1).Init(null);
    }

    /// <summary>Off and on again: every counter re-reads its balance.</summary>
    public void UpdateValues()
    {
        if (root == null) return;
        root.SetActive(false);
        root.SetActive(true);
    }

    public void UpdateCoinsText(int overrideValue) => coins.Ref()?.UpdateValue(overrideValue);

    public void UpdateBonesText(int overrideValue) => bones.Ref()?.UpdateValue(overrideValue);

    public void Shake()
    {
        if (root == null) return;
        var t = root.transform;
        Tween.Complete(t);
        t.DOPunchRotation(ShakePunch, 1f, 10, 1f).OnComplete(() => t.localRotation = Quaternion.Identity);
    }

    public void SetInteractable(bool isInteractable)
    {
        if (canvasGroup == null) return;
        canvasGroup.interactable = isInteractable;
        canvasGroup.blocksRaycasts = isInteractable;
    }

    public void Darken(float alpha, float time)
    {
        blackOverlay.Ref()?.DOFade(alpha, time).SetEase(Ease.InSine);
    }
}
