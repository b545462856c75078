/*
 * Checks which objects hear Enter, Stay and Exit, in which step and in what order. Tests place
 * overlapping volumes, run a step, change something, and compare the log of the next step: a new
 * contact gives Enter, a lasting one Stay, an ended one Exit. Contacts are compared from step to
 * step, so a change is heard only when the next step runs. Where the order of lines is not the
 * point, both sides are sorted.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class TriggerTests : PhysicsFixture
{
    [Fact]
    public void A_dog_walking_through_the_fountain_enters_stays_on_later_steps_and_exits()
    {
        Box("fountain", Vector3.Zero, new Vector3(2, 1, 2), trigger: true, log: true);
        var dog = Box("dog", new Vector3(-3, 0, 0), Vector3.One, log: true);
        Body(dog, kinematic: true);

        Assert.Empty(Steps());
        // The fountain covers x from -1 to 1 and the dog now -1.5 to -0.5, so they overlap; at -3
        // and 3 they are apart.
        dog.transform.position = new Vector3(-1, 0, 0);
        Assert.Equal(new[] { "fountain:Enter:dog", "dog:Enter:fountain" }, Steps());
        // Two steps, each telling both sides; the step that sent Enter sent no Stay.
        Assert.Equal(new[] { "fountain:Stay:dog", "dog:Stay:fountain", "fountain:Stay:dog", "dog:Stay:fountain" }, Steps(2));
        dog.transform.position = new Vector3(3, 0, 0);
        Assert.Equal(new[] { "fountain:Exit:dog", "dog:Exit:fountain" }, Steps());
        Assert.Empty(Steps());
    }

    [Fact]
    public void Every_component_of_both_objects_hears_the_contact_and_static_volumes_meet_each_other()
    {
        // A poo and a tree are both fixed trigger volumes; the poo must still find the tree.
        var tree = Sphere("tree", Vector3.Zero, 1f, trigger: true, log: true);
        tree.AddComponent<ContactLog>().Lines = Log;
        // The centres are 1.5 apart and the radii add up to 2, so the volumes overlap though
        // neither has a body.
        Sphere("poo", new Vector3(1.5f, 0, 0), 1f, trigger: true, log: true);

        // The tree carries two loggers and each is called, hence its line comes twice.
        Assert.Equal(new[] { "tree:Enter:poo", "tree:Enter:poo", "poo:Enter:tree" }, Steps());
    }

    [Fact]
    public void A_listener_added_to_an_object_in_contact_hears_from_the_next_step_and_a_removed_one_no_more()
    {
        Box("fountain", Vector3.Zero, new Vector3(2, 1, 2), trigger: true, log: true);
        var dog = Box("dog", Vector3.Zero, Vector3.One);
        Assert.Equal(new[] { "fountain:Enter:dog" }, Steps());
        Assert.Equal(new[] { "fountain:Stay:dog" }, Steps());

        var ear = dog.sceneObject.AddComponent<ContactLog>();
        ear.Lines = Log;
        // The contact is already old, so the new listener starts with Stay and gets no Enter of
        // its own.
        Assert.Equal(new[] { "fountain:Stay:dog", "dog:Stay:fountain" }, Steps());

        EngineObject.DestroyImmediate(ear);
        Assert.Equal(new[] { "fountain:Stay:dog" }, Steps());

        // A copy made while the original had a listener hears as the original does (the copy's parts keep the name "dog").
        dog.sceneObject.AddComponent<ContactLog>().Lines = Log;
        // The copy stands in the same place but its contact is new: it brings the Enter lines
        // while the first dog brings the Stay lines. The copy's logger is given the list before
        // the step that should record it.
        EngineObject.Instantiate(dog.sceneObject).GetComponent<ContactLog>()!.Lines = Log;
        Assert.Equal(new[] { "dog:Enter:fountain", "dog:Stay:fountain", "fountain:Enter:dog", "fountain:Stay:dog" }, Steps().Order());
    }

    [Fact]
    public void Solid_static_colliders_never_report_each_other()
    {
        Box("rock", Vector3.Zero, Vector3.One, log: true);
        // The boxes overlap by half, so the silence comes from both being solid and without a
        // body, not from distance.
        Box("wall", new Vector3(0.5f, 0, 0), Vector3.One, log: true);
        Assert.Empty(Steps(2));
    }

    public static TheoryData<string> Removals => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_removed_collider_ends_its_contacts_with_an_exit_at_the_next_step(string removal)
    {
        Box("tree", Vector3.Zero, new Vector3(2, 2, 2), trigger: true, log: true);
        var dog = Box("dog", Vector3.Zero, Vector3.One, log: true);
        // Starts the contact; without it there would be nothing to exit from.
        Steps();

        switch (removal)
        {
            // Only the collider goes off. The object and its logger stay active, so here the dog
            // hears the exit too.
            case "disable": dog.enabled = false; break;
            case "deactivate": dog.sceneObject.SetActive(false); break;
            default: EngineObject.Destroy(dog.sceneObject); break;
        }
        var lines = Steps();
        // The volume that went away is switched off or gone, so only the tree hears it leave.
        var expected = removal == "disable"
            ? new[] { "tree:Exit:dog", "dog:Exit:tree" }
            : new[] { "tree:Exit:dog" };
        if (removal == "destroy")
        {
            // Destruction lands at the end of the frame: one more step still sees the dog.
            Assert.Equal(new[] { "tree:Stay:dog", "dog:Stay:tree" }, lines);
            lines = Steps();
        }
        Assert.Equal(expected, lines);
        // An ended contact is reported once and then forgotten.
        Assert.Empty(Steps());

        if (removal == "disable")
        {
            dog.enabled = true;
            // Switched back on, the collider starts a fresh contact: Enter, not Stay.
            Assert.Equal(new[] { "tree:Enter:dog", "dog:Enter:tree" }, Steps());
        }
    }

    [Fact]
    public void A_handler_that_switches_a_collider_off_mid_step_stops_its_later_callbacks()
    {
        // The tree reaches from -2 to 2 and holds both dogs, which stand a unit apart and do not
        // touch each other.
        var tree = Box("tree", Vector3.Zero, new Vector3(4, 2, 4), trigger: true, log: true);
        Box("dogA", new Vector3(-1, 0, 0), Vector3.One, log: true);
        var b = Box("dogB", new Vector3(1, 0, 0), Vector3.One, log: true);
        tree.AddComponent<Switcher>().Target = b;

        // The tree's Enter for dogA switches dogB off before dogB's turn, so dogB's Enter is
        // dropped in the same step, while dogA still gets its own.
        Assert.Equal(new[] { "tree:Enter:dogA", "dogA:Enter:tree" }, Steps());
        // dogB's contact began and ended inside one step: nobody hears an exit for an enter they never got.
        Assert.Equal(new[] { "tree:Stay:dogA", "dogA:Stay:tree" }, Steps());
    }

    private sealed class Switcher : Component
    {
        public Collider? Target;
        protected override void OnTriggerEnter(Collider other) { if (Target != null) Target.enabled = false; }
    }

    [Fact]
    public void Ignored_pairs_and_layers_do_not_touch_until_allowed_again()
    {
        var tree = Box("tree", Vector3.Zero, new Vector3(2, 2, 2), trigger: true, log: true);
        var dog = Box("dog", Vector3.Zero, Vector3.One, log: true);
        Engine.Physics.IgnoreCollision(tree, dog);
        // Asked in the opposite order to show that the pair has no direction; the layer check
        // further down does the same.
        Assert.True(Engine.Physics.GetIgnoreCollision(dog, tree));
        Assert.Empty(Steps());

        Engine.Physics.IgnoreCollision(tree, dog, false);
        Assert.Equal(new[] { "dog:Enter:tree", "tree:Enter:dog" }.OrderBy(x => x), Steps().OrderBy(x => x));

        dog.sceneObject.layer = 8;
        // The tree is on layer 0. Ignoring the layers during a contact ends it with an Exit on
        // both sides.
        Engine.Physics.IgnoreLayerCollision(0, 8);
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(8, 0));
        Assert.Equal(new[] { "dog:Exit:tree", "tree:Exit:dog" }.OrderBy(x => x), Steps().OrderBy(x => x));
    }

    [Fact]
    public void A_turned_box_triggers_only_where_it_really_is()
    {
        // A long plank turned 45 degrees: its corner region of the world box is empty.
        var plank = Box("plank", Vector3.Zero, new Vector3(6, 1, 0.5f), trigger: true, log: true);
        plank.transform.rotation = QuaternionX.Euler(0, 45, 0);
        // The plank's world box reaches about 2.3 on x and z, so it holds the ball's centre at
        // 1.8. The plank itself runs along (1, 0, -1), and the ball is about 2.55 from its middle
        // line.
        var ball = Sphere("ball", new Vector3(1.8f, 0, 1.8f), 0.3f, log: true);
        Assert.Empty(Steps());
        // This point lies on the plank's line, about 2.12 from its centre and within its half
        // length of 3.
        ball.transform.position = new Vector3(1.5f, 0, -1.5f);
        // The ball has a logger too, so the step gives more than this one line.
        Assert.Contains("plank:Enter:ball", Steps());
    }
}
