using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// An animation controller on a scene object. It plays the named states of a shared <see cref="AnimatorController"/>
/// (each a clip of procedural motion) and poses the bones, transforms below this object, every frame after the
/// components' Update and before their LateUpdate. It runs headless too, so game code may read the state it is in.
/// Parameters (float, int, bool, trigger) are set by name or by id (<see cref="StringToHash"/>); a cross-fade blends
/// from the outgoing pose into the new state's over its duration in seconds.
///
/// The bones' rest poses are read when the animator first runs with its controller and every clip offsets those,
/// so code that places a bone itself should place a parent or a child of it. A disabled animator leaves the
/// bones where it last posed them. Nothing is allocated per frame once bound.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;

    /// <summary>Multiplies how fast every state plays; 0 holds the pose.</summary>
    public float speed = 1f;

    [NonSerialized] private AnimatorController? _bound;
    [NonSerialized] private int _boundVersion;
    [NonSerialized] private Transform?[] _bones = [];
    [NonSerialized] private BonePose[] _rest = [];
    [NonSerialized] private BonePose[] _pose = [];
    [NonSerialized] private BonePose[] _from = [];
    [NonSerialized] private float[] _values = [];
    [NonSerialized] private int _current = -1;
    [NonSerialized] private float _currentTime;
    // The outgoing state of a cross-fade, or -1 while fading from the frozen blend of an interrupted one.
    [NonSerialized] private int _previous = -1;
    [NonSerialized] private float _previousTime;
    [NonSerialized] private bool _fading;
    [NonSerialized] private float _fadeElapsed;
    [NonSerialized] private float _fadeDuration;
    [NonSerialized] internal AnimationSystem? _system;
    [NonSerialized] internal int _slot = -1;
    private readonly AnimationPose _sampler = new();

    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            PutBonesAtRest();
            _controller = value;
            _bound = null;
        }
    }

    /// <summary>The id of a state or parameter name: the same for the same text in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }

    public bool isInitialized => _bound != null;
    public int parameterCount => _controller?.parameters.Count ?? 0;

    public void SetFloat(string name, float value) => SetValue(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetValue(id, value, null);
    public float GetFloat(string name) => GetValue(StringToHash(name), name);
    public float GetFloat(int id) => GetValue(id, null);

    public void SetInteger(string name, int value) => SetValue(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetValue(id, value, null);
    public int GetInteger(string name) => (int)GetValue(StringToHash(name), name);
    public int GetInteger(int id) => (int)GetValue(id, null);

    public void SetBool(string name, bool value) => SetValue(StringToHash(name), value ? 1f : 0f, name);
    public void SetBool(int id, bool value) => SetValue(id, value ? 1f : 0f, null);
    public bool GetBool(string name) => GetValue(StringToHash(name), name) != 0f;
    public bool GetBool(int id) => GetValue(id, null) != 0f;

    public void SetTrigger(string name) => SetValue(StringToHash(name), 1f, name);
    public void SetTrigger(int id) => SetValue(id, 1f, null);
    public void ResetTrigger(string name) => SetValue(StringToHash(name), 0f, name);
    public void ResetTrigger(int id) => SetValue(id, 0f, null);

    /// <summary>
    /// Switches to the state at once. With no <paramref name="normalizedTime"/> a state that is already playing
    /// carries on and any other starts from its beginning; with one, the state starts there (0 to 1).
    /// Layer 0 and -1 (any) name the one layer there is.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Go(StringToHash(stateName), 0f, layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Go(stateNameHash, 0f, layer, normalizedTime, null);

    /// <summary>Like <see cref="Play(string,int,float)"/>, blending from the present pose over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Go(StringToHash(stateName), duration, layer, normalizedTime, stateName);

    public void CrossFade(int stateNameHash, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Go(stateNameHash, duration, layer, normalizedTime, null);

    public bool HasState(int layer, int stateNameHash)
    {
        CheckLayer(layer);
        return _controller != null && _controller.HasState(stateNameHash);
    }

    /// <summary>The state last asked for (during a cross-fade, the one faded to) and how far it has played.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        CheckLayer(layer);
        if (!EnsureBound() || _current < 0) return default;
        return new AnimatorStateInfo(_bound!.StateArray[_current], _currentTime);
    }

    public bool IsInTransition(int layer)
    {
        CheckLayer(layer);
        return _fading;
    }

    /// <summary>
    /// Advances by <paramref name="deltaTime"/> seconds (times <see cref="speed"/>) and poses the bones. The engine
    /// calls this every frame for enabled animators; call it only for one that is disabled and driven by hand.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update(float deltaTime)
    {
        if (!EnsureBound() || _current < 0) return;
        var states = _bound!.StateArray;
        float step = deltaTime * speed;
        var state = states[_current];
        _currentTime += step * state.speed;
        if (_fading)
        {
            if (_previous >= 0) _previousTime += step * states[_previous].speed;
            _fadeElapsed += MathF.Abs(step);
        }
        if (state.exitIndex >= 0 && _currentTime >= state.exitTime * state.clip.length)
        {
            // An exit into the state itself starts it over.
            Enter(state.exitIndex, 0f, state.exitDuration);
            state = states[_current];
        }

        Sample(state, _currentTime, _pose);
        if (_fading)
        {
            float w = _fadeDuration > 0f ? _fadeElapsed / _fadeDuration : 1f;
            if (w >= 1f) _fading = false;
            else
            {
                if (_previous >= 0) Sample(states[_previous], _previousTime, _from);
                for (int i = 0; i < _pose.Length; i++) _pose[i] = BonePose.Lerp(_from[i], _pose[i], w);
            }
        }
        Apply();
    }

    protected internal override void OnEnable() => AnimationSystem.Add(this);

    protected internal override void OnDisable() => AnimationSystem.Remove(this);

    private void Go(int hash, float duration, int layer, float normalizedTime, string? stateName)
    {
        CheckLayer(layer);
        if (duration < 0f || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration));
        if (!EnsureBound()) return;
        int target = _bound!.StateIndex(hash);
        if (target < 0)
        {
            if (_bound.FirstMissingState(hash))
                EngineLog.Warning($"Animator on '{name}': controller '{_bound.name}' has no state '{stateName ?? hash.ToString()}'.");
            return;
        }
        bool fromStart = float.IsNegativeInfinity(normalizedTime);
        if (target == _current && fromStart) return;
        float start = fromStart ? 0f : normalizedTime * _bound.StateArray[target].clip.length;
        Enter(target, start, duration);
    }

    private void Enter(int target, float startTime, float duration)
    {
        if (duration > 0f && _current >= 0)
        {
            if (_fading)
            {
                Array.Copy(_pose, _from, _pose.Length);
                _previous = -1;
            }
            else
            {
                _previous = _current;
                _previousTime = _currentTime;
            }
            _fading = true;
            _fadeElapsed = 0f;
            _fadeDuration = duration;
        }
        else _fading = false;
        _current = target;
        _currentTime = startTime;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sample(AnimatorState state, float time, BonePose[] into)
    {
        for (int i = 0; i < into.Length; i++) into[i] = BonePose.Rest;
        var clip = state.clip;
        float t = clip.isLooping ? Mathf.Repeat(time, clip.length) : Mathf.Clamp(time, 0f, clip.length);
        _sampler.Begin(this, into, state.boneMap, t, clip.length);
        clip.Sample(_sampler);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Apply()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            var t = _bones[i];
            if (t is null || t.IsDestroyed) continue;
            ref readonly var rest = ref _rest[i];
            ref readonly var p = ref _pose[i];
            // One write per bone: the three setters would each mark the bone's subtree moved.
            t.SetLocalPose(rest.position + p.position, rest.rotation * p.rotation, rest.scale * p.scale);
        }
    }

    private void SetValue(int id, float value, string? parameterName)
    {
        if (!EnsureBound()) return;
        int i = _bound!.ParameterIndex(id);
        if (i < 0) { MissingParameter(id, parameterName); return; }
        _values[i] = value;
    }

    private float GetValue(int id, string? parameterName)
    {
        if (!EnsureBound()) return 0f;
        int i = _bound!.ParameterIndex(id);
        if (i < 0) { MissingParameter(id, parameterName); return 0f; }
        return _values[i];
    }

    private void MissingParameter(int id, string? parameterName)
    {
        if (_bound!.FirstMissingParameter(id))
            EngineLog.Warning($"Animator on '{name}': controller '{_bound.name}' has no parameter '{parameterName ?? id.ToString()}'.");
    }

    /// <summary>Binds to the controller on first use and again after the controller changed; false without one.</summary>
    private bool EnsureBound()
    {
        var c = _controller;
        if (c is null) return false;
        if (ReferenceEquals(_bound, c) && _boundVersion == c.version) return true;
        Bind(c);
        return true;
    }

    private void Bind(AnimatorController c)
    {
        c.Prepare();
        bool sameController = ReferenceEquals(_bound, c);
        var oldBones = _bones;
        var oldRest = _rest;
        int n = c.bones.Count;
        _bones = new Transform?[n];
        _rest = new BonePose[n];
        _pose = new BonePose[n];
        _from = new BonePose[n];
        for (int i = 0; i < n; i++)
        {
            var t = FindBone(transform, c.bones[i]);
            _bones[i] = t;
            // A bone this animator already posed keeps the rest it had, not the pose it was left in.
            int known = sameController ? Array.IndexOf(oldBones, t) : -1;
            _rest[i] = t is null ? BonePose.Rest
                : known >= 0 ? oldRest[known]
                : new BonePose { position = t.localPosition, rotation = t.localRotation, scale = t.localScale };
            _pose[i] = BonePose.Rest;
            _from[i] = BonePose.Rest;
            if (t is null) EngineLog.Warning($"Animator on '{name}': no bone '{c.bones[i]}' below it for controller '{c.name}'.");
        }

        var oldValues = _values;
        _values = new float[c.parameters.Count];
        for (int i = 0; i < _values.Length; i++)
            _values[i] = sameController && i < oldValues.Length ? oldValues[i] : c.parameters[i].defaultValue;

        if (!sameController || _current >= c.StateArray.Length)
        {
            _current = c.StateArray.Length > 0 ? 0 : -1;
            _currentTime = 0f;
            _fading = false;
        }
        _bound = c;
        _boundVersion = c.version;
    }

    private void PutBonesAtRest()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            var t = _bones[i];
            if (t is null || t.IsDestroyed) continue;
            t.localPosition = _rest[i].position;
            t.localRotation = _rest[i].rotation;
            t.localScale = _rest[i].scale;
        }
        _bones = [];
        _rest = [];
    }

    /// <summary>A descendant by a path of object names separated by '/' (bound once, so the split is no per-frame cost).</summary>
    private static Transform? FindBone(Transform from, string path)
    {
        var current = from;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.Children)
                if (child.sceneObject.name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is not (0 or -1)) throw new ArgumentOutOfRangeException(nameof(layer), $"Animators have one layer (0); {layer} was asked for.");
    }
}
