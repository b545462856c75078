/*
 * Covers how DogBuilder dresses a model, and above all what a second skin does to the first. The
 * tests build a model, often change it with UpdateDog, and compare its bones with a plain model or
 * with values from DataLibrary. An empty ID and an unknown one are different cases: an empty hat
 * ID removes the hat and an unknown one leaves it on, while an unknown dog becomes the default dog
 * and an unknown costume shows the dog's own body.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Meta.DogModel.DogModels;

namespace Game.Tests.Meta.DogModel;

[Collection("Engine")]
public sealed class SkinTests : IDisposable
{
    private readonly HeadlessGame _game = DogModels.NewGame();
    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_unknown_dog_id_falls_back_to_the_default_dog_with_its_own_body_and_no_hat()
    {
        var s = SkeletonOf(DogBuilder.BuildDog("no_such_dog", "", ""));
        var expected = SkeletonOf(DogBuilder.BuildDog(DogBuilder.DefaultDogID, "", ""));
        Assert.Equal(DogBuilder.DefaultDogID, s.dog!.ID);
        Assert.Same(expected.bodyBone!.renderer!.mesh, s.bodyBone!.renderer!.mesh);
        Assert.Null(s.hatBone!.renderer!.mesh);
        // The log line carries the ID that was asked for, not the default dog's, and is matched
        // with its green markup included.
        Assert.True(_game.Logged("ApplySkin: dog: no_such_dog, cos: , hat: ".Green()));
    }

    [Fact]
    public void Re_skinning_from_a_hat_and_costume_to_none_gives_the_plain_dog_back()
    {
        var plain = SkeletonOf(DogBuilder.BuildDog("pirate_dog_03", "", ""));
        var model = DogBuilder.BuildDog("pirate_dog_03", "pirate_costume_01", "pirate_hat_01");
        var s = SkeletonOf(model);
        Assert.NotNull(s.hatBone!.renderer!.mesh);

        DogBuilder.UpdateDog(model, "pirate_dog_03", "", "");
        Assert.Null(s.hatBone.renderer.mesh);
        // Bones lists both skeletons in the same order, so Zip pairs like with like. The hat pair
        // passes because both meshes are null.
        foreach (var (a, b) in Bones(plain).Zip(Bones(s)))
            Assert.Same(a!.renderer!.mesh, b!.renderer!.mesh);
    }

    [Fact]
    public void Re_skinning_places_the_ears_and_head_from_the_dog_not_from_the_last_skin()
    {
        var model = DogBuilder.BuildDog("medieval_dog_01", "", "");
        var s = SkeletonOf(model);
        var ear = s.earBoneL!.origin!.localPosition;
        var scale = s.headBone!.origin!.localScale;
        // A dog of another shape goes in between, so an ear offset or head scale that built on the
        // current pose, rather than on the dog's data, would show up as a difference.
        DogBuilder.UpdateDog(model, "robo_dog_04", "", "");
        DogBuilder.UpdateDog(model, "medieval_dog_01", "", "");
        Assert.Equal(ear, s.earBoneL.origin.localPosition);
        Assert.Equal(scale, s.headBone.origin.localScale);
        // The two ears mirror each other across the head.
        var right = s.earBoneR!.origin!.localPosition;
        Assert.Equal(new Vector3(ear.X, ear.Y, -ear.Z), right);
    }

    [Fact]
    public void A_pressed_on_hat_sits_lower_on_a_dog_made_for_it()
    {
        // Both dogs share a hat offset; only the first has hatStamp. The hat (monster_hat_01) has stamp.
        var stampDog = DataLibrary.GetDogWithID("monster_dog_01")!;
        var plainDog = DataLibrary.GetDogWithID("dino_dog_03")!;
        // Guards the premise: if the data changes so that these dogs or this hat no longer differ
        // in their stamp flags, the test fails here and not at a puzzling height.
        Assert.True(stampDog.hatStamp && !plainDog.hatStamp && DataLibrary.GetHatWithID("monster_hat_01")!.stamp);
        var stamped = SkeletonOf(DogBuilder.BuildDog(stampDog.ID, "", "monster_hat_01")).hatBone!.origin!.localPosition;
        var perched = SkeletonOf(DogBuilder.BuildDog(plainDog.ID, "", "monster_hat_01")).hatBone!.origin!.localPosition;
        // The joint's height is the dog's hat offset plus 0.6, less 0.1 when both dog and hat have
        // the stamp flag. With an offset of 0.2 the stamped hat is at 0.7 and the perched one at
        // 0.8. The last argument compares to 4 decimal places.
        Assert.Equal(stampDog.hatOffset.Y - 0.1f, stamped.Y - 0.6f, 4);
        Assert.Equal(plainDog.hatOffset.Y, perched.Y - 0.6f, 4);
    }

    [Fact]
    public void A_hat_holder_sits_at_the_hat_offset_and_an_unknown_hat_leaves_the_hat_as_it_was()
    {
        var model = DogBuilder.BuildDog("pawmead_dog_01", "", "robo_hat_03");
        var s = SkeletonOf(model);
        var hat = DataLibrary.GetHatWithID("robo_hat_03")!;
        // The hat's own offset goes on the transform that holds the mesh, while the dog's hat
        // offset goes on the bone's origin, so the two can change independently.
        Assert.Equal(hat.offset, s.hatBone!.filter!.transform.localPosition);
        var mesh = s.hatBone.renderer!.mesh;

        DogBuilder.UpdateDog(model, "pawmead_dog_01", "", "no_such_hat");
        Assert.Same(mesh, s.hatBone.renderer.mesh);
        Assert.Equal(hat.offset, s.hatBone.filter.transform.localPosition);
    }

    [Fact]
    public void An_unknown_costume_shows_the_dog_in_its_own_body()
    {
        var plain = SkeletonOf(DogBuilder.BuildDog("robo_dog_03", "", ""));
        var model = DogBuilder.BuildDog("pawmead_dog_01", "pawmead_costume_01", "");
        // Changes the dog and names an unknown costume in one call, so a costume body left over
        // from the first skin would be caught.
        DogBuilder.UpdateDog(model, "robo_dog_03", "no_such_costume", "");
        var s = SkeletonOf(model);
        Assert.Same(plain.bodyBone!.renderer!.mesh, s.bodyBone!.renderer!.mesh);
        Assert.Same(plain.footBoneBL!.renderer!.mesh, s.footBoneBL!.renderer!.mesh);
    }

    [Fact]
    public void Tinting_one_dog_leaves_the_others_as_they_were()
    {
        var a = SkeletonOf(DogBuilder.BuildDog("pawmead_dog_01", "", ""));
        var b = SkeletonOf(DogBuilder.BuildDog("pawmead_dog_01", "", ""));
        // Both dogs share their meshes, but a colour set through one renderer's material must stay
        // with that renderer; the other still reads white.
        a.bodyBone!.renderer!.material.color = new Color(0.3f, 1f, 0.3f);
        Assert.Equal(Color.white, b.bodyBone!.renderer!.material.color);
    }
}
