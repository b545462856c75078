using Engine;

namespace Audio;

/// <summary>
/// Fades a sound in or out by id. A faded-out sound keeps playing at volume 0, so fading it in again resumes the
/// track where it was; callers that want it stopped stop it when the fade completes. On a muted channel the fade
/// ends at once (its callback runs straight away).
/// </summary>
public static class Fade
{
    public const float DEFAULT_DURATION = 1f;

    public static void In(string id, Channel channel, Action? onComplete) => In(id, channel, DEFAULT_DURATION, onComplete);

    /// <summary>Fades in the first source playing the sound, starting it without a position when none plays.</summary>
    public static void In(string id, Channel channel, float duration, Action? onComplete)
    {
        var source = Speaker.FindPlayingSource(id) ?? Speaker.Play(id, channel);
        source.Silenced = false;
        if (Speaker.IsMuted(channel))
        {
            onComplete?.Invoke();
            return;
        }
        var raw = source.Raw;
        Tween.Kill(raw);
        raw.volume = 0f;
        var sound = Stash.Get(id);
        float target = sound != null ? sound.volume * Speaker.MasterVolume : 0f;
        raw.DOFade(target, duration).OnComplete(onComplete);
    }

    public static void Out(string id, Action? onComplete) => Out(id, DEFAULT_DURATION, onComplete);

    /// <summary>Fades the first source playing the sound to silence; nothing (and no callback) when none plays.</summary>
    public static void Out(string id, float duration, Action? onComplete)
    {
        var source = Speaker.FindPlayingSource(id);
        if (source == null) return;
        source.Silenced = true;
        if (Speaker.IsMuted(source.Channel))
        {
            onComplete?.Invoke();
            return;
        }
        var raw = source.Raw;
        Tween.Kill(raw);
        raw.DOFade(0f, duration).OnComplete(onComplete);
    }
}
