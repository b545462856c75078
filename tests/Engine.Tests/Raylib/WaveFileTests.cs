using System.Buffers.Binary;
using System.Text;
using Engine.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>The WAV file a looping clip is streamed from: a header raylib's decoder reads, and every sample, in range.</summary>
public sealed class WaveFileTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_pcm_file_of_its_rate_channels_and_samples()
    {
        var clip = new AudioClip("loop", [0f, 0.5f, -0.5f, 1f, -1f, 2f], 2, 22050);

        var file = WaveFile.Encode(clip);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(6 * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));

        short[] samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WaveFile.HeaderBytes + 2 * i))).ToArray();
        // Out-of-range samples are held at full scale instead of wrapping round to the other side.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767 }, samples);
    }
}
