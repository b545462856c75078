namespace Engine;

/// <summary>Volume fades of a sound source (the source keeps playing; stop it when the fade completes if wanted).</summary>
public static class AudioTweens
{
    public static Tweener<float> DOFade(this AudioSource source, float endVolume, float duration)
        => Tween.To(() => source.volume, v => source.volume = v, endVolume, duration).SetTarget(source);
}
