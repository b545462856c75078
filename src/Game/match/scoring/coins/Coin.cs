using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// A floating number over the arena: it rises 3 units and shrinks away over 2 s, then goes back to its
/// pool. The object lives in the world; its text sits on the effects canvas over the object's screen point.
/// </summary>
public class Coin : Component
{
    public const float RiseUnits = 3f;
    public const float Seconds = 2f;

    /// <summary>Text size at scale 1, in reference pixels.</summary>
    public const int FontSize = 40;

    public Text? pointsText;
    public Tween? tween;

    [NonSerialized] private Action? _done;

    public void Show(int price, Vector3 position, Color color)
    {
        // A copy handed out again while its number still runs starts over from where it is asked to be.
        if (tween != null && tween.IsActive()) tween.Complete(false);
        transform.position = position;
        transform.localScale = Vector3.One;
        var text = pointsText = pointsText.Ref() ?? MakeText();
        if (text != null)
        {
            text.text = price.ToString(CultureInfo.InvariantCulture);
            text.color = color;
            text.sceneObject.SetActive(true);
        }
        _done ??= Done;
        tween = Tween.Sequence()
            .Append(transform.DOMove(new Vector3(0f, RiseUnits, 0f), Seconds).SetRelative().SetEase(Ease.InOutSine))
            .Join(transform.DOScale(0f, Seconds).SetEase(Ease.InOutSine))
            .SetAutoKill(true)
            .OnComplete(_done);
        Place();
    }

    protected override void LateUpdate() => Place();

    protected override void OnDisable()
    {
        if (pointsText != null) pointsText.sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (pointsText != null) EngineObject.Destroy(pointsText.sceneObject);
    }

    private void Done() => SimplePool.Despawn(sceneObject);

    /// <summary>The text over the object's point on the screen, as large as the object's scale.</summary>
    private void Place()
    {
        var text = pointsText;
        var cam = Camera.main;
        var canvas = Effects.Display.Canvas;
        if (text == null || cam == null || canvas == null || text.transform is not RectTransform rt) return;
        var p = cam.WorldToScreenPoint(transform.position);
        float k = canvas.scaleFactor;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(p.X, p.Y) / k;
        rt.localScale = transform.localScale;
        // Behind the camera there is nothing to show.
        text.enabled = p.Z > 0f;
    }

    private static Text? MakeText()
    {
        var root = Effects.Display.Root;
        if (root == null) return null;
        var o = SceneObject.CreateUI("Coin Points", root);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = new Vector2(160f, 60f);
        var text = o.AddComponent<Text>();
        text.fontSize = FontSize;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }
}
