using System.Numerics;
using Engine;

/// <summary>The marker templates: a round badge with an arrow on its rim, drawn from shapes.</summary>
internal static class MarkerTemplates
{
    public const string TreePath = "Screens/Elements/TerritoryOffScreenIndicator";
    public const string BonePath = "Screens/Elements/BoneOffScreenIndicator";

    private const float Badge = 56f;

    [Template(TreePath)]
    private static SceneObject Tree()
    {
        // A tree without a reward shows nothing, so the tree marker is its arrow alone.
        var o = Marker("Tree Marker", false, out var arrowImage, out var arrow);
        var marker = o.AddComponent<TerritoryOffscreenIndicator>();
        marker.m_arrowObj = arrow;
        marker.m_arrowImage = arrowImage;
        return o;
    }

    [Template(BonePath)]
    private static SceneObject Bone()
    {
        var o = Marker("Bone Marker", true, out var image, out var arrow);
        var marker = o.AddComponent<BoneOffscreenIndicator>();
        marker.m_arrowObj = arrow;
        marker.image = image;
        return o;
    }

    private static SceneObject Marker(string name, bool disc, out Image tinted, out SceneObject arrow)
    {
        var o = SceneObject.CreateUI(name);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = new Vector2(Badge, Badge);

        // The arrow turns about the badge's centre; its tip sits on the rim.
        arrow = SceneObject.CreateUI("Arrow", o.transform);
        var pivot = (RectTransform)arrow.transform;
        pivot.sizeDelta = new Vector2(Badge, Badge);
        var tip = SceneObject.CreateUI("Tip", arrow.transform);
        var tipRect = (RectTransform)tip.transform;
        tipRect.sizeDelta = new Vector2(22f, 22f);
        tipRect.anchoredPosition = new Vector2(0f, Badge * 0.5f);
        tipRect.localRotation = QuaternionX.Euler(0f, 0f, 45f);
        tinted = tip.AddComponent<Image>();
        tinted.raycastTarget = false;

        if (!disc) return o;
        var badge = o.AddComponent<Image>();
        badge.shape = ImageShape.Circle;
        badge.color = new Color(1f, 1f, 1f, 0.85f);
        badge.raycastTarget = false;
        return o;
    }
}
