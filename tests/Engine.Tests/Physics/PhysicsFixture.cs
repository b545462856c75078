/*
 * Gives each physics test its own headless host, a shared contact log and short builders for
 * colliders and bodies. A test builds objects, calls Steps to run frames, and compares the
 * returned lines with what it expects. Loggers made through the builders write to the one list, so
 * the order of callbacks across objects can be checked too.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>A headless host (physics comes with every host), and builders for the small arenas the tests lay out.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Step = 0.02f;
    protected readonly EngineHost Host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    protected readonly List<string> Log = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no
    /// arena outlives its test.
    /// </summary>
    public void Dispose() => Host.Dispose();

    /// <summary>Writes "object:Enter:other" lines for every trigger callback it receives.</summary>
    protected sealed class ContactLog : Component
    {
        /// <summary>
        /// Calls that arrive while this is null are dropped, so a logger added by hand must be
        /// given a list before the step it should record.
        /// </summary>
        public List<string>? Lines;
        protected override void OnTriggerEnter(Collider other) => Lines?.Add($"{name}:Enter:{other.name}");
        protected override void OnTriggerStay(Collider other) => Lines?.Add($"{name}:Stay:{other.name}");
        protected override void OnTriggerExit(Collider other) => Lines?.Add($"{name}:Exit:{other.name}");
    }

    protected SceneObject Object(string name, Vector3 position, bool log = false)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        if (log) o.AddComponent<ContactLog>().Lines = Log;
        return o;
    }

    protected BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, bool log = false)
    {
        var c = Object(name, position, log).AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    protected SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, bool log = false)
    {
        var c = Object(name, position, log).AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    protected static Rigidbody Body(Collider c, bool gravity = false, bool kinematic = false)
    {
        var b = c.AddComponent<Rigidbody>();
        b.useGravity = gravity;
        b.isKinematic = kinematic;
        return b;
    }

    /// <summary>Runs whole physics steps (one per frame) and returns the log lines of each step.</summary>
    protected List<string> Steps(int count = 1)
    {
        // Cleared first, so the result holds only the lines of these steps.
        Log.Clear();
        Host.StepFrames(count, Step);
        // A copy, because the next call clears Log and would empty a result the test still holds.
        return new List<string>(Log);
    }
}
