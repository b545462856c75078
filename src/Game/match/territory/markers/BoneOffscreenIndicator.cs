using Engine;

/// <summary>The bone's marker: a pale colour that runs through the hues once a second.</summary>
public class BoneOffscreenIndicator : OffScreenIndicator
{
    public Image? image;
    public float brightness = 1f;
    public float saturation = 0.15f;
    public float alpha = 0.9f;

    public override void UpdateIndicator()
    {
        base.UpdateIndicator();
        if (image == null) return;
        var c = ColorHsv.ToRgb(Time.time % 1f, saturation, brightness);
        c.a = alpha;
        image.color = c;
    }
}
