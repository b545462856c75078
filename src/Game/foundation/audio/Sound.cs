using Engine;

namespace Audio;

/// <summary>
/// A sound as the designers set it up: its id (the asset's name), volume, base pitch, random pitch spread, hearing
/// distance when played at a place, whether it loops, and its clips (one is picked per play). The game's clips are
/// synthesised, so a sound may hold where its clips come from instead (the sound bank, which builds them once
/// and may let go of a large one between scenes).
/// </summary>
public sealed class Sound : DataAsset
{
    private AudioClip[]? _clips;
    private Func<AudioClip[]>? _clipSource;

    public string id = "";
    public float volume = 0.5f;
    public float pitch = 1f;
    /// <summary>When above 0, each play moves the pitch by a random amount within plus or minus this.</summary>
    public float randomPitch;
    /// <summary>Beyond this distance from the listener a sound played at a place is silent.</summary>
    public float distance = 1f;
    public bool loop;

    public AudioClip[] clips
    {
        get => _clipSource != null ? _clipSource() : _clips ?? [];
        set
        {
            _clips = value;
            _clipSource = null;
        }
    }

    /// <summary>Where the clips come from each time they are needed.</summary>
    public void SetClipSource(Func<AudioClip[]> source)
    {
        _clipSource = source;
        _clips = null;
    }
}
