/*
 * Checks the random looks that PlayerMeshSwapper draws for bots: the dog and any costume must
 * belong to the given park, or to the park saved under SELECTED_WORLD when none is passed. An
 * empty string means that the piece is not worn.
 */
using Engine;
using Game.Tests.Meta.DogModel;

namespace Game.Tests.Meta.Booth;

[Collection("Engine")]
public sealed class ArenaLooksTests : IDisposable
{
    private readonly HeadlessGame _game = DogModels.NewGame();
    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(WorldType.Pawmead)]
    [InlineData(WorldType.Zombie)]
    public void A_random_bot_wears_a_park_item_or_nothing_each_as_often(WorldType park)
    {
        int costumes = DataLibrary.costumes.Count(c => c.world == park);
        const int draws = 4000;
        int bare = 0, hatless = 0;
        for (int i = 0; i < draws; i++)
        {
            var looks = PlayerMeshSwapper.GetWorldCosmeticsRandomized(park);
            Assert.Equal(park, DataLibrary.GetDogWithID(looks.dog)!.world);
            if (looks.costume.Length == 0) bare++;
            else Assert.Equal(park, DataLibrary.GetCostumeWithID(looks.costume)!.world);
            if (looks.hat.Length == 0) hatless++;
        }
        // Wearing no costume is one more equal choice beside the park's costumes: with 4 of them
        // it would be 1 in 5, so 0.17 to 0.23 passes. Over 4000 draws the standard deviation is
        // below 0.008, which makes a chance failure very rare.
        Assert.InRange(bare / (double)draws, 1.0 / (costumes + 1) - 0.03, 1.0 / (costumes + 1) + 0.03);
        Assert.InRange(hatless, draws / 8, draws / 2);
    }

    [Fact]
    public void The_random_look_comes_from_the_selected_park()
    {
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Dino);
        Assert.Equal(WorldType.Dino, DataLibrary.GetDogWithID(PlayerMeshSwapper.GetWorldCosmeticsRandomized().dog)!.world);
    }
}
