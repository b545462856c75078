using Audio.Synthesis;
using Game.Tests.Foundation.Audio.Bank;
using Game.Tests.Foundation.Audio.Measures;

namespace Game.Tests.Foundation.Audio.Music;

/// <summary>
/// The mix as a player hears it: the parks' tunes about as loud as each other (by loudness as heard, not by
/// peak), none of them all bass, nothing off centre, and a bark that comes through the music's loudest bars.
/// </summary>
[Collection("Engine")]
public sealed class MixTests
{
    private const int Rate = SoundBuffer.SampleRate;

    private static double LoudnessOf(string id) => Loudness.Integrated(BuiltSounds.Of(id)[0].data, Rate, looped: true, BuiltSounds.VolumeOf(id));

    [Theory]
    [InlineData("gameplay_")]
    [InlineData("overworld_")]
    public void The_parks_tunes_are_about_as_loud_as_each_other(string prefix)
    {
        var loudness = BuiltSounds.ParkTracks(prefix).ToDictionary(id => id, LoudnessOf);

        var quietest = loudness.MinBy(p => p.Value);
        var loudest = loudness.MaxBy(p => p.Value);
        Assert.True(loudest.Value - quietest.Value <= 3,
            $"{quietest.Key} at {quietest.Value:F1} LUFS and {loudest.Key} at {loudest.Value:F1} LUFS");
    }

    public static TheoryData<string> RoundTracks => BuiltSounds.Table(BuiltSounds.ParkTracks("gameplay_"));

    [Theory]
    [MemberData(nameof(RoundTracks))]
    public void No_parks_tune_is_all_bass(string id)
    {
        double share = Loudness.EnergyShareBelow(BuiltSounds.Of(id)[0].data, Rate, 250);

        // Laptop and phone speakers give little below 250 Hz: a tune that lives there vanishes on them.
        Assert.True(share <= 0.65, $"{id} has {share:P0} of its energy below 250 Hz");
    }

    public static TheoryData<string> MusicAndLoops => BuiltSounds.Table(BuiltSounds.Music.Union(BuiltSounds.Loops));

    [Theory]
    [MemberData(nameof(MusicAndLoops))]
    public void Held_sounds_sit_centred_with_no_offset(string id)
    {
        foreach (var clip in BuiltSounds.Of(id))
        {
            double mean = clip.data.Average(s => (double)s);
            Assert.True(Math.Abs(mean) <= 0.002, $"{clip.name} is off centre by {mean:F4}");
        }
    }

    public static TheoryData<string> Music => BuiltSounds.Table(BuiltSounds.Music);

    [Theory]
    [MemberData(nameof(Music))]
    public void A_bark_comes_through_the_loudest_moments_of_the_music(string id)
    {
        double music = Loudness.LoudestWindow(BuiltSounds.Of(id)[0].data, Rate, looped: true, 0.2, BuiltSounds.VolumeOf(id));

        foreach (var bark in BuiltSounds.Of("power_bark"))
        {
            double heard = Loudness.LoudestWindow(bark.data, Rate, looped: false, 0.2, BuiltSounds.VolumeOf("power_bark"));
            Assert.True(heard >= music + 3, $"{bark.name} at {heard:F1} LUFS against {id}'s loudest {music:F1} LUFS");
        }
    }
}
