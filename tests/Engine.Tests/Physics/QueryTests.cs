/*
 * Checks rays and sphere overlaps against colliders and the endless ground plane at y = 0. Most
 * tests query straight after placing or changing objects, without running a step, so queries must
 * bring shapes up to date themselves. A hit on the ground plane is told from a hit on a collider
 * by its null collider.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class QueryTests : PhysicsFixture
{
    /// <summary>
    /// Tops are at 1.5 for the box and sphere and at 2 for the capsule; with nothing there, the ray
    /// reaches the ground at 0.
    /// </summary>
    public static TheoryData<string, float> DownRays => new()
    {
        // A ray from y = 10 straight down, over each kind of shape centred at (0, 1, 0).
        { "box", 10f - 1.5f },
        { "sphere", 10f - 1.5f },
        { "capsule", 10f - 2f },
        { "nothing", 10f },
    };

    [Theory]
    [MemberData(nameof(DownRays))]
    public void A_downward_ray_finds_the_top_of_what_is_below_or_the_ground(string shape, float distance)
    {
        // "nothing" matches no case and leaves the arena empty.
        switch (shape)
        {
            case "box": Box("crate", new Vector3(0, 1, 0), Vector3.One); break;
            case "sphere": Sphere("ball", new Vector3(0, 1, 0), 0.5f); break;
            case "capsule":
                var c = Object("post", new Vector3(0, 1, 0)).AddComponent<CapsuleCollider>();
                // The height includes the round ends, so the top is at 1 + 2 / 2 = 2 and the
                // radius adds nothing.
                c.height = 2f;
                c.radius = 0.25f;
                break;
        }
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal(distance, hit.distance, 4);
        Assert.Equal(10f - distance, hit.point.Y, 4);
        Assert.Equal(Vector3.UnitY, hit.normal);
        Assert.Equal(shape == "nothing", hit.collider == null);
    }

    [Fact]
    public void A_dog_standing_on_the_grass_finds_it_at_its_feet()
    {
        var dog = Box("dog", new Vector3(3, 0, 0), Vector3.One);
        // Lifts the box so that its bottom face lies at the object's own position, y = 0; the ray
        // then starts on both that face and the ground.
        dog.center = new Vector3(0, 0.5f, 0);
        Assert.True(Engine.Physics.Raycast(new Ray(dog.transform.position, -Vector3.UnitY), out var hit, 100f));
        Assert.Equal(0f, hit.distance);
        Assert.Equal(new Vector3(3, 0, 0), hit.point);

        Engine.Physics.groundPlane = false;
        // The dog covers x from 2.5 to 3.5, so without the plane nothing lies under x = 0.
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 100f));
    }

    [Fact]
    public void Rays_miss_what_is_out_of_reach_masked_or_around_their_start()
    {
        var crate = Box("crate", new Vector3(0, 1, 0), Vector3.One);
        var origin = new Vector3(0, 10, 0);
        // The crate's top is 8.5 below the origin, out of reach at 5. The upward and level rays
        // after it never meet the plane.
        Assert.False(Engine.Physics.Raycast(origin, -Vector3.UnitY, 5f));
        Assert.False(Engine.Physics.Raycast(origin, Vector3.UnitY, 100f));
        Assert.False(Engine.Physics.Raycast(origin, Vector3.UnitX, 100f));

        crate.sceneObject.layer = 3;
        // The mask leaves out the crate's layer but not the ground plane, so the ray passes
        // through the crate to the ground.
        Assert.True(Engine.Physics.Raycast(origin, -Vector3.UnitY, out var hit, 100f, ~(1 << 3)));
        Assert.Null(hit.collider);

        // From inside the crate the crate is not hit: the ground below is.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitY, out hit, 100f));
        Assert.Null(hit.collider);
        Assert.Equal(1f, hit.distance, 4);

        crate.isTrigger = true;
        Assert.True(Engine.Physics.Raycast(origin, -Vector3.UnitY, out hit, 100f, Engine.Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Null(hit.collider);
    }

    [Fact]
    public void Queries_follow_objects_moved_since_the_last_step()
    {
        var crate = Box("crate", new Vector3(0, 1, 0), Vector3.One);
        // This step lets the physics take in the crate's old place; the move after it is not
        // followed by a step, so a query using stored shapes would miss.
        Steps();
        crate.transform.position = new Vector3(20, 1, 0);
        Assert.True(Engine.Physics.Raycast(new Vector3(20, 10, 0), -Vector3.UnitY, out var hit, 100f));
        Assert.Same(crate, hit.collider);
    }

    [Fact]
    public void OverlapSphere_lists_what_it_really_touches()
    {
        // Two spheres touch when their centres are nearer than 1 + 0.6 = 1.6, so 1.5 touches and
        // 1.7 does not. The zone's near face is at 1.3 - 0.5 = 0.8, inside the radius.
        var near = Sphere("near", new Vector3(1.5f, 0, 0), 0.6f);
        Sphere("apart", new Vector3(-1.7f, 0, 0), 0.6f);
        var zone = Box("zone", new Vector3(0, 0, 1.3f), Vector3.One, trigger: true);

        var found = Engine.Physics.OverlapSphere(Vector3.Zero, 1f);
        // Sorted by name, so the test does not rely on the order of results.
        Assert.Equal(new Collider[] { near, zone }.OrderBy(c => c.name), found.OrderBy(c => c.name));

        var buffer = new Collider[4];
        // The return value is the number of colliders written from the front of the buffer, not
        // its length.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer, Engine.Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(near, buffer[0]);
    }
}
