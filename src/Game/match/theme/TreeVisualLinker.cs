using System.Numerics;
using Engine;

namespace Customization;

/// <summary>
/// A park's model of one arena tree: it stands at the tree (at its own height), the tree's plain look
/// gives way to it, and the tree's display shows the owner on it through the model's swapper.
/// </summary>
public class TreeVisualLinker : Component
{
    /// <summary>The treeNumber of the arena tree this model dresses.</summary>
    public int m_treeIndex;
    public ModelVisualsSwapper? m_modelPlayerSwapper;

    [NonSerialized] private TerritoryUI? _display;
    [NonSerialized] private Action<int>? _showOwner;

    protected override void Start()
    {
        var tree = FindTree();
        if (tree == null)
        {
            EngineObject.Destroy(sceneObject);
            return;
        }

        var at = tree.transform.position;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
        ArenaPlainLook.HideUnder(tree.transform);
        sceneObject.AddComponent<CanopyFade>();
        // The model strikes on its own when the tree is reset (it carries its own reset animator).
        var plainStrike = tree.GetComponentInChildren<TreeResetAnimator>();
        if (plainStrike != null && GetComponentInChildren<TreeResetAnimator>() != null) plainStrike.enabled = false;

        _display = tree.GetComponentInChildren<TerritoryUI>();
        if (_display == null)
        {
            Log.Error($"Error: Could not find territoryUI in territory ({name})");
            return;
        }
        if (m_modelPlayerSwapper == null) return;
        _showOwner = m_modelPlayerSwapper.SetVisualsForPlayerNum;
        _display.OwnerShown += _showOwner;
        if (tree.CurrentOwner >= 0) m_modelPlayerSwapper.SetVisualsForPlayerNum(tree.CurrentOwner);
    }

    protected override void OnDestroy()
    {
        if (_display != null && _showOwner != null) _display.OwnerShown -= _showOwner;
    }

    private Territory? FindTree()
    {
        var trees = Treasury.Get?.territorySet;
        if (trees == null) return null;
        var items = trees.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] != null && items[i].treeNumber == m_treeIndex) return items[i];
        }
        return null;
    }
}
