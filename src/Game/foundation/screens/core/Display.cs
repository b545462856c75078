using Derud;
using Engine;

namespace Screen;

/// <summary>
/// Every live screen, at most one per screen class, on one canvas that outlives scene loads. <see cref="Add{T}"/>
/// builds a screen from its template "Screens/" + class name, orders it, registers it and announces it on the bus;
/// the caller then runs the screen's own Init. Removing a screen reports it and destroys its object, or, for a class
/// that may be kept (<see cref="IKeptScreen"/>), hides it under the canvas for the next Add of its class.
/// </summary>
public static class Display
{
    /// <summary>The resource folder of screen templates.</summary>
    public const string Path = "Screens/";
    /// <summary>The canvas template every screen is parented under.</summary>
    public const string CanvasPath = "Screens/Core/Screen.Display";
    /// <summary>The canvas the interface effects are drawn on, made with the screen canvas.</summary>
    public const string EffectsCanvasPath = "Screens/Core/Screen.Effects";

    private static readonly Dictionary<Type, BaseScreen> _screens = new();
    // The registry's order: the order in which the live screens were registered.
    private static readonly List<Type> _order = new();
    /// <summary>Hidden screens a class keeps at most: the one shown and one that replaces it while it is up.</summary>
    public const int KeptPerClass = 2;

    // The hidden screens of each class that may be kept (removed, or made ready); never among the live screens.
    private static readonly Dictionary<Type, Stack<BaseScreen>> _kept = new();
    private static Canvas? _canvas;
    // The template path and analytics events of each screen class, made once: a kept screen comes and goes in play.
    private static readonly Dictionary<Type, Names> _names = new();

    static Display() => EngineHost.RegisterReset(() =>
    {
        _screens.Clear();
        _order.Clear();
        _kept.Clear();
        _canvas = null;
    });

    /// <summary>The live screen of each screen class.</summary>
    public static IReadOnlyDictionary<Type, BaseScreen> Screens => _screens;

    /// <summary>The persistent canvas, made from its template on first use (and again should it have been destroyed).</summary>
    public static Canvas Canvas
    {
        get
        {
            if (_canvas == null) _canvas = CreateCanvas();
            return _canvas;
        }
    }

    /// <summary>The canvas's transform: the parent of every screen.</summary>
    public static RectTransform Root => Canvas.rectTransform;

    private static Canvas CreateCanvas()
    {
        var template = Resources.Load<SceneObject>(CanvasPath)
            ?? throw new InvalidOperationException($"The screen canvas template \"{CanvasPath}\" is missing.");
        var instance = EngineObject.Instantiate(template);
        var canvas = instance.GetComponent<Canvas>();
        if (canvas == null)
        {
            EngineObject.DestroyImmediate(instance);
            throw new InvalidOperationException($"The template \"{CanvasPath}\" carries no canvas.");
        }
        EngineObject.DontDestroyOnLoad(instance);
        CreateEffectsCanvas();
        return canvas;
    }

    /// <summary>The effects canvas lives beside the screens, so a button's press or a park's poofs show wherever a screen can.</summary>
    private static void CreateEffectsCanvas()
    {
        if (Effects.Display.Canvas != null) return;
        var template = Resources.Load<SceneObject>(EffectsCanvasPath);
        if (template == null) return;
        var effects = EngineObject.Instantiate(template);
        effects.name = Effects.Display.OBJECT_NAME;
        EngineObject.DontDestroyOnLoad(effects);
    }

