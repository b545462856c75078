using System.Numerics;
using Engine;

namespace Messages;

/// <summary>
/// The scene's message cards, at most one of each kind: a card is built from its template "Messages/" + its class name
/// on the screen canvas, above every screen, and placed by a direction: stacked down the left or the right edge, at the
/// top or the bottom, or where its template has it. The cards outlive the scene (the canvas does), so whatever leaves
/// a scene that shows cards takes them all down first. With no controller in the scene no card shows.
/// </summary>
public class MessageController : Component
{
    public const string Path = "Messages/";

    /// <summary>The directions in the order they are walked.</summary>
    public static readonly MessageDirection[] Directions =
        [MessageDirection.Left, MessageDirection.Right, MessageDirection.Top, MessageDirection.Bottom, MessageDirection.None];

    /// <summary>How far a card reaches past its edge, so its rounded outer corners are tucked away.</summary>
    public const float EdgeOverlap = 5f;
    /// <summary>Where the first card of a side column stands (of the canvas height), and the step down to the next.</summary>
    public const float ColumnTop = 0.95f, ColumnStep = 0.2f;

    private static MessageController? _instance;

    static MessageController() => EngineHost.RegisterReset(() => _instance = null);

    [NonSerialized] public Dictionary<MessageDirection, Dictionary<Type, BaseMessage>> messages = new();

    /// <summary>The scene's controller, or none.</summary>
    public static MessageController? Instance
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = FindFirstObjectByType<MessageController>();
            return _instance;
        }
    }

    protected override void Awake() => InitialiseDictionary();

    public void InitialiseDictionary()
    {
        messages = new Dictionary<MessageDirection, Dictionary<Type, BaseMessage>>();
        foreach (var dir in Directions) messages[dir] = new Dictionary<Type, BaseMessage>();
    }

    /// <summary>Shows a new card of kind T, replacing a live one of that kind wherever it stands. A missing template is a fault.</summary>
    public T Add<T>(MessageDirection dir, int index) where T : BaseMessage
    {
        string path = Path + typeof(T).Name;
        var template = Resources.Load<SceneObject>(path)
            ?? throw new InvalidOperationException($"The message card template \"{path}\" is missing.");
        var card = Instantiate(template, Screen.Display.Root, false).GetComponent<T>()
            ?? throw new InvalidOperationException($"The message card template \"{path}\" carries no {typeof(T).Name}.");
        card.Init();
        if (index != -1) card.transform.SetSiblingIndex(index);
        if (Contains<T>()) Remove<T>();
        messages[dir][typeof(T)] = card;
        PositionMessageToDirection((RectTransform)card.transform, dir);
        return card;
    }

    public T? Get<T>() where T : BaseMessage
    {
        foreach (var dir in Directions)
            if (messages[dir].TryGetValue(typeof(T), out var m)) return (T)m;
        return null;
    }

    public bool TryGet<T>(out T result) where T : BaseMessage
    {
        result = Get<T>()!;
        return result != null;
    }

    public bool Contains<T>() where T : BaseMessage => TryGet<T>(out _);

    public void Remove<T>() where T : BaseMessage
    {
        foreach (var dir in Directions)
        {
            if (!messages[dir].Remove(typeof(T), out var m)) continue;
            if (m != null) m.Exit();
        }
    }

    /// <summary>
    /// Takes the card down. Only its own entry is dropped: a card on its way out (replaced, already leaving) never
    /// unregisters the newer card of its kind.
    /// </summary>
    public void Remove(BaseMessage m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var type = m.GetType();
        foreach (var dir in Directions)
            if (messages[dir].TryGetValue(type, out var registered) && ReferenceEquals(registered, m)) messages[dir].Remove(type);
        if (m != null) m.Exit();
    }

    public void RemoveAll()
    {
        foreach (var dir in Directions)
            foreach (var m in messages[dir].Values)
                if (m != null) m.Exit();
        InitialiseDictionary();
    }

    /// <summary>
    /// Puts the card against its edge: the side columns stack down from the top, one slot per card counted in that
    /// column when the card arrives. Cards that stay are not moved when others leave.
    /// </summary>
    public void PositionMessageToDirection(RectTransform rect, MessageDirection dir)
    {
        var size = rect.rect;
        float w = size.Width, h = size.Height;
        int n = messages[dir].Count;
        switch (dir)
        {
            case MessageDirection.Left:
                Place(rect, new Vector2(w * 0.5f - EdgeOverlap, 0f), new Vector2(0f, ColumnTop - ColumnStep * n));
                break;
            case MessageDirection.Right:
                Place(rect, new Vector2(-(w * 0.5f - EdgeOverlap), 0f), new Vector2(1f, ColumnTop - ColumnStep * n));
                break;
            case MessageDirection.Top:
                Place(rect, new Vector2(0f, -(h * 0.5f - EdgeOverlap)), new Vector2(0.5f, 1f));
                break;
            case MessageDirection.Bottom:
                Place(rect, new Vector2(0f, h * 0.5f - EdgeOverlap), new Vector2(0.5f, 0f));
                break;
        }
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 anchor)
    {
        rect.anchoredPosition = position;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
    }
}
