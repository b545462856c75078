using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a clip. Whether it is playing follows the game clock: a clip of length L at pitch p plays for L / p seconds
/// of game time (for ever when looping, until stopped), with or without a sound device. A 3D source
/// (<see cref="spatialBlend"/> 1) is at full volume within <see cref="minDistance"/> of the listener and fades
/// linearly to silence at <see cref="maxDistance"/>. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private static readonly List<AudioSource> Voiced = new();
    private float _volume = 1f;
    private float _spatialBlend;
    private bool _playing;
    private double _startTime;
    private double _endTime;
    private int _voice;

    static AudioSource() => EngineHost.RegisterReset(() =>
    {
        foreach (var s in Voiced) s._voice = 0;
        Voiced.Clear();
    });

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Playback speed: 2 plays an octave up in half the time.</summary>
    public float pitch { get; set; } = 1f;
    public bool loop { get; set; }

    /// <summary>0 plays the same everywhere (2D), 1 fades and pans with the distance and side to the listener (3D).</summary>
    public float spatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Mathf.Clamp01(value);
    }

    public float minDistance { get; set; } = 1f;
    public float maxDistance { get; set; } = 50f;

    /// <summary>
    /// The play position in seconds of the clip (0 when not playing); a looping clip counts from its start again on
    /// each pass. Setting it while playing goes on from there, so a track can resume where it would have been.
    /// </summary>
    public float time
    {
        get
        {
            if (!isPlaying || clip == null || clip.length <= 0f) return 0f;
            double t = (Time.timeAsDouble - _startTime) * Speed;
            return (float)(loop ? t % clip.length : Math.Min(t, clip.length));
        }
        set
        {
            if (!_playing || clip == null) return;
            float at = Math.Clamp(value, 0f, clip.length);
            _startTime = Time.timeAsDouble - at / Speed;
            _endTime = _startTime + clip.length / Speed;
            if (_voice == 0) return;
            StopVoice();
            var device = AudioOutput.device;
            if (device == null) return;
            _voice = device.Play(clip, CurrentVoice(), at);
            if (_voice != 0) Voiced.Add(this);
        }
    }

    private float Speed => Math.Max(MathF.Abs(pitch), MinPitch);

    public bool isPlaying => _playing && isActiveAndEnabled && (loop || Time.timeAsDouble < _endTime);

    /// <summary>The slowest pitch the clock honours, so a pitch of 0 does not play for ever.</summary>
    private const float MinPitch = 0.01f;

    public void Play()
    {
        StopVoice();
        _playing = false;
        if (clip == null) return;
        if (!isActiveAndEnabled)
        {
            EngineLog.Warning($"AudioSource on '{name}' cannot play while it is disabled.");
            return;
        }
        _playing = true;
        _startTime = Time.timeAsDouble;
        _endTime = _startTime + clip.length / Speed;
        var device = AudioOutput.device;
        if (device == null) return;
        _voice = device.Play(clip, CurrentVoice());
        if (_voice != 0) Voiced.Add(this);
    }

    public void Stop()
    {
        _playing = false;
        StopVoice();
    }

    protected internal override void OnDisable() => Stop();

    private void StopVoice()
    {
        if (_voice == 0) return;
        AudioOutput.device?.Stop(_voice);
        _voice = 0;
        Voiced.Remove(this);
    }

    /// <summary>Gain from the distance to a listener: 1 within the minimum distance, 0 beyond the maximum, linear between.</summary>
    public float DistanceGain(Vector3 listenerPosition)
    {
        float d = Vector3.Distance(transform.position, listenerPosition);
        if (d <= minDistance) return 1f;
        if (d >= maxDistance || maxDistance <= minDistance) return 0f;
        return 1f - (d - minDistance) / (maxDistance - minDistance);
    }

    /// <summary>What the device should play now: the volume with the 3D fade blended in, and the side the sound comes from.</summary>
    public AudioVoice CurrentVoice()
    {
        float gain = _volume;
        float pan = 0f;
        var listener = AudioListener.active;
        if (listener != null && _spatialBlend > 0f)
        {
            var lt = listener.transform;
            gain *= Mathf.Lerp(1f, DistanceGain(lt.position), _spatialBlend);
            var toSource = VectorMath.NormalizedOrZero(transform.position - lt.position);
            pan = Vector3.Dot(toSource, lt.right) * _spatialBlend;
        }
        return new AudioVoice(gain, pitch, pan, loop);
    }

    /// <summary>Once per frame (the back end's audio system): pushes fades to the device and lets go of finished voices.</summary>
    public static void UpdateVoices()
    {
        var device = AudioOutput.device;
        if (device == null) return;
        for (int i = Voiced.Count - 1; i >= 0; i--)
        {
            var s = Voiced[i];
            if (s.isPlaying) device.Update(s._voice, s.CurrentVoice());
            else s.Stop();
        }
        device.Tick();
    }
}
