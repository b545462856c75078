using Engine;

namespace Effects.Elements;

/// <summary>Flashes the renderers below it on and off for a moment after it is shown, then hides them (a lightning bolt).</summary>
public class Flicker : Component
{
    /// <summary>Seconds the flashing lasts.</summary>
    public float duration = 0.6f;
    /// <summary>Flashes per second.</summary>
    public float rate = 18f;

    private MeshRenderer[] _renderers = [];
    private float _shownAt;

    protected override void Awake() => _renderers = GetComponentsInChildren<MeshRenderer>(true);

    protected override void OnEnable() => _shownAt = Engine.Time.time;

    protected override void Update()
    {
        float t = Engine.Time.time - _shownAt;
        // Two beats lit, one dark: it reads as a crackle, not a blink.
        bool lit = t < duration && (int)(t * rate) % 3 != 2;
        foreach (var r in _renderers)
            if (r != null) r.enabled = lit;
    }
}
