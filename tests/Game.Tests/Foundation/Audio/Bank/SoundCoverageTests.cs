using System.Text.RegularExpressions;
using Audio.Bank;

namespace Game.Tests.Foundation.Audio.Bank;

/// <summary>
/// The bank and the game's code agree, read from the game's sources: every sound in the bank is named by some code
/// that plays it (or is listed here as unused, with why), and every id the code plays is in the bank.
/// </summary>
public sealed partial class SoundCoverageTests
{
    /// <summary>Sounds the bank keeps though no code plays them, with the reason.</summary>
    private static readonly Dictionary<string, string> Unused = new(StringComparer.Ordinal);

    /// <summary>
    /// A sound id handed to the speaker, a fade, a button or a hazard, kept in a constant named for a sound, or chosen
    /// by a switch of the results' and the parks' sounds.
    /// </summary>
    [GeneratedRegex(
        @"(?:Speaker\.Play|PlaySound|Fade\.In|Fade\.Out|Set(?:Press|Release)Sound|FindPlayingSource|Stash\.Get)\(\s*""(?<id>[a-z0-9_]+)""" +
        @"|const string (?:\w*(?:Sound|Music|Loop|Track|Song)|Sound\w*)\s*=\s*""(?<id>[a-z0-9_]+)""" +
        @"|(?:hitSound|soundID|pressSound|releaseSound)\s*=\s*""(?<id>[a-z0-9_]+)""" +
        @"|=>\s*""(?<id>(?:endgame|world_upgrade)_[a-z0-9_]+)""")]
    private static partial Regex Played();

    [GeneratedRegex("\"(?<id>[a-z0-9_]+)\"")]
    private static partial Regex Literal();

    private static readonly Lazy<string[]> GameSources = new(() =>
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Pawmead.sln"))) root = root.Parent;
        Assert.NotNull(root);
        var game = Path.Combine(root.FullName, "src", "Game");
        var bank = Path.Combine(game, "foundation", "audio", "bank") + Path.DirectorySeparatorChar;
        // The bank defines the sounds; only the code outside it plays them.
        return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.StartsWith(bank, StringComparison.Ordinal) && !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(File.ReadAllText)
            .ToArray();
    });

    private static IEnumerable<string> Matches(Regex regex) =>
        GameSources.Value.SelectMany(text => regex.Matches(text)).Select(m => m.Groups["id"].Value);

    [Fact]
    public void Every_sound_in_the_bank_is_named_by_the_code_that_plays_it_or_listed_as_unused()
    {
        var named = Matches(Literal()).ToHashSet(StringComparer.Ordinal);
        // Tracks named by a prefix and a park ("gameplay_" + "candy").
        var prefixes = named.Where(id => id.EndsWith('_')).ToArray();

        var silent = SoundBank.Definitions.Select(d => d.id)
            .Where(id => !named.Contains(id) && !prefixes.Any(p => id.StartsWith(p, StringComparison.Ordinal)) && !Unused.ContainsKey(id))
            .ToArray();

        Assert.True(silent.Length == 0, "never played: " + string.Join(", ", silent));
        Assert.All(Unused.Keys, id => Assert.NotNull(SoundBank.Find(id)));
    }

    [Fact]
    public void Every_sound_the_code_plays_is_in_the_bank()
    {
        var played = Matches(Played()).Where(id => !id.EndsWith('_')).ToHashSet(StringComparer.Ordinal);

        var missing = played.Where(id => SoundBank.Find(id) == null).Order(StringComparer.Ordinal).ToArray();

        Assert.True(missing.Length == 0, "played but not in the bank: " + string.Join(", ", missing));
        // The reading finds the plays at all: a few that every kind of call above names.
        Assert.Superset(new HashSet<string> { "menu_play", "endgame_tree", "endgame_first", "world_upgrade_generic", "steam_train_hit", "cup_reveal" }, played);
    }

    [Fact]
    public void Every_park_has_its_round_and_overworld_tune_in_the_bank()
    {
        Assert.All(BuiltSounds.ParkTracks(global::Gameplay.Radio.TrackPrefix).Concat(BuiltSounds.ParkTracks(World.Overworld.SongPrefix)),
            id => Assert.True(SoundBank.Find(id) is { music: true }, id));
    }
}