    /// <summary>
    /// Builds the screen of class T on top (or at sibling <paramref name="index"/> of the canvas), replacing the live
    /// screen of that class, and announces it; a kept screen of the class comes back instead of a new one. A missing
    /// template, or one without a T at its root, is a fault.
    /// </summary>
    public static T Add<T>(int index = -1) where T : BaseScreen
    {
        var type = typeof(T);
        string path = NamesOf(type).Path;
        var template = Resources.Load<SceneObject>(path)
            ?? throw new InvalidOperationException($"The screen template \"{path}\" is missing.");
        var screen = TakeKept<T>(template, index) ?? Build<T>(template, path, index);

        if (_screens.TryGetValue(type, out var previous)) Remove(previous);
        _screens[type] = screen;
        _order.Remove(type);
        _order.Add(type);

        if (Utility.AnalyticsUtility.ShouldTrack(screen)) Analytics.Tracker.NewDesignEvent(NamesOf(type).Added);
        Publisher.Publish(Topics.ScreenAdded, screen);
        return screen;
    }

    private static T Build<T>(SceneObject template, string path, int index) where T : BaseScreen
    {
        var instance = EngineObject.Instantiate(template, Root, false);
        var screen = instance.GetComponent<T>();
        if (screen == null)
        {
            EngineObject.DestroyImmediate(instance);
            throw new InvalidOperationException($"The screen template \"{path}\" carries no {typeof(T).Name} at its root.");
        }
        if (index >= 0) instance.transform.SetSiblingIndex(index);
        return screen;
    }

    /// <summary>
    /// Builds hidden screens of class T ahead of play (up to <paramref name="copies"/>, at most
    /// <see cref="KeptPerClass"/>), woken as a new one is and kept as a removed one is, for the Adds to come to take:
    /// a screen first built in the middle of a round would make its whole tree there. None is announced.
    /// </summary>
    public static void MakeReady<T>(int copies = 1) where T : BaseScreen, IKeptScreen
    {
        var type = typeof(T);
        string path = NamesOf(type).Path;
        var template = Resources.Load<SceneObject>(path)
            ?? throw new InvalidOperationException($"The screen template \"{path}\" is missing.");
        var kept = KeptOf(type);
        PruneKept(kept);
        for (int i = kept.Count; i < Math.Min(copies, KeptPerClass); i++) Hide(Build<T>(template, path, -1), kept);
    }

    /// <summary>
    /// A kept screen of class T made as a new copy of the template would be, on top (or at sibling
    /// <paramref name="index"/>), or none.
    /// </summary>
    private static T? TakeKept<T>(SceneObject template, int index) where T : BaseScreen
    {
        if (!_kept.TryGetValue(typeof(T), out var kept)) return null;
        PruneKept(kept);
        var fresh = template.GetComponent<T>();
        if (fresh == null || !kept.TryPop(out var taken) || taken is not T screen) return null;

        ((IKeptScreen)screen).OnReused(fresh);
        screen.removed = false;
        screen.TimeDelta?.Restart();
        // A new copy's group is the template's, or a fresh one made as it wakes.
        var group = screen.CanvasGroup;
        var freshGroup = fresh.sceneObject.GetComponent<CanvasGroup>();
        group.alpha = freshGroup != null ? freshGroup.alpha : 1f;
        group.interactable = freshGroup == null || freshGroup.interactable;
        group.blocksRaycasts = freshGroup == null || freshGroup.blocksRaycasts;
        if (index >= 0) screen.transform.SetSiblingIndex(index);
        else screen.transform.SetAsLastSibling();
        if (template.activeSelf) screen.sceneObject.SetActive(true);
        return screen;
    }

    /// <summary>Lets go of kept screens that went with their canvas (or lie under one no longer in use).</summary>
    private static void PruneKept(Stack<BaseScreen> kept)
    {
        while (kept.TryPeek(out var top) && (top == null || top.sceneObject == null || _canvas == null || top.transform.parent != _canvas.rectTransform))
        {
            kept.Pop();
            if (top != null) EngineObject.Destroy(top.sceneObject);
        }
    }

    private static Stack<BaseScreen> KeptOf(Type type)
    {
        if (!_kept.TryGetValue(type, out var kept)) _kept[type] = kept = new Stack<BaseScreen>(KeptPerClass);
        return kept;
    }

