namespace Engine;

/// <summary>
/// Runs a behaviour script on its object. The script comes from <see cref="Script"/> (or
/// <see cref="SetScript"/>) or from the text resource at <see cref="ScriptPath"/>. On its first tick
/// (or <see cref="Load"/>) it binds once against the [Task] methods of the components on its own object,
/// so task components added before then are found; a script fault throws at that moment with its line.
/// While enabled it ticks once a frame in Update; disabled, it pauses where it is (waits do not count
/// the time); <see cref="Reset"/> makes the next tick start again at the root.
/// </summary>
public sealed class BehaviourTree : Component
{
    private TextAsset? _script;
    private string? _scriptPath;
    [NonSerialized] private BehaviourRunner? _runner;
    [NonSerialized] private BehaviourScriptException? _loadError;
    [NonSerialized] private int _tickedFrame = -1;

    /// <summary>The script text; wins over <see cref="ScriptPath"/>. Fixed once the tree is loaded.</summary>
    public TextAsset? Script
    {
        get => _script;
        set
        {
            EnsureNotLoaded();
            _script = value;
        }
    }

    /// <summary>The resource path of the script text (e.g. "Bots/Bot"), used when <see cref="Script"/> is not set.</summary>
    public string? ScriptPath
    {
        get => _scriptPath;
        set
        {
            EnsureNotLoaded();
            _scriptPath = value;
        }
    }

    /// <summary>Sets the script from text; <paramref name="name"/> is what error messages call it.</summary>
    public void SetScript(string text, string name) => Script = new TextAsset(name, text);

    public bool IsLoaded => _runner != null;

    /// <summary>Why the script did not load, once a load was tried and failed.</summary>
    public BehaviourScriptException? LoadError => _loadError;

    /// <summary>The result of the last tick; None before the first tick and after a reset.</summary>
    public BehaviourStatus Status => _runner?.Status ?? BehaviourStatus.None;

    public bool IsRunning => Status == BehaviourStatus.Running;

    /// <summary>Parses and binds the script now, if not done yet.</summary>
    /// <exception cref="BehaviourScriptException">The script is missing, does not parse or does not bind.</exception>
    public void Load()
    {
        if (_runner != null) return;
        if (_loadError != null) throw _loadError;
        try
        {
            var asset = _script ?? (_scriptPath != null ? Resources.Load<TextAsset>(_scriptPath) : null);
            if (asset == null)
                throw new BehaviourScriptException(_scriptPath ?? name, 0,
                    _scriptPath == null ? "the behaviour tree has no script" : "no text resource at this path");
            var owners = new List<object>();
            foreach (var c in sceneObject.ComponentList)
                if (c is not Transform && !c.IsDestroyed) owners.Add(c);
            _runner = BehaviourScript.Parse(asset.text, asset.name).Bind(owners);
        }
        catch (BehaviourScriptException e)
        {
            _loadError = e;
            throw;
        }
    }

    /// <summary>One pass over the tree now (loading it first if needed). The frame's own tick is then skipped,
    /// so a tree is never ticked twice in a frame.</summary>
    public BehaviourStatus Tick()
    {
        Load();
        _tickedFrame = Time.frameCount;
        return _runner!.Tick();
    }

    /// <summary>The next tick starts again at the root; every running task is interrupted and starts afresh.</summary>
    public void Reset() => _runner?.Reset();

    protected internal override void Update()
    {
        // A script that failed to load was reported once; the tree stays idle rather than failing each frame.
        if (_loadError != null || _tickedFrame == Time.frameCount) return;
        Tick();
    }

    private void EnsureNotLoaded()
    {
        if (_runner != null) throw new InvalidOperationException($"The behaviour tree on '{name}' is already loaded; its script is bound once.");
    }
}
