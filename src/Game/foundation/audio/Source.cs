namespace Audio;

/// <summary>One pooled sound source. Stand-in: the audio area adds the engine source and Stop.</summary>
public class Source
{
    public string Id { get; internal set; } = "";
    public Channel Channel { get; internal set; }
}
