/*
 * Checks that RefCountAsset calls Load when its count leaves zero and Unload when it returns to
 * zero. Counted records those calls for the first two tests, while the last one follows a parsed
 * dog whose part meshes and textures are filled and emptied by the same counting.
 */
using Engine;
using SheetDatabase;

namespace Game.Tests.Foundation.Data;

[Collection("Engine")]
public sealed class RefCountTests : IDisposable
{
    private sealed class Counted : global::Data.RefCountAsset
    {
        public int Loads, Unloads;
        public override void Load() => Loads++;
        public override void Unload() => Unloads++;
    }

    private sealed class Mesh : DataAsset;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_reference_loads_and_the_last_release_unloads()
    {
        var a = new Counted();
        a.IncreaseRef();
        a.IncreaseRef();
        a.DecreaseRef();
        // Two references and one release give one load, no unload and a count of 1.
        Assert.Equal((1, 0, 1), (a.Loads, a.Unloads, a.refCount));
        a.DecreaseRef();
        Assert.Equal((1, 1, 0), (a.Loads, a.Unloads, a.refCount));
        a.IncreaseRef();
        Assert.Equal(2, a.Loads);
    }

    [Fact]
    public void A_release_too_many_is_ignored_and_the_next_reference_loads_again()
    {
        var a = new Counted();
        a.IncreaseRef();
        a.DecreaseRef();
        // The count must stop at 0. At -1, the next reference would only bring it back to 0 and
        // load nothing.
        a.DecreaseRef();
        Assert.Equal((1, 1, 0), (a.Loads, a.Unloads, a.refCount));
        Assert.Contains(_game.Warnings, w => w.Contains("released more often than referenced"));

        a.IncreaseRef();
        Assert.Equal((2, 1), (a.Loads, a.refCount));
    }

    [Fact]
    public void A_referenced_dog_holds_its_part_resources_until_released()
    {
        // The made-up asset name becomes part of the dog's part paths, keeping the resources
        // registered below apart from the built-in ones.
        var dog = Assert.Single(Sheets.dogs.ParseText("h\nd1\trefcount_test_dog\tn\t1\t1\tRobo\tBuy\t1\t20,20,20\t0,6,0\tFalse"));
        var head = DataAsset.Create<Mesh>();
        var headTexture = DataAsset.Create<Mesh>();
        Resources.RegisterAsset(dog.head.path, () => head);
        // A part's texture is looked up under its mesh path plus this suffix.
        Resources.RegisterAsset(dog.head.path + "_colour_texture", () => headTexture);

        dog.IncreaseRef();
        Assert.Same(head, dog.head.mesh);
        Assert.Same(headTexture, dog.head.texture);
        Assert.Null(dog.ear.mesh); // a part without a resource stays empty
        dog.DecreaseRef();
        Assert.Null(dog.head.mesh);
        Assert.Null(dog.head.texture);
    }
}
