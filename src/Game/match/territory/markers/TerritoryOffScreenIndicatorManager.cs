/*
 * Builds a list of markers from templates and drives it every frame. Awake loads the templates and
 * makes an inactive bone marker unless one is assigned, OnEnable subscribes to the bone events,
 * and Start adds the tree markers. Update positions only what is in the list, so the bone events
 * both switch the bone marker's object and add it to or take it from that list.
 */
using Engine;

namespace Screen.Elements;

/// <summary>
/// The HUD's off-screen markers: one per tree present when the HUD starts (shown for trees with a reward),
/// and one bone marker reused for every bone event, aimed at the falling spawner and then at the bone.
/// </summary>
public class TerritoryOffScreenIndicatorManager : Component
{
    public SceneObject? m_indicatorTemplate;
    public List<OffScreenIndicator> allIndicators = new();
    public BoneOffscreenIndicator? boneIndicator;

    /// <summary>
    /// Held in a field so that OnDisable unregisters the very delegate OnEnable registered; ??=
    /// reuses it when the component is enabled again.
    /// </summary>
    [NonSerialized] private SceneObjectEvent.EventRaisedCB? _onBoneCreated;
    [NonSerialized] private SceneObjectEvent.EventRaisedCB? _onBoneDestroyed;

    protected override void Awake()
    {
        if (m_indicatorTemplate == null) m_indicatorTemplate = Resources.Load<SceneObject>(MarkerTemplates.TreePath);
        if (boneIndicator == null)
        {
            var template = Resources.Load<SceneObject>(MarkerTemplates.BonePath);
            if (template != null)
            {
                var bone = EngineObject.Instantiate(template, transform);
                bone.SetActive(false);
                boneIndicator = bone.GetComponent<BoneOffscreenIndicator>();
            }
        }
    }

    protected override void OnEnable()
    {
        _onBoneCreated ??= OnBoneCreated;
        _onBoneDestroyed ??= OnBoneDestroyed;
        var hub = Treasury.Get;
        hub?.boneCreatedEvent?.RegisterListener(_onBoneCreated);
        hub?.boneDestroyedEvent?.RegisterListener(_onBoneDestroyed);
    }

    protected override void OnDisable()
    {
        var hub = Treasury.Get;
        if (_onBoneCreated != null) hub?.boneCreatedEvent?.UnregisterListener(_onBoneCreated);
        if (_onBoneDestroyed != null) hub?.boneDestroyedEvent?.UnregisterListener(_onBoneDestroyed);
    }

    protected override void Start()
    {
        var trees = Treasury.Get?.territorySet;
        if (trees == null || m_indicatorTemplate == null) return;
        for (int i = 0; i < trees.Items.Count; i++)
        {
            var tree = trees.Items[i];
            if (tree == null) continue;
            var marker = EngineObject.Instantiate(m_indicatorTemplate, transform).GetComponent<TerritoryOffscreenIndicator>();
            if (marker == null) continue;
            // The target must be set here because the base UpdateIndicator returns early without
            // one; a tree with no offScreenPos is aimed at directly.
            marker.m_targetObj = tree.offScreenPos != null ? tree.offScreenPos : tree.sceneObject;
            marker.Setup(tree);
            allIndicators.Add(marker);
        }
        // The bone's marker joins them in play.
        allIndicators.EnsureCapacity(allIndicators.Count + 1);
    }

    protected override void Update()
    {
        for (int i = 0; i < allIndicators.Count; i++)
        {
            var marker = allIndicators[i];
            if (marker != null) marker.UpdateIndicator();
        }
    }

    private void OnBoneCreated(SceneObject? bone)
    {
        if (boneIndicator == null) return;
        boneIndicator.sceneObject.SetActive(true);
        // A second creation event before any destruction only changes the target; without this
        // check the marker would be listed twice and updated twice a frame.
        if (!allIndicators.Contains(boneIndicator)) allIndicators.Add(boneIndicator);
        boneIndicator.m_targetObj = bone;
    }

    private void OnBoneDestroyed(SceneObject? bone)
    {
        if (boneIndicator == null) return;
        boneIndicator.sceneObject.SetActive(false);
        // Ends the per-frame updates as well as the display; Remove does nothing when the marker
        // isn't listed.
        allIndicators.Remove(boneIndicator);
    }
}
