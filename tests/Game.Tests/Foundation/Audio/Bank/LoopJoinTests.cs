using Audio.Bank;
using Audio.Synthesis;
using Game.Tests.Foundation.Audio.Measures;

namespace Game.Tests.Foundation.Audio.Bank;

/// <summary>A loop is as loud where it starts again as it is all the way round.</summary>
[Collection("Engine")]
public sealed class LoopJoinTests
{
    private const int Rate = SoundBuffer.SampleRate;

    /// <summary>Loops that pulse by design, read in windows of their pulse (seconds), so their rests are not taken for a dip.</summary>
    private static readonly Dictionary<string, double> Pulses = new()
    {
        ["fountain_drink_loop"] = 0.25,
        ["endgame_count_loop"] = 0.12,
        ["steam_train_loop"] = 0.25,
        ["steam_train_tracks"] = 0.75,
    };

    /// <summary>Music is read a couple of beats at a time: a tune breathes, its join must not gasp.</summary>
    private const double MusicWindow = 1.0;

    public static TheoryData<string> Loops => BuiltSounds.Table(BuiltSounds.Loops);

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_keeps_its_level_across_its_join(string id)
    {
        bool music = SoundBank.Find(id)!.music;
        double window = music ? MusicWindow : Pulses.GetValueOrDefault(id, LoopJoin.SteadyWindow);
        double allowed = music ? 6 : 3;

        foreach (var clip in BuiltSounds.Of(id))
        {
            double dip = LoopJoin.DipAtJoin(clip.data, Rate, window);
            Assert.True(dip <= allowed, $"{clip.name} dips {dip:F1} dB under its median at the join");
        }
    }
}
