using Audio.Music;
using Audio.Synthesis;
using Game.Tests.Foundation.Audio.Bank;

namespace Game.Tests.Foundation.Audio.Music;

/// <summary>Each track plays long enough for where it is heard before it repeats, and keeps changing on the way.</summary>
[Collection("Engine")]
public sealed class TrackFormTests
{
    public static TheoryData<string, float> Uses => new()
    {
        // a round lasts two minutes; the overworld is walked between rounds; a screen is seen for half a minute
        { "gameplay_", 60f },
        { "overworld_", 45f },
        { "screens", 30f },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void Every_track_lasts_long_enough_for_its_use_before_it_repeats(string use, float seconds)
    {
        var ids = use == "screens"
            ? BuiltSounds.Music.Where(id => !id.StartsWith("gameplay_", StringComparison.Ordinal) && !id.StartsWith("overworld_", StringComparison.Ordinal))
            : BuiltSounds.ParkTracks(use);

        foreach (var id in ids)
        {
            var clip = BuiltSounds.Of(id)[0];
            Assert.True(clip.length >= seconds, $"{id} repeats after {clip.length:F1} s");
        }
    }

    public static TheoryData<WorldType> Parks
    {
        get
        {
            var data = new TheoryData<WorldType>();
            for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++) data.Add(park);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Parks))]
    public void A_rounds_tune_never_comes_back_note_for_note_before_its_end(WorldType park)
    {
        var samples = BuiltSounds.Of("gameplay_" + park.ToString().ToLowerInvariant())[0].data;
        int section = SoundBuffer.ToIndex(MusicComposer.SectionSeconds(ParkMusic.For(park)));
        var first = samples.AsSpan(0, section);

        for (int start = section; start + section <= samples.Length; start += section)
        {
            double difference = Difference(first, samples.AsSpan(start, section));
            Assert.True(difference > 0.25, $"the section at {start / (float)SoundBuffer.SampleRate:F1} s is the first one again ({difference:F2})");
        }
    }

    /// <summary>The RMS of the difference between two stretches over the RMS of the first: 0 for the same, about 1.4 for unrelated ones.</summary>
    private static double Difference(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double diff = 0, level = 0;
        for (int i = 0; i < a.Length; i++)
        {
            diff += (a[i] - b[i]) * (a[i] - b[i]);
            level += a[i] * a[i];
        }
        return Math.Sqrt(diff / level);
    }
}
