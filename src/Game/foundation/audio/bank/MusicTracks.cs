using Audio.Music;

namespace Audio.Bank;

/// <summary>
/// Every music track: the round tune of each park ("gameplay_candy"), its overworld arrangement ("overworld_candy"),
/// the menu tunes, the bone event and the placement tunes at the end of a round. All loop on the Music channel.
/// </summary>
internal static class MusicTracks
{
    /// <summary>Music sits under the effects: loud enough to carry the mood, quiet enough to hear a bark over it.</summary>
    private const float Volume = 0.4f;

    public static IEnumerable<SoundDefinition> All()
    {
        for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++)
        {
            var name = park.ToString().ToLowerInvariant();
            var current = park;
            yield return Track("gameplay_" + name, () => ParkMusic.For(current));
            yield return Track("overworld_" + name, () => ParkMusic.CalmFor(current));
        }
        yield return Track("generic_music", () => MenuMusic.Generic);
        yield return Track("shop_music", () => MenuMusic.Shop);
        yield return Track("iap_music", () => MenuMusic.Iap);
        yield return Track("daily_rewards_music", () => MenuMusic.DailyRewards);
        yield return Track("challenges_music", () => MenuMusic.Challenges);
        yield return Track("bone_main_loop", () => MenuMusic.Bone);
        yield return Track("endgame_first", () => MenuMusic.First);
        yield return Track("endgame_second", () => MenuMusic.Second);
        yield return Track("endgame_third", () => MenuMusic.Third);
        yield return Track("endgame_fourth", () => MenuMusic.Fourth);
    }

    private static SoundDefinition Track(string id, Func<MusicTheme> theme)
        => new(id, [() => MusicComposer.Compose(theme())], Volume, loop: true);
}
