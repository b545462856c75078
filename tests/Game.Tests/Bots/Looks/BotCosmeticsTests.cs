/*
 * Checks the dog, costume and hat ids that BotCosmetics.Pick returns for a park. The constructor
 * loads the data library, which must happen before a test looks an id up in it to compare the
 * item's world with the park. The game is made with a fixed seed, as the test of variety counts
 * over many picks.
 */
using Engine;

namespace Game.Tests.Bots.Looks;

/// <summary>Bots dress from the park the round plays in, from the built-in data library.</summary>
[Collection("Engine")]
public sealed class BotCosmeticsTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Seed = 11 });

    public BotCosmeticsTests() => DataLibrary.Load();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(WorldType.Pawmead)]
    [InlineData(WorldType.Robo)]
    [InlineData(WorldType.Candy)]
    public void Two_bots_of_a_park_wear_only_that_parks_items(WorldType park)
    {
        for (int bot = 0; bot < 2; bot++)
        {
            var looks = BotCosmetics.Pick(park);
            Assert.Equal(park, DataLibrary.GetDogWithID(looks.dog)!.world);
            // An empty id means that nothing is worn, so there is no item to look up; a dog is
            // expected in every pick.
            if (looks.costume.Length > 0) Assert.Equal(park, DataLibrary.GetCostumeWithID(looks.costume)!.world);
            if (looks.hat.Length > 0) Assert.Equal(park, DataLibrary.GetHatWithID(looks.hat)!.world);
        }
    }

    [Fact]
    public void Bots_of_a_park_are_not_all_the_same_dog_and_some_dress_up()
    {
        var dogs = new HashSet<string>();
        int dressed = 0;
        for (int bot = 0; bot < 40; bot++)
        {
            var looks = BotCosmetics.Pick(WorldType.Pawmead);
            dogs.Add(looks.dog);
            if (looks.costume.Length > 0 || looks.hat.Length > 0) dressed++;
        }
        Assert.True(dogs.Count > 1, "every bot was the same dog");
        // Both ends are included: of the 40 bots at least one must dress up and at least one must
        // stay bare.
        Assert.InRange(dressed, 1, 39);
    }

    [Fact]
    public void A_park_without_items_gives_the_default_dog_bare()
    {
        var looks = BotCosmetics.Pick(WorldType.None);
        Assert.Equal((DogBuilder.DefaultDogID, "", ""), (looks.dog, looks.costume, looks.hat));
    }
}
