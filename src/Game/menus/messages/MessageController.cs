using Engine;

namespace Messages;

/// <summary>
/// The scene's message cards, at most one per kind: a card is built from its template "Messages/" + its class name
/// on the screen canvas. The controller is a scene component; with none in the scene no card shows.
/// </summary>
public class MessageController : Component
{
    public const string Path = "Messages/";

    private static MessageController? _instance;

    static MessageController() => EngineHost.RegisterReset(() => _instance = null);

    [NonSerialized] private readonly Dictionary<Type, BaseMessage> _live = new();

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

    /// <summary>Shows a card of kind T (replacing a live one of that kind); none when the kind has no template.</summary>
    public T? Add<T>(MessageDirection dir, int index) where T : BaseMessage
    {
        var template = Resources.Load<SceneObject>(Path + typeof(T).Name);
        if (template == null)
        {
            Log.Warning($"No message card template \"{Path + typeof(T).Name}\".");
            return null;
        }
        if (_live.TryGetValue(typeof(T), out var old) && old != null) Destroy(old.sceneObject);
        var card = Instantiate(template, Screen.Display.Root, false).GetComponent<T>();
        if (card == null) return null;
        if (index >= 0) card.transform.SetSiblingIndex(index);
        card.direction = dir;
        _live[typeof(T)] = card;
        card.Init();
        return card;
    }
}
