using Engine;

namespace Screen.Elements;

/// <summary>
/// One day of the daily rewards calendar: the day's label, its picture (a coin or a bone, or a dog or an item drawn by
/// the photo booth), the amount, the kind icon of a dog, costume or hat, and the tick of a claimed day. Days after the
/// first wear the grey look.
/// </summary>
public class DailyRewardElement : Component
{
    public RawImage? rawImage;
    public Image? image;
    public SceneObject? check;
    public Text? dayText;
    public Text? rewardText;
    public Image? dogIcon;
    public Image? costumeIcon;
    public Image? hatIcon;
    /// <summary>
    /// The grey look of the days still to come, multiplied into the pictures and icons. The interface draws no shader
    /// of its own, so the look is a cool grey tint; the coin and bone of a grey day's amount are grey sprites.
    /// </summary>
    public Color grayscaleMaterial = new(0.62f, 0.64f, 0.7f, 1f);

    protected override void Awake()
    {
        if (rawImage != null) rawImage.enabled = false;
        if (image != null) image.enabled = false;
        check?.SetActive(false);
        if (rewardText != null) rewardText.enabled = false;
        HideIcons();
    }

    public void HideIcons()
    {
        foreach (var icon in Icons())
            if (icon != null) icon.sceneObject.SetActive(false);
    }

    public void SetIcon(Image? icon)
    {
        HideIcons();
        if (icon != null) icon.sceneObject.SetActive(true);
    }

    public void SetReward(string text, Color? color)
    {
        if (rewardText == null) return;
        rewardText.text = text;
        rewardText.enabled = true;
        if (color is { } c) rewardText.color = c;
    }

    /// <summary>The pictures take the colour; the words keep theirs and take only its alpha.</summary>
    public void SetColor(Color c)
    {
        if (rawImage != null) rawImage.color = c;
        if (image != null) image.color = c;
        if (dayText != null) dayText.color = dayText.color.WithAlpha(c.a);
        if (rewardText != null) rewardText.color = rewardText.color.WithAlpha(c.a);
    }

    public void SetCheck() => check?.SetActive(true);

    public void SetGrayscale() => SetLook(grayscaleMaterial);

    public void SetDefault() => SetLook(Color.white);

    private void SetLook(Color tint)
    {
        if (rawImage != null) rawImage.tintColor = tint;
        if (image != null) image.tintColor = tint;
        foreach (var icon in Icons())
            if (icon != null) icon.tintColor = tint;
    }

    private Image?[] Icons() => [dogIcon, costumeIcon, hatIcon];
}
