/*
 * Gives the mix tests finished clips and lists of sound ids from the bank. Of has all the music
 * built together the first time a music id is asked for, then hands back that sound's clips; other
 * sounds skip that wait.
 */
using Audio.Bank;
using Engine;

namespace Game.Tests.Foundation.Audio.Bank;

/// <summary>The bank's sounds rendered once for the mix tests (all music on workers at first use, as the loading screen does).</summary>
internal static class BuiltSounds
{
    /// <summary>
    /// A timeout is kept as false, so later music requests fail at once instead of waiting three
    /// minutes again.
    /// </summary>
    private static readonly Lazy<bool> AllMusic = new(() =>
        SoundBank.Prepare(SoundBank.Definitions.Where(d => d.music).Select(d => d.id)).Wait(TimeSpan.FromMinutes(3)));

    public static AudioClip[] Of(string id)
    {
        var definition = SoundBank.Find(id) ?? throw new ArgumentException($"no sound \"{id}\" in the bank", nameof(id));
        if (definition.music) Assert.True(AllMusic.Value, "the music was not built in time");
        return SoundBank.ClipsOf(definition);
    }

    public static float VolumeOf(string id) => SoundBank.Find(id)!.volume;

    public static IEnumerable<string> Music => SoundBank.Definitions.Where(d => d.music).Select(d => d.id);

    public static IEnumerable<string> Loops => SoundBank.Definitions.Where(d => d.loop).Select(d => d.id);

    public static IEnumerable<string> ParkTracks(string prefix)
    {
        // Relies on the parks' enum values being consecutive; Zombie is included.
        for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++) yield return prefix + park.ToString().ToLowerInvariant();
    }

    public static TheoryData<string> Table(IEnumerable<string> ids)
    {
        var data = new TheoryData<string>();
        foreach (var id in ids) data.Add(id);
        return data;
    }
}
