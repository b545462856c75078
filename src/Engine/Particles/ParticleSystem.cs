using System.Numerics;

namespace Engine;

/// <summary>
/// A CPU particle emitter. Settings are plain properties, so a template's system is copied whole by Instantiate;
/// what it is doing now (its particles, its clock) belongs to each copy alone.
///
/// Life of a system: enabling it (its object becoming active, a pooled effect handed out again) restarts it when
/// <see cref="playOnAwake"/> is set; disabling it stops it and clears its particles. While playing it emits for
/// <see cref="duration"/> seconds after <see cref="startDelay"/> (over and over when <see cref="loop"/> is set): a
/// steady <see cref="emissionRate"/> plus the <see cref="bursts"/> of each cycle. <see cref="Stop"/> ends emission
/// at once and the particles already out live their lives; when the last one has died, the
/// <see cref="stopAction"/> runs. The engine's <see cref="ParticleSimulation"/> steps every enabled system once
/// per frame on game time, after LateUpdate; random draws come from the shared <see cref="RandomSource"/>, so a
/// seeded run replays the same particles.
/// </summary>
public sealed class ParticleSystem : Component
{
    internal static readonly List<ParticleSystem> Enabled = new();
    /// <summary>Gravity at a gravity modifier of 1, in world units per second squared.</summary>
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private float _duration = 1f;
    private int _maxParticles = 100;

    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private int _count;
    [NonSerialized] private float _time;
    [NonSerialized] private double _rateCarry;
    [NonSerialized] private bool _playing, _emitting, _finishing;
    [NonSerialized] private int _slot = -1;
    [NonSerialized] private List<ParticleSystem>? _family;
    private const int FamilyRoom = 4;

    static ParticleSystem() => EngineHost.RegisterReset(() =>
    {
        foreach (var s in Enabled) s._slot = -1;
        Enabled.Clear();
    });

    /// <summary>Seconds of one emission cycle (at least 0.01).</summary>
    public float duration { get => _duration; set => _duration = MathF.Max(0.01f, value); }
    public bool loop { get; set; } = true;
    public bool playOnAwake { get; set; } = true;
    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay { get; set; }
    public ParticleRange startLifetime { get; set; } = 1f;
    public ParticleRange startSpeed { get; set; } = 2f;
    /// <summary>Edge length of a particle in world units (at the object's scale).</summary>
    public ParticleRange startSize { get; set; } = 0.2f;
    /// <summary>Degrees at birth.</summary>
    public ParticleRange startRotation { get; set; }
    /// <summary>Degrees per second.</summary>
    public ParticleRange rotationSpeed { get; set; }
    /// <summary>Colour of every particle at birth; with a palette it tints the palette's colours.</summary>
    public Color startColor { get; set; } = Color.white;
    /// <summary>When set, each particle is born in one of these colours, drawn at random (confetti).</summary>
    public Color[]? palette { get; set; }
    /// <summary>1 falls as a stone does; 0 floats.</summary>
    public float gravityModifier { get; set; }
    /// <summary>Share of its speed a particle loses per second (air resistance for smoke and confetti).</summary>
    public float damping { get; set; }
    public int maxParticles { get => _maxParticles; set => _maxParticles = Math.Max(0, value); }
    public ParticleSimulationSpace simulationSpace { get; set; }
    public ParticleStopAction stopAction { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;
    public ParticleBurst[]? bursts { get; set; }
    public ParticleShape shape { get; set; } = new(ParticleShapeKind.Cone, 0.2f);
    /// <summary>Multiplies each particle's colour over its life; none leaves it as it was born.</summary>
    public ParticleGradient? colorOverLifetime { get; set; }
    /// <summary>Multiplies each particle's size over its life.</summary>
    public ParticleCurve? sizeOverLifetime { get; set; }
    public ParticleRenderMode renderMode { get; set; }
    public ParticleSprite sprite { get; set; }
    public ParticleBlend blend { get; set; }
    /// <summary>Render layer 0..31 (see <see cref="Camera.cullingMask"/>).</summary>
    public int renderLayer { get; set; }

    public int particleCount => _count;
    /// <summary>The live particles, in the simulation space.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);
    /// <summary>Seconds into the current cycle (0 during the start delay).</summary>
    public float time => MathF.Max(0f, _time);
    /// <summary>Play was called and the system has neither been stopped nor finished its last cycle's particles.</summary>
    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public bool isStopped => !_playing && _count == 0;

    /// <summary>The enabled systems (the back end draws these; the simulation steps them).</summary>
    public static IReadOnlyList<ParticleSystem> AllEnabled => Enabled;

    /// <summary>From the simulation space to the world.</summary>
    public Matrix4x4 simulationToWorld => simulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : transform.localToWorldMatrix;

    /// <summary>Size factor from the simulation space to the world (world-space particles took their scale at birth).</summary>
    public float simulationScale => simulationSpace == ParticleSimulationSpace.World ? 1f : LargestAxis(transform.lossyScale);

    public Color ColorOf(in Particle p) => colorOverLifetime is { } g ? p.color * g.Evaluate(p.normalizedAge) : p.color;

    public float SizeOf(in Particle p) => sizeOverLifetime is { } c ? p.size * c.Evaluate(p.normalizedAge) : p.size;

    /// <summary>Starts (or restarts after a stop) this system and, by default, those below it.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        foreach (var s in Family()) s.PlaySelf();
    }

