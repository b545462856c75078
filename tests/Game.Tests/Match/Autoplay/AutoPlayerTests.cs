using Engine;
using Gameplay;

namespace Game.Tests.Match.Autoplay;

/// <summary>The auto player in an offline casual round: it plays the local dog only through the stick and the slot.</summary>
[Collection("Engine")]
public sealed class AutoPlayerTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_drinks_at_the_fountain_then_captures_trees_for_the_local_seat()
    {
        AutoPlayer.Install();
        _game.EnterOfflineRound(_game.Hub.casualGameMode!);
        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play");
        var dog = GameManager.Instance!.localHumanDog!.GetComponent<PlayerControl>()!;
        int localId = dog.Id;
        bool drank = false;
        _game.Hub.startedDrinkingEvent!.RegisterListener(p => drank |= ((EventInt)p!).m_int == localId);
        var taken = new HashSet<global::Territory>();

        // The dog starts dry: it has to drink before any tree can be its own. The room's three bots go for
        // the same trees, so taking two takes about a minute of play.
        _game.StepUntil(() =>
        {
            foreach (var tree in _game.Hub.territorySet!.Items)
            {
                if (dog.playerNum >= 0 && tree.CurrentOwner == dog.playerNum) taken.Add(tree);
            }
            return taken.Count >= 2;
        }, "two trees taken for the local seat", maxSeconds: 100);

        Assert.True(drank, "the local dog never drank");
    }

    [Fact]
    public void A_powerup_in_the_slot_is_used_through_the_slot_as_soon_as_it_may_go()
    {
        AutoPlayer.Install();
        _game.EnterOfflineRound(_game.Hub.casualGameMode!);
        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play");
        var dog = GameManager.Instance!.localHumanDog!.GetComponent<PlayerControl>()!;
        int used = 0;
        dog.powerupControl!.m_powerupUsedEvent!.RegisterListener(p => used += ((EventInt)p!).m_int == dog.Id ? 1 : 0);

        dog.powerupControl.GivePlayerPowerup(Resources.Load<Powerup>(PowerupAssetPaths.SpeedUp)!);
        _game.StepUntil(() => dog.powerupControl.CurrentPowerup == null, "the powerup used", maxSeconds: 1);
        Assert.Equal(1, used);
    }
}
