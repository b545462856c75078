using Audio.Synthesis;
using Game.Tests.Foundation.Audio.Measures;

namespace Game.Tests.Foundation.Audio.Synthesis;

/// <summary>A bed of noise for a loop runs at one level through its join, where a loop faded inside its own samples dips.</summary>
public sealed class BedTests
{
    private const int Rate = SoundBuffer.SampleRate;

    [Fact]
    public void A_loop_faded_inside_its_own_samples_dips_at_its_join_and_a_bed_does_not()
    {
        var faded = new SoundBuffer(1f, loop: true);
        Synth.Noise(faded, 0, 1f, 2900, 2900, FilterKind.BandPass, Envelope.Swell(0.02f), 0.7f, 17, 0.3f);
        var bed = new SoundBuffer(1f, loop: true);
        Synth.Bed(bed, 2900, FilterKind.BandPass, 0.7f, 17, 0.3f);

        Assert.True(LoopJoin.DipAtJoin(faded.samples, Rate) > 6);
        Assert.InRange(LoopJoin.DipAtJoin(bed.samples, Rate), double.NegativeInfinity, 1.5);
        Assert.InRange(LoopJoin.DeepestDip(bed.samples, Rate), 0, 1.5);
    }

    [Fact]
    public void A_bed_is_made_for_a_looping_buffer()
        => Assert.Throws<ArgumentException>(() => Synth.Bed(new SoundBuffer(1f), 1000, FilterKind.LowPass, 0.5f, 1));

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Pulse)]
    [InlineData(Wave.Saw)]
    public void Every_wave_averages_to_nothing_over_a_cycle(Wave wave)
    {
        // A wave that leans to one side pushes every note it plays off centre, switching on and off with the notes.
        const int steps = 4000;
        double sum = 0;
        for (int i = 0; i < steps; i++) sum += Synth.Oscillator(wave, (i + 0.5) / steps);

        Assert.InRange(sum / steps, -0.001, 0.001);
    }
}
