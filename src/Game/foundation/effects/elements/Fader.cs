/*
 * Records each renderer's colour once, then derives alpha from the time since the last enable, so
 * a reused copy fades afresh.
 */
using Engine;

namespace Effects.Elements;

/// <summary>Fades the renderers below it to nothing: fully seen for <see cref="delay"/> seconds, gone <see cref="duration"/> seconds later.</summary>
public class Fader : Component
{
    public float delay = 1.5f;
    public float duration = 1f;

    private MeshRenderer[] _renderers = [];
    private Color[] _colors = [];
    private float _shownAt;

    protected override void Awake()
    {
        _renderers = GetComponentsInChildren<MeshRenderer>(true);
        _colors = new Color[_renderers.Length];
        for (int i = 0; i < _renderers.Length; i++) _colors[i] = _renderers[i].material.color;
    }

    protected override void OnEnable()
    {
        _shownAt = Engine.Time.time;
        Apply(1f);
    }

    /// <summary>
    /// With the defaults, 2 s after showing gives 1 - (2 - 1.5) / 1 = 0.5; the 0.01 floor prevents
    /// division by zero.
    /// </summary>
    protected override void Update()
        => Apply(1f - Mathf.Clamp01((Engine.Time.time - _shownAt - delay) / MathF.Max(0.01f, duration)));

    private void Apply(float k)
    {
        // Scales the recorded alpha, not the current one, so repeated calls do not compound.
        for (int i = 0; i < _renderers.Length; i++)
            if (_renderers[i] != null) _renderers[i].material.color = _colors[i].WithAlpha(_colors[i].a * k);
    }
}
