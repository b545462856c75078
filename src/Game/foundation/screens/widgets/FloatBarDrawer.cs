using Engine;

/// <summary>Fills a bar image to value ÷ maximum every frame (water, progress).</summary>
public class FloatBarDrawer : Component
{
    public FloatReference m_floatVal = new();
    public FloatReference m_maxVal = new();
    public Image? m_barImage;

    protected override void Update()
    {
        if (m_barImage == null) return;
        float max = m_maxVal.Value;
        // The maximum is meant to be positive; without one the bar shows empty rather than garbage.
        m_barImage.fillAmount = max > 0f ? m_floatVal.Value / max : 0f;
    }
}
