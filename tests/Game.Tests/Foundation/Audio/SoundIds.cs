/*
 * Supplies the ids that the sound tests check against the table. The fixed names are written out
 * by hand, while the park tracks are derived from the WorldType enum, and All joins the three
 * groups into rows for an xUnit theory. An id added to a list, or a park added inside the enum's
 * range, therefore becomes a test case without further work.
 */
namespace Game.Tests.Foundation.Audio;

/// <summary>Every sound id the game's code plays or looks up, as the game's areas name them.</summary>
public static class SoundIds
{
    /// <summary>
    /// The first entry, "null", is a real sound too: Stash.Get falls back to it when an id is
    /// missing, so it needs a playable clip like the others.
    /// </summary>
    public static readonly string[] Effects =
    [
        "null", "ambient_loop", "woofridge_title", "bone_main_loop", "bone_spawn", "button_in", "button_out", "categories_shop",
        "challenge_complete", "countdown_drums", "countdown_go", "countdown_step", "cup_count_points", "cup_got_star", "cup_no_star",
        "cup_reveal", "cup_start", "daily_reward", "dino_bush_appear", "dino_bush_disappear", "dino_bush_hit", "disappear", "drop_pop",
        "endgame_bones", "endgame_circle", "endgame_coins", "endgame_count_loop", "endgame_end", "endgame_level_up", "endgame_point",
        "endgame_tree", "endgame_xp", "equip_shop", "fountain_drink_loop", "fountain_loop", "fountain_water_full", "fountain_zone",
        "incentivized_pop_up", "medieval_flame_appear", "medieval_flame_disappear", "medieval_flame_loop", "menu_back", "menu_play",
        "minigame_drink", "monster_fireball_fly", "new_dog", "pointer", "pointer_move", "power_bark", "power_collected", "power_ghost",
        "power_parasite", "power_pee_bark", "power_poo", "power_reset_tree", "power_star_power", "power_super_bark", "power_super_poo",
        "pu_reaction_generic", "pu_reaction_parasite", "pu_reaction_pee_bark", "pu_reaction_poo", "settings_on", "steam_train_horn",
        "steam_train_loop", "steam_train_tracks", "swipe_shop", "territory_got_tree", "territory_got_tree_other", "territory_pee_loop",
        "territory_zone", "world_upgrade_end", "world_upgrade_start",
        // Named by the screens, the round timer, the park screens and the cup arena.
        "unequip_shop", "countdown_20_to_10", "countdown_10_to_5", "countdown_5_to_0", "world_upgrade_generic", "world_upgrade_resources",
        "mechanics_bone_collect", "mechanics_coin_collect", "monster_fireball_hit",
    ];

    /// <summary>
    /// Beyond being playable, these ids are expected to loop, so a one-shot sound does not belong
    /// here.
    /// </summary>
    public static readonly string[] Music =
    [
        "generic_music", "shop_music", "iap_music", "daily_rewards_music", "challenges_music",
        "endgame_first", "endgame_second", "endgame_third", "endgame_fourth",
    ];

    /// <summary>The round's and the overworld's track of every park: "gameplay_candy", "overworld_candy" ...</summary>
    public static IEnumerable<string> ParkTracks()
    {
        // Walks the enum by value with both ends included, so the parks must stay numbered without
        // gaps between Pawmead and Zombie.
        for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++)
        {
            // Lower-cased without regard to the machine's culture, so the ids match everywhere:
            // Pawmead gives "gameplay_pawmead" here and "overworld_pawmead" next.
            yield return "gameplay_" + park.ToString().ToLowerInvariant();
            yield return "overworld_" + park.ToString().ToLowerInvariant();
        }
    }

    /// <summary>
    /// MemberData takes each object array as the arguments of one test, so every id is reported as
    /// a case of its own.
    /// </summary>
    public static IEnumerable<object[]> All()
    {
        foreach (var id in Effects) yield return [id];
        foreach (var id in Music) yield return [id];
        foreach (var id in ParkTracks()) yield return [id];
    }
}