    /// <summary>The live screen of class T, or null.</summary>
    public static T? Get<T>() where T : BaseScreen
    {
        if (!_screens.TryGetValue(typeof(T), out var screen)) return null;
        var typed = screen as T;
        return typed == null ? null : typed;
    }

    public static bool TryGet<T>(out T screen) where T : BaseScreen
    {
        screen = Get<T>()!;
        return screen != null;
    }

    public static bool Contains<T>() where T : BaseScreen => _screens.ContainsKey(typeof(T));

    public static void Remove<T>() where T : BaseScreen
    {
        if (_screens.TryGetValue(typeof(T), out var screen)) Remove(screen);
    }

    /// <summary>
    /// Unregisters, reports ("screen.removed") and destroys a screen, or hides and keeps it when its class may be kept
    /// (at once: nothing of it is seen or heard again). A screen goes once: removing it again (a fade that ends after
    /// the screen was cleared away) does nothing more.
    /// </summary>
    public static void Remove(BaseScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.removed) return;
        screen.removed = true;

        bool alive = !screen.IsDestroyed && !screen.sceneObject.IsDestroyed;
        if (alive && Utility.AnalyticsUtility.ShouldTrack(screen))
        {
            var names = NamesOf(screen.GetType());
            Analytics.Tracker.NewDesignEvent(names.Removed);
            var time = screen.TimeDelta;
            Analytics.Tracker.NewDesignEvent(names.Time, time != null ? (float)time.Delta.TotalSeconds : 0f);
        }
        var type = Unregister(screen);
        Publisher.Publish(Topics.ScreenRemoved, screen);
        if (!alive || (type != null && Keep(type, screen))) return;
        EngineObject.Destroy(screen.sceneObject);
    }

    private static Names NamesOf(Type type)
    {
        if (!_names.TryGetValue(type, out var names))
        {
            string name = type.Name;
            _names[type] = names = new Names(Path + name, "Screen:Add:" + name, "Screen:Remove:" + name, "Screen:Time:" + name);
        }
        return names;
    }

    private sealed record Names(string Path, string Added, string Removed, string Time);

    /// <summary>Hides a removed screen of a class that may be kept, for an Add of its class to come; false when its class keeps enough.</summary>
    private static bool Keep(Type type, BaseScreen screen)
    {
        if (screen is not IKeptScreen || _canvas == null || screen.transform.parent != _canvas.rectTransform) return false;
        var kept = KeptOf(type);
        PruneKept(kept);
        if (kept.Count >= KeptPerClass) return false;
        Hide(screen, kept);
        return true;
    }

    private static void Hide(BaseScreen screen, Stack<BaseScreen> kept)
    {
        screen.sceneObject.SetActive(false);
        // Shown again, its components start as a new copy's do.
        screen.sceneObject.StartAgainWhenShown();
        ((IKeptScreen)screen).OnKept();
        kept.Push(screen);
    }

    /// <summary>
    /// Drops the registry entry that holds this screen and returns its class, or none. The entry of its class is left
    /// alone when it already holds a newer screen of that class, so a late removal of a replaced screen never orphans
    /// its successor.
    /// </summary>
    private static Type? Unregister(BaseScreen screen)
    {
        for (int i = 0; i < _order.Count; i++)
        {
            var type = _order[i];
            if (!ReferenceEquals(_screens[type], screen)) continue;
            _screens.Remove(type);
            _order.RemoveAt(i);
            return type;
        }
        return null;
    }

    public static void RemoveAll()
    {
        foreach (var screen in GetAll()) Remove(screen);
    }

    /// <summary>The live screens, in the order they were registered.</summary>
    public static BaseScreen[] GetAll()
    {
        var all = new BaseScreen[_order.Count];
        for (int i = 0; i < all.Length; i++) all[i] = _screens[_order[i]];
        return all;
    }

    public static void HideAll()
    {
        foreach (var screen in GetAll()) screen.Hide();
    }

    public static void ShowAll()
    {
        foreach (var screen in GetAll()) screen.Show();
    }
}
