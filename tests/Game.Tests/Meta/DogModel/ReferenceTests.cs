/*
 * Checks the reference counts that skinned models keep on dogs, costumes and hats, and the loading
 * and unloading of parts that follows from them. Building or re-skinning a model adds references,
 * and disposing of its skeleton or destroying the model gives them back. The items belong to the
 * static DataLibrary and are shared by all models, so an unbalanced count would reach beyond the
 * model that caused it.
 */
using Engine;
using static Game.Tests.Meta.DogModel.DogModels;

namespace Game.Tests.Meta.DogModel;

[Collection("Engine")]
public sealed class ReferenceTests : IDisposable
{
    private readonly HeadlessGame _game = DogModels.NewGame();
    public void Dispose() => _game.Dispose();

    private static Data.Dog Dog(string id) => DataLibrary.GetDogWithID(id)!;
    private static Data.Costume Costume(string id) => DataLibrary.GetCostumeWithID(id)!;
    private static Data.Hat Hat(string id) => DataLibrary.GetHatWithID(id)!;

    [Fact]
    public void A_model_takes_one_reference_on_each_item_it_shows_and_releases_them_when_destroyed()
    {
        var dog = Dog("swamp_dog_02");
        var costume = Costume("swamp_costume_01");
        var hat = Hat("swamp_hat_02");
        var model = DogBuilder.BuildDog(dog.ID, costume.ID, hat.ID);
        // One model gives exactly one reference to each item; a second one here would keep the
        // parts loaded after the model has gone.
        Assert.Equal((1, 1, 1), (dog.refCount, costume.refCount, hat.refCount));
        Assert.NotNull(dog.body.mesh); // referencing loads the parts

        EngineObject.Destroy(model);
        // Destroy needs a step to take effect, unlike DestroyImmediate, so the counts are read
        // only after it.
        _game.Step(0.02f);
        Assert.Equal((0, 0, 0), (dog.refCount, costume.refCount, hat.refCount));
        Assert.Null(dog.body.mesh);
        Assert.Null(hat.part.texture);
    }

    [Fact]
    public void Re_skins_keep_earlier_items_referenced_until_the_model_goes()
    {
        var first = Dog("candy_dog_01");
        var second = Dog("candy_dog_02");
        var hat = Hat("candy_hat_01");
        var model = DogBuilder.BuildDog(first.ID, "", hat.ID);
        DogBuilder.UpdateDog(model, second.ID, "", hat.ID);
        // The hat was named in both the build and the update and counts 2, while each dog was
        // named once. The first dog keeps its reference although it is no longer shown.
        Assert.Equal((1, 1, 2), (first.refCount, second.refCount, hat.refCount));

        SkeletonOf(model).Dispose();
        // The second call must do nothing, or the counts would fall below zero. Destroying the
        // model afterwards must not release again either.
        SkeletonOf(model).Dispose();
        Assert.Equal((0, 0, 0), (first.refCount, second.refCount, hat.refCount));
        EngineObject.DestroyImmediate(model);
        Assert.Equal(0, hat.refCount);
    }

    [Fact]
    public void A_copy_of_a_dressed_model_holds_references_of_its_own()
    {
        var dog = Dog("vegas_dog_02");
        var costume = Costume("vegas_costume_01");
        var model = DogBuilder.BuildDog(dog.ID, costume.ID, "");
        var copy = EngineObject.Instantiate(model);
        // Instantiate makes the copy take its own references, so destroying the source lowers each
        // count from 2 to 1 and the parts stay loaded.
        Assert.Equal((2, 2), (dog.refCount, costume.refCount));

        EngineObject.DestroyImmediate(model);
        Assert.Equal((1, 1), (dog.refCount, costume.refCount));
        Assert.NotNull(dog.body.mesh); // the copy still shows it
        EngineObject.DestroyImmediate(copy);
        Assert.Equal((0, 0), (dog.refCount, costume.refCount));
    }

    [Fact]
    public void Missing_items_take_no_reference_and_the_default_dog_takes_the_unknown_ones()
    {
        var fallback = Dog(DogBuilder.DefaultDogID);
        var model = DogBuilder.BuildDog("no_such_dog", "no_such_costume", "no_such_hat");
        Assert.Equal(1, fallback.refCount);
        // Only the dog has a fallback: the unknown costume and hat add no entry to the list.
        Assert.Equal([fallback], SkeletonOf(model).references);
        EngineObject.DestroyImmediate(model);
        Assert.Equal(0, fallback.refCount);
    }

    [Fact]
    public void An_item_referenced_before_its_parts_were_provided_gets_them_on_its_first_build()
    {
        var dog = Dog("zombie_dog_04");
        dog.IncreaseRef(); // the shop holds it before any model shows it
        // A reference alone did not load the mesh here, so the build must fill in the parts even
        // though the count is already above zero.
        Assert.Null(dog.head.mesh);
        var model = DogBuilder.BuildDog(dog.ID, "", "");
        Assert.NotNull(dog.head.mesh);
        Assert.NotNull(SkeletonOf(model).headBone!.renderer!.mesh);
        EngineObject.DestroyImmediate(model);
        // Gives back the test's own reference; the model's went with the model, which leaves 0.
        dog.DecreaseRef();
        Assert.Equal(0, dog.refCount);
    }
}
