using System.Numerics;
using Engine;

/// <summary>
/// Shows a tree's state on the ground round its trunk: the owner's colour ring (refreshed every 30th
/// frame), the pee fill as a disc growing with the fill in the colour of the seat whose pee it is, and
/// the reward icon above the crown. The round is drawn in the world, so the ring and the fill are flat
/// discs rather than interface images.
/// </summary>
public class TerritoryUI : Component
{
    /// <summary>Frames between two refreshes of the owner ring.</summary>
    public const int RingRefreshFrames = 30;

    public Territory? m_territory;
    /// <summary>The fill disc; its scale across follows the fill.</summary>
    public MeshRenderer? m_peeFillAmount;
    public ObjectPlayerSwapper[] m_wedges = [];
    public MeshRenderer? m_ownerIndicator;
    public SceneObject? m_powerupIconFilter;
    public int updatedelay;
    public int owner = -1;

    /// <summary>The fill disc's diameter when the tree is full.</summary>
    public float fillDiameter = 1f;

    /// <summary>Raised when the owner shown changes, for the theme's tree model to take that seat's look.</summary>
    public event Action<int>? OwnerShown;

    protected override void Start()
    {
        if (m_territory == null) m_territory = GetComponent<Territory>();
        updatedelay = 0;
        // The fill takes its own material now, while the round sets up, not at the tree's first pee in play.
        if (m_peeFillAmount != null) _ = m_peeFillAmount.material;
    }

    protected override void Update()
    {
        var tree = m_territory;
        if (tree == null) return;
        var colors = Treasury.Get?.playerColors;

        if (updatedelay == 0)
        {
            for (int i = 0; i < m_wedges.Length; i++)
            {
                if (m_wedges[i] != null) m_wedges[i].sceneObject.SetActive(false);
            }
            if (m_ownerIndicator != null)
            {
                m_ownerIndicator.enabled = true;
                // The ring keeps its own see-through amount; only the hue says who owns the tree.
                var ring = tree.CurrentOwner < 0 || colors == null ? Color.white : colors.GetColor(tree.CurrentOwner);
                m_ownerIndicator.material.color = new Color(ring.r, ring.g, ring.b, m_ownerIndicator.material.color.a);
            }
        }
        if (++updatedelay >= RingRefreshFrames) updatedelay = 0;

        if (m_peeFillAmount != null)
        {
            bool any = tree.PeeOnTreePlayerID != -1;
            m_peeFillAmount.enabled = any;
            if (any)
            {
                float fill = tree.maxPee > 0f ? tree.CurrentPeeAmount / tree.maxPee : 0f;
                var s = m_peeFillAmount.transform.localScale;
                float across = fillDiameter * fill;
                if (s.X != across) m_peeFillAmount.transform.localScale = new Vector3(across, s.Y, across);
                if (colors != null) m_peeFillAmount.material.color = colors.GetColor(tree.PeeOnTreePlayerID);
            }
        }

        if (m_powerupIconFilter != null && m_powerupIconFilter.activeSelf != (tree.reward != null))
        {
            m_powerupIconFilter.SetActive(tree.reward != null);
            if (tree.reward != null) ShowRewardIcon(tree.reward);
        }

        if (tree.CurrentOwner != owner)
        {
            owner = tree.CurrentOwner;
            OwnerShown?.Invoke(owner);
        }
    }

    /// <summary>The icon takes the reward's own tree shape and colour.</summary>
    private void ShowRewardIcon(Powerup reward)
    {
        var renderer = m_powerupIconFilter!.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        if (reward.m_treeIcon != null) renderer.mesh = reward.m_treeIcon;
        renderer.material.color = RewardLook.ColorOf(reward);
    }
}
