namespace Engine;

/// <summary>
/// The shared description of an animation controller: named states with their clips, the parameters, and the
/// bones the clips pose. Many animators play one controller; each keeps its own time and parameter values.
/// The first state added is where an animator starts. Names are looked up by <see cref="Animator.StringToHash"/>,
/// so two names with one hash are refused when added.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<string> _bones = new();
    private readonly Dictionary<int, int> _stateByHash = new();
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly Dictionary<string, int> _boneByPath = new(StringComparer.Ordinal);
    private readonly HashSet<int> _missingStates = new();
    private readonly HashSet<int> _missingParameters = new();
    private AnimatorState[] _stateArray = [];
    private bool _prepared;

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorParameter> parameters => _parameters;
    /// <summary>Every bone path that some state's clip poses, in order of first use.</summary>
    public IReadOnlyList<string> bones => _bones;

    /// <summary>Grows with every change, so animators bound to an older layout bind again.</summary>
    internal int version { get; private set; }

    public AnimatorController AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var p = new AnimatorParameter(name, type, defaultValue);
        if (_parameterByHash.TryGetValue(p.nameHash, out var i))
            throw new ArgumentException($"Controller '{this.name}' already has a parameter '{_parameters[i].name}' with the id of '{name}'.", nameof(name));
        _parameterByHash[p.nameHash] = _parameters.Count;
        _parameters.Add(p);
        version++;
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        var s = new AnimatorState(this, name, clip, speed);
        if (_stateByHash.TryGetValue(s.nameHash, out var i))
            throw new ArgumentException($"Controller '{this.name}' already has a state '{_states[i].name}' with the id of '{name}'.", nameof(name));
        s.boneMap = new int[clip.bones.Count];
        for (int b = 0; b < s.boneMap.Length; b++)
        {
            var path = clip.bones[b];
            if (!_boneByPath.TryGetValue(path, out var index))
            {
                index = _bones.Count;
                _boneByPath[path] = index;
                _bones.Add(path);
            }
            s.boneMap[b] = index;
        }
        _stateByHash[s.nameHash] = _states.Count;
        _states.Add(s);
        Changed();
        return s;
    }

    internal void Changed()
    {
        _prepared = false;
        version++;
    }

    public AnimatorState? GetState(string name) => _stateByHash.TryGetValue(Animator.StringToHash(name), out var i) ? _states[i] : null;

    public bool HasState(int nameHash) => _stateByHash.ContainsKey(nameHash);

    internal int StateIndex(int nameHash) => _stateByHash.TryGetValue(nameHash, out var i) ? i : -1;

    internal int ParameterIndex(int nameHash) => _parameterByHash.TryGetValue(nameHash, out var i) ? i : -1;

    internal AnimatorState[] StateArray => _stateArray;

    /// <summary>Resolves the states' exits once before the first animator binds; an exit to no state is a fault of the controller.</summary>
    internal void Prepare()
    {
        if (_prepared) return;
        foreach (var s in _states)
        {
            if (s.exitState == null) { s.exitIndex = -1; continue; }
            s.exitIndex = StateIndex(Animator.StringToHash(s.exitState));
            if (s.exitIndex < 0) throw new InvalidOperationException($"Controller '{name}': state '{s.name}' exits to '{s.exitState}', which it does not have.");
        }
        _stateArray = _states.ToArray();
        _prepared = true;
    }

    // A name the game asks for but the controller lacks is logged once, not every frame.
    internal bool FirstMissingState(int nameHash) => _missingStates.Add(nameHash);
    internal bool FirstMissingParameter(int nameHash) => _missingParameters.Add(nameHash);
}
