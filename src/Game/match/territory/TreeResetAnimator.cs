using System.Collections;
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
        for (int i = 0; i < renderers.Length; i++) _defaultColors[i] = renderers[i].material.color;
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
        if (treeNumber == id) StartCoroutine(Strike());
    }

    private IEnumerator Strike()
    {
        yield return new WaitForSeconds(Territory.ResetDelaySeconds);
        var at = transform.position;
        Effects.Factory.MakeLightning(at, null);
        Audio.Speaker.Play("power_reset_tree", Audio.Channel.SFX, at);
        for (int i = 0; i < renderers.Length; i++)
        {
            var material = renderers[i].material;
            Tween.Kill(material);
            // The alpha stays: a tree faded over the player's dog stays faded while it burns.
            material.color = new Color(Charred.r, Charred.g, Charred.b, material.color.a);
            material.DOColor(_defaultColors[i], FadeSeconds).SetDelay(FadeDelaySeconds).SetTarget(material);
        }
    }
}
