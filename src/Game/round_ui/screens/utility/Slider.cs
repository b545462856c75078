using Engine;

namespace Screen.Utility;

/// <summary>A bar between 0 and 1, drawn as an image filled from its left edge up to the value.</summary>
public class Slider : Component
{
    public Image? fillImage;
    [NonSerialized] private float _value;

    public float value
    {
        get => _value;
        set
        {
            _value = Mathf.Clamp01(value);
            if (fillImage != null) fillImage.fillAmount = _value;
        }
    }

    protected override void Awake()
    {
        if (fillImage == null) return;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.fillAmount = _value;
    }
}
