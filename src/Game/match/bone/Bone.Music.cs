using Audio;

public partial class Bone
{
    /// <summary>The bone tune, which takes over from the arena tune while the local player holds the bone.</summary>
    public static class Music
    {
        public const string SoundId = "bone_main_loop";

        /// <summary>Seconds the two tunes cross-fade over.</summary>
        private const float FadeSeconds = 1f;

        public static void Play()
        {
            Fade.Out(Gameplay.Radio.GetTrack(), FadeSeconds, null);
            Fade.In(SoundId, Channel.Music, FadeSeconds, null);
        }

        public static void Stop()
        {
            Fade.Out(SoundId, FadeSeconds, null);
            Fade.In(Gameplay.Radio.GetTrack(), Channel.Music, FadeSeconds, null);
        }

        /// <summary>The bone tune fades and stops for good; the arena tune comes back only when asked.</summary>
        public static void Kill(bool withFadeIn)
        {
            Fade.Out(SoundId, Fade.DEFAULT_DURATION, () => Speaker.Stop(SoundId));
            if (withFadeIn) Fade.In(Gameplay.Radio.GetTrack(), Channel.Music, FadeSeconds, null);
        }
    }
}
