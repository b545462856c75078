/*
 * Hands out a fixed array of lines afresh on every update, in the set's order, then hides the
 * lines left over, so a tree that loses its reward also loses its line.
 */
using System.Numerics;
using Engine;

/// <summary>Draws a line from itself to each tree that carries a reward powerup, as many as it has lines.</summary>
public class PlayerTreeModiferLineDrawer : Component
{
    public TreeLine[] m_lineRenderers = [];
    public TerritoriesRunTimeSet? m_allTerritories;
    public Vector3 m_workVector3;

    protected override void Awake()
    {
        if (m_allTerritories == null) m_allTerritories = Treasury.Get?.territorySet;
    }

    protected override void Update()
    {
        int used = 0;
        var trees = m_allTerritories;
        if (trees != null)
        {
            var from = transform.position;
            var items = trees.Items;
            for (int i = 0; i < items.Count && used < m_lineRenderers.Length; i++)
            {
                var tree = items[i];
                if (tree == null || tree.reward == null) continue;
                // A null slot is still used up, so its tree gets no line this frame.
                var line = m_lineRenderers[used++];
                if (line == null) continue;
                line.sceneObject.SetActive(true);
                m_workVector3 = tree.transform.position;
                // Takes the drawer's own height, which keeps the line level.
                m_workVector3.Y = from.Y;
                line.SetPoints(from, m_workVector3);
                line.SetColor(RewardLook.ColorOf(tree.reward));
            }
        }
        // With 4 lines and 1 rewarded tree, used is 1 and indices 1 to 3 are hidden.
        for (int i = used; i < m_lineRenderers.Length; i++)
        {
            var line = m_lineRenderers[i];
            if (line != null && line.sceneObject.activeSelf) line.sceneObject.SetActive(false);
        }
    }
}
