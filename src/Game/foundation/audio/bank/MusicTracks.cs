using Audio.Music;

namespace Audio.Bank;

/// <summary>
/// Every music track: the round tune of each park ("gameplay_candy"), its overworld arrangement ("overworld_candy"),
/// the menu tunes, the bone event and the placement tunes at the end of a round. All loop on the Music channel,
/// and each runs long enough before it repeats for the time a player spends with it.
/// </summary>
internal static class MusicTracks
{
    /// <summary>Music sits under the effects: loud enough to carry the mood, quiet enough to hear a bark over it.</summary>
    private const float Volume = 0.3f;

    /// <summary>A round lasts two minutes: its tune goes round at most twice.</summary>
    public const float RoundSeconds = 60f;

    /// <summary>The overworld, walked between rounds.</summary>
    public const float OverworldSeconds = 48f;

    /// <summary>A menu screen, the results and the bone chase, each heard for half a minute or so.</summary>
    public const float ScreenSeconds = 30f;

    public static IEnumerable<SoundDefinition> All()
    {
        for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++)
        {
            var name = park.ToString().ToLowerInvariant();
            var current = park;
            yield return Track("gameplay_" + name, () => ParkMusic.For(current), RoundSeconds);
            yield return Track("overworld_" + name, () => ParkMusic.CalmFor(current), OverworldSeconds);
        }
        yield return Track("generic_music", () => MenuMusic.Generic, ScreenSeconds);
        yield return Track("shop_music", () => MenuMusic.Shop, ScreenSeconds);
        yield return Track("iap_music", () => MenuMusic.Iap, ScreenSeconds);
        yield return Track("daily_rewards_music", () => MenuMusic.DailyRewards, ScreenSeconds);
        yield return Track("challenges_music", () => MenuMusic.Challenges, ScreenSeconds);
        yield return Track("bone_main_loop", () => MenuMusic.Bone, ScreenSeconds);
        yield return Track("endgame_first", () => MenuMusic.First, ScreenSeconds);
        yield return Track("endgame_second", () => MenuMusic.Second, ScreenSeconds);
        yield return Track("endgame_third", () => MenuMusic.Third, ScreenSeconds);
        yield return Track("endgame_fourth", () => MenuMusic.Fourth, ScreenSeconds);
    }

    private static SoundDefinition Track(string id, Func<MusicTheme> theme, float seconds)
        => new(id, [() => MusicComposer.Compose(theme(), seconds)], Volume, loop: true, music: true) { seconds = () => MusicComposer.LengthOf(theme(), seconds) };
}
