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
        ui.m_ownerIndicator = Disc(root, "Owner Ring", 0.03f, RingDiameter, new Color(1f, 1f, 1f, 0.8f));
        ui.m_ownerIndicator.mesh = Ring;
        ui.m_ownerIndicator.transform.localScale = new Vector3(RingDiameter, 1f, RingDiameter);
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

    /// <summary>How much of the ring's radius is its band: wide enough to read the seat colour from afar.</summary>
    private const float RingBand = 0.12f;

    private static Mesh? _ring;

    /// <summary>A flat band of unit diameter facing up: the owner ring, leaving the fill disc inside it visible.</summary>
    private static Mesh Ring => _ring ??= BuildRing(48);

    private static Mesh BuildRing(int segments)
    {
        var b = new MeshBuilder();
        const float outer = 0.5f, inner = outer * (1f - RingBand * 2f);
        for (int j = 0; j <= segments; j++)
        {
            float angle = j * MathF.Tau / segments;
            var d = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            b.AddVertex(d * outer, Vector3.UnitY, new Vector2(j / (float)segments, 1f));
            b.AddVertex(d * inner, Vector3.UnitY, new Vector2(j / (float)segments, 0f));
        }
        for (int j = 0; j < segments; j++)
        {
            int o = j * 2, i = o + 1, o2 = o + 2, i2 = o + 3;
            b.AddTriangle(i, o, o2);
            b.AddTriangle(i, o2, i2);
        }
        return b.ToMesh("Owner Ring");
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
