using Engine;

/// <summary>
/// The strike on a tree's model when the tree is reset: after the tree's half-second delay, lightning and
/// its sound at the tree; the model burns near black at once and fades back to its colours 2 s later.
/// </summary>
public class TreeResetAnimator : Component
{
    public const float FadeDelaySeconds = 2f;
    public const float FadeSeconds = 0.5f;

    /// <summary>
    /// The burnt model's colour: near black, but the sun and the ambient light still shade it, so the tree keeps
    /// its form; pure black lights to one flat silhouette that reads as a tree the game failed to draw.
    /// </summary>
    public static readonly Color Charred = new(0.13f, 0.12f, 0.12f);

    public IntEvent? resetTreeEvent;
    public int id = -1;

    /// <summary>The model's renderers that turn black; every renderer under this object but the tree's display when none are given.</summary>
    public MeshRenderer[] renderers = [];

    [NonSerialized] private Color[] _defaultColors = [];
    [NonSerialized] private IntEvent.EventRaisedCB? _onReset;
    [NonSerialized] private ColorFade[] _fades = [];
    /// <summary>When the strikes to come fall (game time), earliest first.</summary>
    [NonSerialized] private readonly List<double> _strikesAt = new(4);

    protected override void OnEnable()
    {
        if (resetTreeEvent == null) resetTreeEvent = Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath);
        _onReset ??= OnReset;
        resetTreeEvent?.RegisterListener(_onReset);
    }

    protected override void OnDisable()
    {
        if (_onReset != null) resetTreeEvent?.UnregisterListener(_onReset);
    }

    protected override void Start()
    {
        var tree = GetComponentInParent<Territory>();
        if (id < 0 && tree != null) id = tree.treeNumber;
        if (renderers.Length == 0) renderers = ModelRenderers();
        _defaultColors = new Color[renderers.Length];
        _fades = new ColorFade[renderers.Length];
        for (int i = 0; i < renderers.Length; i++)
        {
            _defaultColors[i] = renderers[i].material.color;
            _fades[i] = new ColorFade();
        }
    }

    private MeshRenderer[] ModelRenderers()
    {
        var all = GetComponentsInChildren<MeshRenderer>(true);
        var ui = GetComponent<TerritoryUI>();
        var model = new List<MeshRenderer>(all.Length);
        foreach (var r in all)
        {
            if (ui != null && (r == ui.m_ownerIndicator || r == ui.m_peeFillAmount)) continue;
            if (ui?.m_powerupIconFilter != null && r.sceneObject == ui.m_powerupIconFilter) continue;
            model.Add(r);
        }
        return model.ToArray();
    }

    private void OnReset(int treeNumber)
    {
        // Trees are reset many times a round: the strike waits in a list and the fades are kept, not a routine
        // and tweens each time. Each reset strikes, however close they come.
        if (treeNumber == id) _strikesAt.Add(Time.timeAsDouble + Territory.ResetDelaySeconds);
    }

    /// <summary>After the frame's routines and tweens, where the strike's wait and the fades once ran.</summary>
    protected override void LateUpdate()
    {
        while (_strikesAt.Count > 0 && Time.timeAsDouble >= _strikesAt[0])
        {
            _strikesAt.RemoveAt(0);
            Strike();
        }
        for (int i = 0; i < _fades.Length; i++)
        {
            var fade = _fades[i];
            if (!fade.Running) continue;
            var material = renderers[i].material;
            if (fade.Step(Time.deltaTime, material.color, out var color)) material.color = color;
        }
    }

    private void Strike()
    {
        var at = transform.position;
        Effects.Factory.MakeLightning(at, null);
        Audio.Speaker.Play("power_reset_tree", Audio.Channel.SFX, at);
        for (int i = 0; i < renderers.Length; i++)
        {
            var material = renderers[i].material;
            Tween.Kill(material);
            // The alpha stays: a tree faded over the player's dog stays faded while it burns.
            material.color = new Color(Charred.r, Charred.g, Charred.b, material.color.a);
            _fades[i].Start(_defaultColors[i], FadeSeconds, FadeDelaySeconds);
        }
    }
}
