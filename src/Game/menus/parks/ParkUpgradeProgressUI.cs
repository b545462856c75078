using Engine;
using Screen.Utility;

/// <summary>
/// The level pips on the front's upgrade button: pip i shows once the park has passed level i (none at level 0 or
/// for a park not owned, three at level 3), and the backing fades like the button when the button does not answer.
/// </summary>
public class ParkUpgradeProgressUI : Component
{
    public ParkWorldViewButton? button;
    public List<SceneObject> images = new();
    public Image? backgroundImage;

    protected override void Start()
    {
        if (button != null) button.OnUpdateIcon += UpdateProgress;
    }

    protected override void OnEnable() => UpdateProgress();

    protected override void OnDestroy()
    {
        if (button != null) button.OnUpdateIcon -= UpdateProgress;
    }

    public void UpdateProgress()
    {
        var park = World.Overworld.Instance.Ref()?.currentWorld.Ref();
        int level = park?.UpgradeLevel ?? -1;
        for (int i = 0; i < images.Count; i++)
        {
            if (images[i] != null) images[i].SetActive(i < level);
        }
        if (backgroundImage == null || button == null) return;
        float alpha = button.interactable ? 1f : button.colors.disabledColor.a;
        backgroundImage.color = backgroundImage.color.WithAlpha(alpha);
    }
}
