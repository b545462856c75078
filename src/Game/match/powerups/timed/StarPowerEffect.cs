/*
 * Shows and hides one aura object, sizes it to the requested range and moves the held sound source
 * to this component's position on every update.
 */
using Engine;

/// <summary>The golden aura round a dog with star power, with its sound following the dog.</summary>
public class StarPowerEffect : Component
{
    public SceneObject? m_effect;
    [NonSerialized] public Audio.Source? source;

    public bool IsShowing => m_effect != null && m_effect.activeSelf;

    protected override void Awake() => StopEffect();

    public void StartEffect(float range)
    {
        // Scales this object, the parent of the aura's parts, so one factor resizes them together.
        transform.localScale = new System.Numerics.Vector3(range, range, range);
        if (m_effect != null) m_effect.SetActive(true);
        source = Audio.Speaker.Play("power_star_power", Audio.Channel.SFX, transform.position);
    }

    public void StopEffect()
    {
        if (m_effect != null) m_effect.SetActive(false);
        // Without a source, Update has nothing left to move.
        source = null;
    }

    protected override void Update()
    {
        if (source != null) source.Raw.transform.position = transform.position;
    }
}
