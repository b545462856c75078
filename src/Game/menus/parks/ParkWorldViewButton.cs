using Engine;
using Screen;
using Screen.Utility;

/// <summary>
/// The front's upgrade button: it shows the current park's upgrade icon and answers only for a park the player owns;
/// a tap flies the map into the park's upgrade view, which opens the upgrade screen.
/// </summary>
public class ParkWorldViewButton : JuicyButton
{
    /// <summary>After every icon update, so what hangs on the button (its level pips) follows.</summary>
    public event Action? OnUpdateIcon;

    protected override void Start() => OnRelease(OpenParkUpgrade);

    public void OpenParkUpgrade()
    {
        if (!Finger.IsSingle()) return;
        World.Overworld.Instance.Ref()?.OpenParkUpgradeView();
    }

    /// <summary>The front calls it when the selected park changes.</summary>
    public void UpdateIcon()
    {
        var park = World.Overworld.Instance.Ref()?.currentWorld.Ref();
        if (park != null && image != null && IconAsset.SpriteOf(IconFinder.GetWorldUpgradeIcon(park.worldType)) is { } sprite) image.sprite = sprite;
        interactable = park != null && !park.IsLocked;
        OnUpdateIcon?.Invoke();
    }
}
