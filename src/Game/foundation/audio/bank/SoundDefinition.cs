using Audio.Synthesis;

namespace Audio.Bank;

/// <summary>
/// One entry of the sound bank: the id the game plays it by, its designer values (see <see cref="Sound"/>) and
/// the recipes of its clips (one is picked per play). Recipes run when the sound is first played or prepared.
/// Music tracks are marked: they are the large sounds, built for a scene and let go after it.
/// </summary>
public sealed record SoundDefinition(
    string id,
    Func<SoundBuffer>[] recipes,
    float volume = 0.5f,
    float pitch = 1f,
    float randomPitch = 0f,
    float distance = SoundDefinition.ArenaDistance,
    bool loop = false,
    bool music = false)
{
    /// <summary>Hearing distance of a sound played at a place in the arena: from the round camera a dog across the park stays audible.</summary>
    public const float ArenaDistance = 40f;

    /// <summary>How long a tune runs before it repeats, known without building it (music only).</summary>
    public Func<float>? seconds { get; init; }
}
