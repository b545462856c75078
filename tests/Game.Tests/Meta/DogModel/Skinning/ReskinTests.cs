/*
 * Guards against drift: skinning a model again and again must leave its joints where a single skin
 * puts them. One test runs a model through ten other skins and compares every bone with a model
 * skinned once; the other follows the hat joint as a hat is put on, kept and taken off. Both rely
 * on a skin setting joint values afresh, not adding to those already there.
 */
using System.Numerics;
using Engine;
using Game.Tests.Meta.DogModel;
using static Game.Tests.Meta.DogModel.DogModels;

namespace Game.Tests.Meta.DogModel.Skinning;

[Collection("Engine")]
public sealed class ReskinTests : IDisposable
{
    private readonly HeadlessGame _game = DogModels.NewGame();
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tuple holds the joint's position, rotation and scale, then the position of the transform
    /// that carries the mesh; the comparison below reads them as Item1 to Item4 in that order.
    /// </summary>
    private static List<(Vector3, Quaternion, Vector3, Vector3)> Poses(DogSkeleton s) => Bones(s)
        .Select(b => (b!.origin!.localPosition, b.origin.localRotation, b.origin.localScale, b.filter!.transform.localPosition))
        .ToList();

    [Fact]
    public void Ten_re_skins_in_the_shop_leave_the_bones_where_one_skin_puts_them()
    {
        // Dogs of different head sizes and scales, stamped and plain, with hats of their own scale and turn.
        var once = SkeletonOf(DogBuilder.BuildDog("monster_dog_01", "monster_costume_01", "monster_hat_01"));
        var model = DogBuilder.BuildDog("monster_dog_01", "monster_costume_01", "monster_hat_01");
        string[] dogs = ["robo_dog_04", "medieval_dog_01", "monster_dog_01", "pirate_dog_03", "dino_dog_03"];
        string[] hats = ["robo_hat_03", "pirate_hat_01", "monster_hat_01", "", "wizard_hat_02"];
        // Both lists have five entries, so the ten turns go through the same five pairs twice;
        // turns 3 and 8 put pirate_dog_03 on without a hat.
        for (int i = 0; i < 10; i++) DogBuilder.UpdateDog(model, dogs[i % dogs.Length], "", hats[i % hats.Length]);
        DogBuilder.UpdateDog(model, "monster_dog_01", "monster_costume_01", "monster_hat_01");

        var again = Poses(SkeletonOf(model));
        foreach (var (expected, actual) in Poses(once).Zip(again))
        {
            Assert.Equal(expected.Item1, actual.Item1);
            // The dot product of equal unit quaternions is 1, and this limit allows a difference
            // of about half a degree, where the positions and scales must match exactly.
            Assert.True(Quaternion.Dot(expected.Item2, actual.Item2) > 0.99999f);
            Assert.Equal(expected.Item3, actual.Item3);
            Assert.Equal(expected.Item4, actual.Item4);
        }
    }

    [Fact]
    public void Taking_the_hat_off_returns_the_hat_joint_to_rest_and_an_unknown_hat_keeps_the_one_on()
    {
        var model = DogBuilder.BuildDog("pawmead_dog_01", "", "pirate_hat_01");
        var s = SkeletonOf(model);
        var worn = s.hatBone!.origin!.localScale;
        // The hat's scale lands on the joint itself, so removing the hat has to reset the joint as
        // well as clear the mesh.
        Assert.Equal(new Vector3(1.1f), worn);
        DogBuilder.UpdateDog(model, "pawmead_dog_01", "", "no_such_hat");
        Assert.Equal(worn, s.hatBone.origin.localScale);

        DogBuilder.UpdateDog(model, "pawmead_dog_01", "", "");
        Assert.Equal(Vector3.One, s.hatBone.origin.localScale);
        Assert.Equal(Quaternion.Identity, s.hatBone.origin.localRotation);
        Assert.Equal(Vector3.Zero, s.hatBone.filter!.transform.localPosition);
    }
}
