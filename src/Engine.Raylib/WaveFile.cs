namespace Engine.Raylib;

/// <summary>
/// A clip written out as a WAV file in memory (16-bit PCM), the form raylib's music streams read: a looping
/// sound is played as a stream of its own file, which raylib's decoder rewinds without a gap.
/// </summary>
internal static class WaveFile
{
    public const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.data.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        WriteInt(span, 4, HeaderBytes - 8 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        WriteInt(span, 16, 16);
        WriteShort(span, 20, 1);
        WriteShort(span, 22, (short)clip.channels);
        WriteInt(span, 24, clip.frequency);
        WriteInt(span, 28, clip.frequency * clip.channels * sizeof(short));
        WriteShort(span, 32, (short)(clip.channels * sizeof(short)));
        WriteShort(span, 34, 16);
        WriteTag(span, 36, "data");
        WriteInt(span, 40, dataBytes);
        for (int i = 0; i < clip.data.Length; i++)
        {
            short sample = (short)MathF.Round(Math.Clamp(clip.data[i], -1f, 1f) * short.MaxValue);
            WriteShort(span, HeaderBytes + i * sizeof(short), sample);
        }
        return bytes;
    }

    private static void WriteTag(Span<byte> to, int at, string tag)
    {
        for (int i = 0; i < 4; i++) to[at + i] = (byte)tag[i];
    }

    private static void WriteInt(Span<byte> to, int at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(to[at..], value);

    private static void WriteShort(Span<byte> to, int at, short value) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(to[at..], value);
}
