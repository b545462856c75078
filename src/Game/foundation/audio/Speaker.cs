using System.Numerics;

namespace Audio;

/// <summary>Plays sounds by id. Stand-in: the audio area completes it; for now nothing is heard.</summary>
public static class Speaker
{
    public static Source Play(string id, Channel channel, Vector3 position) => new() { Id = id, Channel = channel };
}
