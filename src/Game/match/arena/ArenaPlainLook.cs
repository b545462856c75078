using Engine;

/// <summary>
/// Marks a part of the arena's plain look (ground, fence, sun, a tree's trunk and crown) that a park's
/// theme replaces with its own. Hiding switches off only what is drawn or lit, so colliders stay.
/// </summary>
public class ArenaPlainLook : Component
{
    /// <summary>Part of a tree: only that tree's themed model replaces it.</summary>
    public bool partOfTree;

    public void Hide()
    {
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.enabled = false;
        var light = GetComponent<Light>();
        if (light != null) light.enabled = false;
    }

    /// <summary>The plain look of the arena round the trees: a theme scene brings its own ground, fence and sun.</summary>
    public static void HideGroundAndSun()
    {
        foreach (var part in EngineObject.FindObjectsByType<ArenaPlainLook>())
        {
            if (!part.partOfTree) part.Hide();
        }
    }

    /// <summary>The plain look of one tree, when a themed model dresses it.</summary>
    public static void HideUnder(Transform tree)
    {
        foreach (var part in tree.GetComponentsInChildren<ArenaPlainLook>(true))
        {
            if (part.partOfTree) part.Hide();
        }
    }
}
