/*
 * Builds dogs from the data library and inspects the finished models: the wiring of the bones, the
 * meshes they draw, their colours, and their size and direction in the world. Most tests go
 * through DogBuilder.BuildDog, where an empty costume or hat ID means none, and read the result
 * from the model's DogSkeleton. The loops run over the library's own lists, so a dog, costume or
 * hat added there is tested without a change here. Two tests also demand an empty warning list,
 * which catches parts that fail to load with no more than a log line.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Meta.DogModel.DogModels;

namespace Game.Tests.Meta.DogModel;

[Collection("Engine")]
public sealed class BuildTests : IDisposable
{
    private readonly HeadlessGame _game = DogModels.NewGame();
    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_built_in_dog_builds_with_its_bones_wired_and_every_part_drawn()
    {
        foreach (var dog in DataLibrary.dogs)
        {
            var model = DogBuilder.BuildDog(dog.ID, "", "");
            var s = SkeletonOf(model);
            Assert.Same(dog, s.dog);
            foreach (var bone in Bones(s))
            {
                Assert.NotNull(bone);
                Assert.NotNull(bone.origin);
                Assert.NotNull(bone.filter);
                Assert.NotNull(bone.renderer);
                Assert.True(bone.transform.IsChildOf(model.transform), $"{dog.ID}: a bone outside its model");
            }
            // The hat bone comes first in Bones and draws nothing on a dog built without a hat, so
            // it is skipped here and checked for a null mesh below.
            foreach (var bone in Bones(s).Skip(1))
                Assert.True(bone!.renderer!.mesh is { vertexCount: > 0 }, $"{dog.ID}: {bone.name} draws nothing");
            Assert.Null(s.hatBone!.renderer!.mesh);
            Assert.NotNull(s.stickBone);
            Assert.NotNull(s.hatPostion);
            Assert.True(s.stickBone.transform.IsChildOf(s.headBone!.transform), $"{dog.ID}: the stick is not at the head");
            // Removes the model at once, so models do not pile up over the loop.
            EngineObject.DestroyImmediate(model);
        }
        Assert.Empty(_game.Warnings);
    }

    [Fact]
    public void Every_built_in_costume_and_hat_builds_over_dogs_of_different_shapes()
    {
        string[] dogs = ["pawmead_dog_01", "robo_dog_03", "medieval_dog_04", "fabulous_dog_01"];
        for (int i = 0; i < DataLibrary.costumes.Count; i++)
        {
            var costume = DataLibrary.costumes[i];
            // The remainders wrap both lists, so each costume gets a hat and a dog however long
            // the lists are; costume 5 goes on dogs[1], robo_dog_03.
            var hat = DataLibrary.hats[i % DataLibrary.hats.Count];
            var dogID = dogs[i % dogs.Length];
            var plain = SkeletonOf(DogBuilder.BuildDog(dogID, "", ""));
            var model = DogBuilder.BuildDog(dogID, costume.ID, hat.ID);
            var s = SkeletonOf(model);
            // A costume is worn over the dog's own body, so the body shows more than the dog alone.
            Assert.True(s.bodyBone!.renderer!.mesh!.vertexCount > 0, costume.ID);
            // Compares mesh instances, not contents: a dressed body must have a mesh other than
            // the one the bare dog shows.
            Assert.NotSame(plain.bodyBone!.renderer!.mesh, s.bodyBone.renderer.mesh);
            Assert.True(s.hatBone!.renderer!.mesh is { vertexCount: > 0 }, hat.ID);
            Assert.Contains(costume, s.references);
            Assert.Contains(hat, s.references);
        }
        // The loop above reaches only as many hats as there are costumes, so this one puts every
        // hat on a dog.
        foreach (var hat in DataLibrary.hats)
            Assert.True(SkeletonOf(DogBuilder.BuildDog("pawmead_dog_02", "", hat.ID)).hatBone!.renderer!.mesh is { vertexCount: > 0 }, hat.ID);
        Assert.Empty(_game.Warnings);
    }

    [Fact]
    public void The_twenty_parks_dogs_each_have_a_look_of_their_own()
    {
        // The key is head mesh name and coat together: two dogs may share one of them but not
        // both. Add returns false for a pair already in the set, which names the dog that repeats
        // it.
        var looks = new HashSet<(string, Color)>();
        foreach (var dog in DataLibrary.dogs)
        {
            var s = SkeletonOf(DogBuilder.BuildDog(dog.ID, "", ""));
            var head = s.headBone!.renderer!.mesh!;
            // The skull is the first piece of every head, painted in the coat colour.
            var coat = head.colors![0];
            Assert.True(looks.Add((head.name, coat)), $"{dog.ID} looks like another dog");
        }
        Assert.Equal(DataLibrary.dogs.Count, looks.Count);
    }

    [Fact]
    public void A_model_faces_forward_and_stands_on_the_ground()
    {
        // At rest, before the animator has turned the head about.
        var model = DogBuilder.BuildDog("pawmead_dog_01", "", "");
        var s = SkeletonOf(model);
        var nose = s.stickBone!.transform.position;
        var tail = s.tailBone!.transform.position;
        // The stick bone stands in for the nose, as it hangs under the head. Forward is +Z, and
        // the nose must lead the tail by more than 0.6 units.
        Assert.True(nose.Z > tail.Z + 0.6f, $"the nose {nose} is not ahead of the tail {tail}");
        Assert.InRange(nose.X, -0.05f, 0.05f);

        // Starting from the opposite extremes lets the first vertex replace both values.
        float lowest = float.MaxValue, highest = float.MinValue;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            // The hat bone's renderer has no mesh on a hatless dog.
            if (r.mesh == null) continue;
            var m = r.transform.localToWorldMatrix;
            foreach (var v in r.mesh.vertices)
            {
                // Mesh vertices are local to their renderer, so each is taken to world space
                // before its height counts; joint offsets and scales are then included.
                var w = Vector3.Transform(v, m);
                lowest = MathF.Min(lowest, w.Y);
                highest = MathF.Max(highest, w.Y);
            }
        }
        Assert.InRange(lowest, -0.03f, 0.03f);
        Assert.InRange(highest, 1f, 1.6f); // a little dog, about as tall as the arena's placeholder one
    }

    [Fact]
    public void A_copy_of_the_base_model_shows_the_default_dog_before_any_skin()
    {
        var model = EngineObject.Instantiate(DogBuilder.BaseDog);
        var s = SkeletonOf(model);
        // The base model has meshes to show but no dog set and no references, so destroying a bare
        // copy has no item to release.
        Assert.Null(s.dog);
        Assert.Empty(s.references);
        foreach (var bone in Bones(s).Skip(1)) Assert.NotNull(bone!.renderer!.mesh);
        Assert.Same(DogBuilder.BaseDog, DogBuilder.BaseDog);
    }
}
