/*
 * Checks how solid shapes are pushed out of each other: against a fixed tree, between two bodies
 * by mass, and against a kinematic body that must not give way. Bodies are set overlapping or
 * driven into contact, and after a step their positions show who moved and how far. Triggers and
 * ignored pairs overlap without any push.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class SeparationTests : PhysicsFixture
{
    public static TheoryData<string> DogShapes => new() { "box", "sphere", "capsule" };

    [Theory]
    [MemberData(nameof(DogShapes))]
    public void A_dog_running_at_a_tree_stops_at_its_bark_and_slides_along(string shape)
    {
        var tree = Box("tree", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        Collider dogCollider = shape switch
        {
            "box" => Box("dog", new Vector3(-4, 0.5f, 0.2f), Vector3.One),
            "sphere" => Sphere("dog", new Vector3(-4, 0.5f, 0.2f), 0.5f),
            _ => Capsule("dog", new Vector3(-4, 1f, 0.2f)),
        };
        var dog = Body(dogCollider, gravity: true);
        dog.constraints = RigidbodyConstraints.FreezeRotation;

        for (int i = 0; i < 100; i++)
        {
            // Speed is set again before each step because contact may take it away. Y is kept, so
            // gravity and the ground still act.
            dog.velocity = dog.velocity with { X = 5f, Z = 1.5f };
            Steps();
            // Raised to the tree's middle height, so the gap to the tree is purely horizontal.
            var p = dog.position with { Y = 1f };
            var gap = p - tree.ClosestPoint(p);
            // A box dog clears the tree when one axis is clear; a round one when its radius is.
            float clearance = shape == "box" ? MathF.Max(MathF.Abs(gap.X), MathF.Abs(gap.Z)) : gap.Length();
            // The dog's half width is 0.5; 0.01 is allowed for overlap left after a step.
            Assert.True(clearance >= 0.49f, $"step {i}: the dog is inside the tree at {dog.position}");
        }
        // The tree ends at x = 1, so a centre beyond 1.5 means the dog has slid along the near
        // face and passed the far one.
        Assert.True(dog.position.X > 1.5f, $"went round the tree, to {dog.position}");
    }

    private CapsuleCollider Capsule(string name, Vector3 position)
    {
        var c = Object(name, position).AddComponent<CapsuleCollider>();
        c.radius = 0.5f;
        c.height = 2f;
        return c;
    }

    [Fact]
    public void Two_dogs_push_apart_by_their_masses_and_ignored_dogs_pass_through()
    {
        // The centres are 0.8 apart and the radii add up to 1, an overlap of 0.2: about 0.15 goes
        // to the light dog and 0.05 to the heavy one.
        var light = Body(Sphere("light", new Vector3(-0.4f, 0.5f, 0), 0.5f));
        var heavy = Body(Sphere("heavy", new Vector3(0.4f, 0.5f, 0), 0.5f));
        heavy.mass = 3f;
        Steps();
        float gap = heavy.position.X - light.position.X;
        Assert.True(gap >= 0.999f, $"gap {gap}");
        // The light one moved three times as far.
        Assert.Equal(3f * (heavy.position.X - 0.4f), -0.4f - light.position.X, 3);

        // Placed well away from the first pair, so that only the ignored contact could move them.
        var a = Body(Sphere("a", new Vector3(5, 0.5f, 0), 0.5f));
        var b = Body(Sphere("b", new Vector3(5.2f, 0.5f, 0), 0.5f));
        Engine.Physics.IgnoreCollision(a.GetComponent<Collider>()!, b.GetComponent<Collider>()!);
        Steps();
        Assert.Equal(5f, a.position.X, 5);
        Assert.Equal(5.2f, b.position.X, 5);
    }

    [Fact]
    public void Triggers_and_kinematic_bodies_are_never_pushed()
    {
        Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var dog = Body(Sphere("dog", new Vector3(0, 0.5f, 0), 0.5f));
        var train = Body(Box("train", new Vector3(0.8f, 0.5f, 0), Vector3.One), kinematic: true);
        Steps();
        Assert.Equal(new Vector3(0.8f, 0.5f, 0), train.position);
        // The train's left face is at 0.8 - 0.5 = 0.3, so a ball of radius 0.5 must end at -0.2 or
        // further left: the dog takes the whole push.
        Assert.True(dog.position.X <= -0.2f + 0.01f, $"the train shoved the dog aside, to {dog.position}");
        Assert.Equal(0f, dog.position.Z, 4);
    }
}
