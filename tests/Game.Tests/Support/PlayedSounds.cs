using Audio.Bank;
using Engine;
using Game.Tests.Foundation.Audio.Bank;

namespace Game.Tests;

/// <summary>
/// The ids of the sounds the game started, in order, as a sound device hears them (a one-shot shorter than a frame
/// counts too). Installing it composes the tunes as a player's game does.
/// </summary>
public sealed class PlayedSounds
{
    private readonly RecordingAudioDevice _device = new();

    public PlayedSounds() => AudioOutput.device = _device;

    public IEnumerable<string> Ids => _device.Started.Select(clip => IdOf(clip.name));

    public bool Heard(string id) => Ids.Contains(id);

    /// <summary>Each of the ids was heard, one after the other (other sounds may come between).</summary>
    public void AssertHeardInOrder(params IEnumerable<string> expected)
    {
        var heard = Ids.ToList();
        int at = 0;
        foreach (var id in expected)
        {
            int found = heard.IndexOf(id, at);
            Assert.True(found >= 0, $"{id} not heard after {string.Join(", ", heard.Take(at))}; heard {string.Join(", ", heard)}");
            at = found + 1;
        }
    }

    /// <summary>A sound with several clips names them "id_1", "id_2" ...</summary>
    private static string IdOf(string clip)
    {
        if (SoundBank.Find(clip) != null) return clip;
        int cut = clip.LastIndexOf('_');
        return cut > 0 && int.TryParse(clip.AsSpan(cut + 1), out _) ? clip[..cut] : clip;
    }
}
