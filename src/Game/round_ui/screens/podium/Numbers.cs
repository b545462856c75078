using Engine;

namespace Screen.EndGame.Snapshot;

/// <summary>The numbers 1, 2 and 3 on the podium's blocks; the fourth place has none.</summary>
public class Numbers : Component
{
    public MeshRenderer[] renderers = [];

    public void Set(int idx, Color color)
    {
        if (idx < 0 || idx >= renderers.Length || idx > 2) return;
        // Each number has a material of its own, so colouring one leaves the others alone.
        renderers[idx].material.color = color;
    }
}
