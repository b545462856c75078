/*
 * Checks audio sources with and without a sound device, under a headless host whose clock the
 * tests advance by hand. The device tests put a FakeDevice into the static AudioOutput.device
 * before a source plays, then read from it which voices are alive and where they started. The
 * others read playing state, gain and voice from the source itself. The sources share one
 * synthesized half-second clip, which is where the expected times come from.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private static readonly AudioClip Bark = AudioClip.Synthesize("bark", 0.5f, t => MathF.Sin(t * 440f * MathF.Tau));

    /// <summary>Records what the sources ask of a sound device.</summary>
    private sealed class FakeDevice : IAudioDevice
    {
        public readonly Dictionary<int, AudioVoice> Playing = new();
        public readonly List<float> Starts = new();
        private int _next = 1;
        public int Play(AudioClip clip, in AudioVoice voice) => Play(clip, voice, 0f);
        /// <summary>
        /// Starts gets an entry per call and keeps it after Stop, while Playing holds the live
        /// voices, so the two together tell a restart from a second voice.
        /// </summary>
        public int Play(AudioClip clip, in AudioVoice voice, float startSeconds) { Starts.Add(startSeconds); Playing[_next] = voice; return _next++; }
        public void Update(int handle, in AudioVoice voice) => Playing[handle] = voice;
        public void Stop(int handle) => Playing.Remove(handle);
        public void Tick() { }
        public void Dispose() { }
    }

    private static AudioSource Source(Vector3 at = default)
    {
        var o = new SceneObject("speaker");
        o.transform.position = at;
        var s = o.AddComponent<AudioSource>();
        s.clip = Bark;
        return s;
    }

    [Fact]
    public void A_play_position_follows_the_clock_wraps_on_a_loop_and_moved_it_goes_on_from_there_on_the_device()
    {
        var device = new FakeDevice();
        AudioOutput.device = device;
        try
        {
            var s = Source();
            s.loop = true;
            Assert.Equal(0f, s.time);
            s.Play();
            _host.RunFor(0.7f, 0.01f);
            // 0.7 s into a 0.5 s loop is 0.2 s; the range allows two frames of 0.01 s either way.
            Assert.InRange(s.time, 0.18f, 0.22f);

            s.time = 0.4f;
            // Setting the time while playing starts the voice again at 0.4 s; the single entry in
            // Playing shows that the earlier handle was stopped.
            Assert.Equal([0f, 0.4f], device.Starts);
            Assert.Single(device.Playing);
            _host.RunFor(0.05f, 0.01f);
            Assert.InRange(s.time, 0.43f, 0.47f);
            // Past the clip's end the position is clamped to it.
            s.time = 9f;
            Assert.Equal(0.5f, device.Starts[^1]);
        }
        finally
        {
            AudioOutput.device = null;
        }
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void Without_a_device_a_sound_plays_for_its_length_over_pitch_on_the_game_clock(float pitch, float seconds)
    {
        Assert.Null(AudioOutput.device);
        var s = Source();
        s.pitch = pitch;
        s.Play();
        Assert.True(s.isPlaying);

        // The length is 0.5 s over pitch, so 0.25 s at pitch 2; the sound is checked 0.05 s before
        // that end and 0.05 s after it.
        _host.RunFor(seconds - 0.05f, 0.01f);
        Assert.True(s.isPlaying);
        _host.RunFor(0.1f, 0.01f);
        Assert.False(s.isPlaying);

        s.loop = true;
        s.Play();
        _host.RunFor(seconds * 3f, 0.01f);
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void A_device_gets_the_voices_and_loses_them_when_the_sound_ends_or_the_source_is_disabled()
    {
        var device = new FakeDevice();
        AudioOutput.device = device;

        var ends = Source();
        ends.Play();
        var disabled = Source();
        disabled.loop = true;
        disabled.Play();
        Assert.Equal(2, device.Playing.Count);

        // 0.6 s outlasts the 0.5 s clip: the one-shot voice is gone and the looping one is left.
        _host.RunFor(0.6f, 0.02f);
        Assert.Single(device.Playing);
        disabled.enabled = false;
        Assert.Empty(device.Playing);
        Assert.False(disabled.isPlaying);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(11f, 0.5f)]
    [InlineData(20f, 0f)]
    [InlineData(40f, 0f)]
    public void Three_D_sounds_fade_linearly_from_min_to_max_distance(float distance, float gain)
    {
        var s = Source(new Vector3(distance, 0, 0));
        s.minDistance = 2f;
        s.maxDistance = 20f;
        // At 11 the gain is (20 - 11) / (20 - 2) = 0.5; nearer than 2 it holds at 1, and beyond 20
        // at 0.
        Assert.Equal(gain, s.DistanceGain(Vector3.Zero), 3);
    }

    [Fact]
    public void The_voice_blends_the_fade_and_pans_towards_the_listeners_side()
    {
        var ears = new SceneObject("ears");
        ears.AddComponent<AudioListener>();
        ears.transform.rotation = QuaternionX.Euler(0, 90f, 0);   // facing +X, so -Z is on the right

        var s = Source(new Vector3(0, 0, -11f));
        s.volume = 0.8f;
        s.minDistance = 2f;
        s.maxDistance = 20f;

        Assert.Equal(new AudioVoice(0.8f, 1f, 0f, false), s.CurrentVoice());
        s.spatialBlend = 1f;
        var v = s.CurrentVoice();
        Assert.Equal(0.4f, v.Volume, 3);
        Assert.Equal(1f, v.Pan, 3);
        s.spatialBlend = 0.5f;
        // Full blend gave 0.8 * 0.5 = 0.4; half blend lies midway between 0.8 and 0.4, at 0.6.
        Assert.Equal(0.6f, s.CurrentVoice().Volume, 3);
    }
}
