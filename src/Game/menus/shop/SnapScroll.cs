using System.Numerics;
using Engine;

/// <summary>
/// A horizontal strip of cards that always settles with one card in its middle. While the player drags it (mouse, or a
/// finger), the card nearest the middle becomes the target; let go, it glides that card to the middle by an exponential
/// approach. A tap on a card, the wheel or the arrow keys choose a card too. Every choice is reported to
/// <see cref="callback"/>, and a change of card plays "swipe_shop".
/// </summary>
public class SnapScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public delegate void OnChange(SnapElement element);

    public const string SwipeSound = "swipe_shop";
    /// <summary>
    /// A jump that cannot bring the card closer (a strip laid out so it cannot be centred) gives up after this many
    /// tries, so the frame always ends.
    /// </summary>
    public const int MaxTeleports = 8;

    public RectTransform? content;
    /// <summary>How quickly a released strip closes on its target: the share of the gap closed per second, roughly.</summary>
    public float snapPower = 10f;
    [NonSerialized] public List<SnapElement> elements = new();
    [NonSerialized] public SnapElement? snapTarget;
    /// <summary>A card to jump to, at the start of the next frame.</summary>
    [NonSerialized] public SnapElement? overrideTarget;
    [NonSerialized] public OnChange? callback;
    /// <summary>Whether the keyboard's left and right keys step this strip (only the shown strip of a top screen listens).</summary>
    [NonSerialized] public Func<bool>? acceptsKeys;
    [NonSerialized] private bool _dragging;
    /// <summary>The target the swipe was last played for; a fresh listing's first card is taken without a sound.</summary>
    [NonSerialized] private SnapElement? _heard;
    [NonSerialized] private bool _quiet;

    public SnapElement? SnapTarget
    {
        get => snapTarget;
        set
        {
            if (value == null || !value.enabled) return;
            snapTarget = value;
            callback?.Invoke(value);
        }
    }

    public bool IsDragging => _dragging;

    protected override void OnEnable()
    {
        snapTarget = null;
        overrideTarget = null;
        _dragging = false;
        _heard = null;
        _quiet = true;
    }

    /// <summary>Finds the cards afresh (in the order they lie) and forgets the targets; a tap on a card chooses it.</summary>
    public void UpdateElements()
    {
        snapTarget = null;
        overrideTarget = null;
        _heard = null;
        _quiet = true;
        elements.Clear();
        if (content == null) return;
        foreach (var child in content.Children)
        {
            if (!child.sceneObject.activeSelf || child.sceneObject.IsDestroyed) continue;
            var element = child.sceneObject.GetComponent<SnapElement>();
            if (element == null) continue;
            elements.Add(element);
            var chosen = element;
            element.button.Ref()?.OnRelease(() => OnSnapButtonRelease(chosen));
        }
    }

    public void OnSnapButtonRelease(SnapElement element) => SnapTarget = element;

    /// <summary>The canvas-unit distance from the element's centre to the strip's centre, positive while it lies to the left.</summary>
    public float CalculateDelta(SnapElement element)
    {
        var strip = ((RectTransform)transform).canvasRect;
        var card = ((RectTransform)element.transform).canvasRect;
        return strip.Center.X - card.Center.X;
    }

    /// <summary>Puts the element in the middle at once.</summary>
    public void TeleportToElement(SnapElement element)
    {
        element.delta = CalculateDelta(element);
        MoveContent(element.delta);
        element.delta = CalculateDelta(element);
    }

    /// <summary>One frame's step of the glide towards the element.</summary>
    public void SnapToElement(SnapElement element)
    {
        element.delta = CalculateDelta(element);
        float step = element.delta * MathF.Min(1f, snapPower * Time.unscaledDeltaTime);
        MoveContent(step);
    }

    /// <summary>Moves the cards right by canvas units (left for a negative amount).</summary>
    private void MoveContent(float canvasUnits)
    {
        if (content == null || canvasUnits == 0f) return;
        var parentScale = content.parent is RectTransform p ? p.ComputeLayout().Scale.X : 1f;
        if (parentScale == 0f) return;
        content.anchoredPosition += new Vector2(canvasUnits / parentScale, 0f);
    }

    protected override void Update()
    {
        if (overrideTarget != null)
        {
            CentreOverride();
            SnapTarget = overrideTarget;
            overrideTarget = null;
        }

        if (snapTarget != null && !_dragging) SnapToElement(snapTarget);

        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element == null) continue;
            element.delta = CalculateDelta(element);
            if (_dragging && element.enabled && (snapTarget == null || snapTarget.Distance > element.Distance)) SnapTarget = element;
        }

        if (acceptsKeys != null && acceptsKeys())
        {
            if (Input.GetKeyDown(KeyCode.LeftArrow)) Step(-1);
            else if (Input.GetKeyDown(KeyCode.RightArrow)) Step(1);
        }

        // Once per change of card, however it was chosen: a drag, a tap, the wheel or a key.
        if (snapTarget != _heard)
        {
            if (!_quiet) Audio.Speaker.Play(SwipeSound, Audio.Channel.SFX);
            _heard = snapTarget;
        }
        _quiet = false;
    }

    /// <summary>Jumps until the card is within a unit of the middle, or until a jump no longer brings it closer.</summary>
    private void CentreOverride()
    {
        var target = overrideTarget!;
        float off = MathF.Abs(CalculateDelta(target));
        for (int i = 0; i < MaxTeleports && off > 1f; i++)
        {
            TeleportToElement(target);
            float now = MathF.Abs(CalculateDelta(target));
            if (now >= off) break;
            off = now;
        }
    }

    /// <summary>Chooses the card that many places right of the target (left for a negative count), stopping at the ends.</summary>
    public void Step(int direction)
    {
        if (elements.Count == 0) return;
        int at = snapTarget != null ? elements.IndexOf(snapTarget) : -1;
        int sign = direction < 0 ? -1 : 1;
        for (int i = Math.Clamp(at + direction, 0, elements.Count - 1); i >= 0 && i < elements.Count; i += sign)
        {
            if (elements[i] == null || !elements[i].enabled) continue;
            if (elements[i] != snapTarget) SnapTarget = elements[i];
            return;
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (content == null) return;
        var canvas = content.canvas;
        float k = canvas != null ? canvas.scaleFactor : 1f;
        MoveContent(eventData.delta.X / (k == 0f ? 1f : k));
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>A notch of the wheel steps one card; turning it away from the player goes left.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        var d = MathF.Abs(eventData.scrollDelta.X) > MathF.Abs(eventData.scrollDelta.Y) ? eventData.scrollDelta.X : -eventData.scrollDelta.Y;
        if (d != 0f) Step(d > 0f ? 1 : -1);
    }
}
