using System.Numerics;
using Engine;

/// <summary>
/// The ground ring, the fill disc and the reward star of a tree, built onto a tree that has no display of
/// its own, just above the arena's zone mark.
/// </summary>
public static class TreeDisplayParts
{
    /// <summary>The ring's outer diameter: a little wider than the zone a dog pees in.</summary>
    public const float RingDiameter = 4.3f;

    /// <summary>The fill disc's diameter when the tree is full: inside the ring.</summary>
    public const float FillDiameter = 3.7f;

    public static TerritoryUI AddTo(Territory tree)
    {
        var root = tree.transform;
        var ui = tree.sceneObject.AddComponent<TerritoryUI>();
        ui.m_territory = tree;
        ui.m_ownerIndicator = Disc(root, "Owner Ring", 0.03f, RingDiameter, new Color(1f, 1f, 1f, 0.55f));
        ui.m_peeFillAmount = Disc(root, "Pee Fill", 0.05f, FillDiameter, new Color(1f, 1f, 1f, 0.7f));
        ui.m_peeFillAmount.transform.localScale = new Vector3(0f, 0.01f, 0f);
        ui.fillDiameter = FillDiameter;

        var icon = new SceneObject("Reward Icon");
        icon.transform.SetParent(root, false);
        icon.transform.localPosition = new Vector3(0f, 5.3f, 0f);
        icon.transform.localRotation = QuaternionX.Euler(0f, 0f, 45f);
        icon.transform.localScale = new Vector3(0.6f, 0.6f, 0.6f);
        var r = icon.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        r.sharedMaterial = new Material(RewardLook.RewardGold, "Reward Icon");
        icon.SetActive(false);
        ui.m_powerupIconFilter = icon;
        return ui;
    }

    private static MeshRenderer Disc(Transform parent, string name, float height, float diameter, Color color)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = new Vector3(0f, height, 0f);
        o.transform.localScale = new Vector3(diameter, 0.01f, diameter);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(PrimitiveType.Cylinder);
        r.sharedMaterial = new Material(color, name);
        return r;
    }
}
