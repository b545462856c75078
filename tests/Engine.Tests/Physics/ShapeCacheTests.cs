/*
 * Guards against stale shapes and links. Each test first runs quiet steps, so that the physics has
 * taken in the starting layout, then makes one kind of change and expects the contact in the very
 * next step. The starting distances rule out a contact before the change.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>
/// Shapes are kept between steps and bodies stay linked to their colliders until something changes: each
/// change that moves a shape or a link must still reach the next step.
/// </summary>
[Collection("Engine")]
public sealed class ShapeCacheTests : PhysicsFixture
{
    public static TheoryData<string> Changes => new() { "the parent moves", "the box grows", "the box's centre moves", "the box moves under another parent" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_trigger_changed_between_steps_is_met_where_it_is_now(string change)
    {
        var holder = Object("holder", new Vector3(10, 0, 0));
        var elsewhere = Object("elsewhere", new Vector3(0, 0, 0));
        var box = Box("box", new Vector3(10, 0, 0), Vector3.One, trigger: true, log: true);
        // Keeps the world position, and since the holder stands at the same point, the box's local
        // position becomes zero. The parent cases below rely on that.
        box.transform.SetParent(holder.transform, true);
        Sphere("ball", Vector3.Zero, 0.5f);
        Assert.Empty(Steps(2));

        // Each change brings the box over the ball at 0. Grown to 25, it reaches from 10 - 12.5 =
        // -2.5. Under the other parent it keeps its zero local position and so jumps to that
        // parent's place.
        switch (change)
        {
            case "the parent moves": holder.transform.position = Vector3.Zero; break;
            case "the box grows": box.size = new Vector3(25, 1, 1); break;
            case "the box's centre moves": box.center = new Vector3(-10, 0, 0); break;
            default: box.transform.SetParent(elsewhere.transform, false); break;
        }

        Assert.Equal(["box:Enter:ball"], Steps());
    }

    [Fact]
    public void A_collider_put_under_a_body_tells_the_body_of_its_contacts_from_the_next_step()
    {
        Box("fountain", Vector3.Zero, Vector3.One, trigger: true);
        // Only the dog's object has a logger; the nose has none, so a line can appear only if the
        // contact is passed on to the body.
        var dog = Body(Box("dog", new Vector3(20, 0, 0), Vector3.One, log: true));
        var nose = Sphere("nose", new Vector3(0, 8, 0), 0.3f);
        Assert.Empty(Steps(2));

        nose.transform.SetParent(dog.transform, true);
        nose.transform.position = Vector3.Zero;

        // The dog's own box is still 20 away, so this contact can come only from the nose.
        Assert.Equal(["dog:Enter:fountain"], Steps());
    }
}
