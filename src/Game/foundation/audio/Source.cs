using Engine;

namespace Audio;

/// <summary>
/// One pooled sound source: an engine audio source on its own child of the speaker's root (linear roll-off, the
/// engine's curve), with the id and channel of the sound it last played. The pool hands it out again once it is
/// quiet, so a caller that keeps it should only stop it while its sound still plays.
/// </summary>
public class Source
{
    public Source(SceneObject root)
    {
        var o = new SceneObject("Source");
        o.transform.SetParent(root.transform, false);
        Raw = o.AddComponent<AudioSource>();
    }

    public string Id { get; internal set; } = "";
    public Channel Channel { get; internal set; }
    public AudioSource Raw { get; }

    /// <summary>Faded out on purpose (a track paused under another): unmuting its channel leaves it silent.</summary>
    internal bool Silenced { get; set; }

    /// <summary>
    /// Stops this source. (Stopping by its sound's id instead would stop the first source playing that sound,
    /// which may be another dog's: the other loop would stop and this one play on.)
    /// </summary>
    public void Stop()
    {
        if (Raw == null) return;
        Tween.Kill(Raw);
        Raw.Stop();
    }
}
