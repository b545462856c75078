/*
 * Starts the game to its first overworld, once with a fresh save and once with saved progression
 * values that cannot be parsed. The first test looks for running challenges, experience and
 * achievements, the second for a boot that still completes. Saved values have to be planted before
 * StartToOverworld, because the boot is what reads them.
 */
namespace Game.Tests.Foundation.Boot;

/// <summary>What the first overworld of a process starts of the progression, and that no damaged value can stop it.</summary>
[Collection("Engine")]
public sealed class ProgressionBootTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_boot_serves_a_challenge_set_and_the_achievements_listen_from_then_on()
    {
        _game.StartToOverworld();

        Assert.True(global::Challenges.ChallengeManager.Instance!.HasServedChallenge);
        Assert.NotNull(ExpManager.Instance);
        var achievements = AchievementSystem.instance!;
        Assert.NotEmpty(achievements.m_achievements);
        int local = Treasury.Get!.localPlayerNumber.Value;
        // The stat carries the local player's number, and one bark is enough to complete
        // "first_woof".
        StatSystem.StatEventHappened(StatEvent.Bark, new IntStatMetaData(local));
        Assert.True(Saver.Instance.GetBool(Saver.ACHIEVEMENT_COMPLETED + "first_woof", false));
    }

    [Fact]
    public void Damaged_progression_values_are_kept_aside_and_the_game_still_starts()
    {
        string[] keys =
        [
            Saver.WORLD_LEVELS, Saver.COSMETICS, Saver.DEX_STATS, Saver.CUP_MODE_DATA, Saver.CUP_MODE_BEST_DATA,
            global::Challenges.Keys.AcceptedChallenge,
        ];
        // The text ends after the colon, so it is not valid JSON and reading these keys has to
        // fail.
        foreach (var key in keys) Saver.Instance.SetString(key, "{\"broken\":");
        Saver.Instance.SetString(global::Challenges.Keys.AcceptedTime, "0");

        _game.StartToOverworld();

        Assert.True(global::Boot.Main.Initialized);
        Assert.DoesNotContain(_game.Errors, e => e.StartsWith("Failed to initialize the game"));
        foreach (var key in keys)
        {
            Assert.Contains(_game.Errors, e => e.StartsWith(key + " could not be read"));
            // The raw text survives under the key plus the suffix, so a fresh value does not
            // destroy it.
            Assert.Equal("{\"broken\":", Saver.Instance.GetString(key + Saver.UNREADABLE_SUFFIX, ""));
        }
        Assert.True(global::Challenges.ChallengeManager.Instance!.HasServedChallenge); // a fresh set in place of the unreadable one
    }
}