    /// <summary>Ends emission; the particles out live on unless <paramref name="clear"/> removes them too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren) { StopSelf(clear); return; }
        foreach (var s in Family()) s.StopSelf(clear);
    }

    /// <summary>Removes every live particle at once (emission goes on if playing).</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren) { _count = 0; return; }
        foreach (var s in Family()) s._count = 0;
    }

    /// <summary>Whether the system (and by default those below it) emits or still shows particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (!withChildren) return _emitting || _count > 0;
        foreach (var s in Family())
            if (s._emitting || s._count > 0) return true;
        return false;
    }

    /// <summary>Emits particles at once, playing or not (they are then stepped like any other).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity();
        Matrix4x4 toWorld = simulationSpace == ParticleSimulationSpace.World ? transform.localToWorldMatrix : Matrix4x4.Identity;
        float scale = simulationSpace == ParticleSimulationSpace.World ? LargestAxis(transform.lossyScale) : 1f;
        int n = Math.Min(count, _particles.Length - _count);
        for (int i = 0; i < n; i++) Spawn(ref _particles[_count++], toWorld, scale);
    }

    protected internal override void OnEnable()
    {
        _slot = Enabled.Count;
        Enabled.Add(this);
        if (playOnAwake)
        {
            _count = 0;
            _playing = false;
            PlaySelf();
        }
    }

    protected internal override void OnDisable()
    {
        _playing = _emitting = _finishing = false;
        _count = 0;
        if (_slot < 0) return;
        int last = Enabled.Count - 1;
        var moved = Enabled[last];
        Enabled[_slot] = moved;
        moved._slot = _slot;
        Enabled.RemoveAt(last);
        _slot = -1;
    }

    private void PlaySelf()
    {
        if (!isActiveAndEnabled) return;
        _finishing = false;
        if (_playing) return;
        _playing = _emitting = true;
        _time = -startDelay;
        _rateCarry = 0;
        EnsureCapacity();
    }

    private void StopSelf(bool clear)
    {
        if (clear) _count = 0;
        _emitting = false;
        if (!_playing) return;
        _playing = false;
        _finishing = true;
    }

    /// <summary>This system and the active ones below it, in a list kept for reuse.</summary>
    private List<ParticleSystem> Family()
    {
        _family ??= new List<ParticleSystem>(FamilyRoom);
        _family.Clear();
        sceneObject.CollectInChildren(_family, false);
        return _family;
    }

    /// <summary>The particle buffer and the family list, made before play so that a first play makes neither.</summary>
    internal void ReserveParticles()
    {
        EnsureCapacity();
        _family ??= new List<ParticleSystem>(FamilyRoom);
    }

    private void EnsureCapacity()
    {
        if (_particles.Length == _maxParticles) return;
        var bigger = new Particle[_maxParticles];
        _count = Math.Min(_count, _maxParticles);
        Array.Copy(_particles, bigger, _count);
        _particles = bigger;
    }

    /// <summary>One frame: emission, then every particle ages and moves. True when the stop action is due now.</summary>
    internal bool Step(float dt)
    {
        if (dt <= 0f) return false;
        if (_emitting) Advance(dt);
        Move(dt);
        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
            _finishing = true;
        }
        if (!_finishing || _count > 0) return false;
        _finishing = false;
        return stopAction != ParticleStopAction.None;
    }

    internal void RunStopAction()
    {
        if (IsDestroyed) return;
        if (stopAction == ParticleStopAction.Destroy) Destroy(sceneObject);
        else if (stopAction == ParticleStopAction.Disable) sceneObject.SetActive(false);
    }

    /// <summary>Moves the cycle clock over [t0, t1), emitting what falls in it, cycle by cycle.</summary>
    private void Advance(float dt)
    {
        float t0 = _time, t1 = _time + dt;
        _time = t1;
        if (t1 <= 0f) return;
        if (t0 < 0f) t0 = 0f;
        while (true)
        {
            EmitSpan(t0, MathF.Min(t1, _duration));
            if (t1 < _duration) return;
            if (!loop)
            {
                _emitting = false;
                _time = _duration;
                return;
            }
            t0 = 0f;
            t1 -= _duration;
            _time = t1;
        }
    }

    private void EmitSpan(float from, float to)
    {
        _rateCarry += emissionRate * (double)(to - from);
        // A hair of slack, so ten frames of 0.1 s at 10 per second make ten particles, not nine.
        int n = (int)(_rateCarry + 1e-6);
        _rateCarry = Math.Max(0, _rateCarry - n);
        var b = bursts;
        if (b != null)
            for (int i = 0; i < b.Length; i++)
                if (b[i].time >= from && b[i].time < to) n += b[i].count;
        Emit(n);
    }

    private void Spawn(ref Particle p, in Matrix4x4 toWorld, float scale)
    {
        shape.Sample(out var position, out var direction);
        var velocity = direction * startSpeed.Draw();
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.TransformNormal(velocity, toWorld);
        }
        p.position = position;
        p.velocity = velocity;
        p.age = 0f;
        p.lifetime = MathF.Max(0.01f, startLifetime.Draw());
        p.size = startSize.Draw() * scale;
        p.rotation = startRotation.Draw();
        p.spin = rotationSpeed.Draw();
        var colors = palette;
        p.color = colors is { Length: > 0 } ? colors[RandomSource.Range(0, colors.Length)] * startColor : startColor;
        p.axis = renderMode == ParticleRenderMode.Billboard ? Vector3.UnitZ : RandomSource.onUnitSphere;
    }

    private void Move(float dt)
    {
        if (_count == 0) return;
        var g = Gravity * gravityModifier;
        // Gravity pulls down in the world whatever the system's own orientation.
        if (gravityModifier != 0f && simulationSpace == ParticleSimulationSpace.Local)
            g = Vector3.TransformNormal(g, transform.worldToLocalMatrix);
        float keep = damping > 0f ? MathF.Max(0f, 1f - damping * dt) : 1f;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + g * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            i++;
        }
    }

    private static float LargestAxis(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
