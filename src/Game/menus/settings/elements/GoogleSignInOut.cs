using Engine;

namespace Screen.Elements;

/// <summary>
/// The game-services switch of the settings: its picture and word follow whether the player is signed in, checked
/// after every frame, and a press signs in or out. The settings show it only on the platform whose game services the
/// player signs in to by hand.
/// </summary>
public class GoogleSignInOut : Component
{
    public Image? image;
    public Sprite? signedInSprite;
    public Sprite? signedOutSprite;
    public Localization.LocalizedTextField? text;
    [NonSerialized] public bool isSignedInLastFrame;

    protected override void Start() => SetVisuals(false);

    public void SetVisuals(bool active)
    {
        if (image != null) image.sprite = active ? signedInSprite : signedOutSprite;
        text?.SetWordId(active ? Localization.WordIds.Settings.SignedIn : Localization.WordIds.Settings.SignedOut);
    }

    protected override void LateUpdate() => TryUpdateVisuals();

    public void TryUpdateVisuals()
    {
        bool signedIn = Cloud.GameServices.IsInitialized;
        if (signedIn == isSignedInLastFrame) return;
        isSignedInLastFrame = signedIn;
        SetVisuals(signedIn);
    }

    public void Toggle()
    {
        if (Cloud.GameServices.IsInitialized) Cloud.GameServices.SignOut();
        else Cloud.GameServices.Init();
    }
}
