/*
 * Runs a crowded arena for many steps and checks that trigger callbacks keep coming. Steps are run
 * straight on the physics system, without host frames, and each is preceded by a push on every
 * dog. A first run lets the arena settle, the counter is reset, and only the second run counts.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class SteadyStateTests : PhysicsFixture
{
    [Fact]
    public void A_busy_arena_keeps_sending_trigger_calls()
    {
        // Trees with trigger volumes, dogs pushing into them and each other, a fountain, a falling bone.
        for (int i = 0; i < 20; i++)
        {
            // Two rows of ten, at z = -3 and z = 3, with x from -15 to 12 in steps of 3; the
            // integer division i / 10 picks the row.
            var tree = Box($"tree{i}", new Vector3(i * 3 % 30 - 15, 1, i / 10 * 6 - 3), new Vector3(1, 2, 1));
            tree.AddComponent<SphereCollider>().isTrigger = true;
            tree.GetComponent<SphereCollider>()!.radius = 2f;
        }
        Box("fountain", Vector3.Zero, new Vector3(4, 1, 4), trigger: true);
        var dogs = new List<Rigidbody>();
        for (int i = 0; i < 8; i++)
        {
            var dog = Body(Box($"dog{i}", new Vector3(i - 4, 0.5f, i % 2), Vector3.One), gravity: true);
            dog.AddComponent<Counter>();
            dog.drag = 1f;
            dogs.Add(dog);
        }
        Body(Sphere("bone", new Vector3(0, 10, 0), 0.3f), gravity: true);
        var system = PhysicsSystem.Current!;
        for (int i = 0; i < 60; i++) Push(dogs, i, system);
        Counter.Calls = 0;

        for (int i = 0; i < 200; i++) Push(dogs, i, system);

        // More than 400 calls in 200 steps is over two a step, across all eight dogs.
        Assert.True(Counter.Calls > 400, $"{Counter.Calls} trigger calls");
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// Static, so the counters on all the dogs add to one total; it must be set to zero before
        /// a run is measured.
        /// </summary>
        public static int Calls;
        protected override void OnTriggerEnter(Collider other) => Calls++;
        protected override void OnTriggerStay(Collider other) => Calls++;
        protected override void OnTriggerExit(Collider other) => Calls++;
    }

    private void Push(List<Rigidbody> dogs, int step, PhysicsSystem system)
    {
        // The push turns by 0.1 radian a step, a full circle in about 63 steps, so dogs keep going
        // in and out of volumes. It is given anew each time because it acts in one step only.
        foreach (var d in dogs) d.AddForce(new Vector3(MathF.Sin(step * 0.1f), 0, MathF.Cos(step * 0.1f)) * 0.3f, ForceMode.Impulse);
        system.FixedStep(Step);
    }
}
