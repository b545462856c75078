using System.Numerics;

namespace Engine;

/// <summary>
/// Pushes dynamic bodies out of what they overlap: solid static or kinematic colliders take the
/// whole push, two dynamic bodies share it by inverse mass. The velocity into the contact is removed
/// (no bounce), so a body pressed against a wall slides along it.
/// </summary>
internal static class ContactSolver
{
    /// <summary>Passes over the contacts: a few settle a body wedged between a wall and another body.</summary>
    public const int Iterations = 3;

    public static void Solve(List<ColliderPair> pairs)
    {
        for (int pass = 0; pass < Iterations; pass++)
        {
            bool moved = false;
            for (int i = 0; i < pairs.Count; i++)
            {
                var p = pairs[i];
                if (p.A.isTrigger || p.B.isTrigger) continue;
                if (!p.A.IsRegistered || !p.B.IsRegistered) continue;
                moved |= Separate(p.A, p.B);
            }
            if (!moved) break;
        }
    }

    private static bool Separate(Collider a, Collider b)
    {
        var ba = a._body;
        var bb = b._body;
        float wa = ba is not null && ba.IsDynamic ? 1f / ba.mass : 0f;
        float wb = bb is not null && bb.IsDynamic ? 1f / bb.mass : 0f;
        if (wa + wb <= 0f) return false;
        if (!ShapeTests.Penetration(a._shape, b._shape, out var n, out float depth)) return false;

        float total = wa + wb;
        if (wa > 0f) Shift(ba!, n * (depth * wa / total));
        if (wb > 0f) Shift(bb!, -n * (depth * wb / total));

        // Take out the closing speed along the normal; bodies already parting keep theirs.
        var va = wa > 0f ? ba!.velocity : Vector3.Zero;
        var vb = wb > 0f ? bb!.velocity : Vector3.Zero;
        float closing = Vector3.Dot(va - vb, n);
        if (closing < 0f)
        {
            float j = -closing / total;
            if (wa > 0f) ba!.velocity = ba.Constrain(va + n * (j * wa));
            if (wb > 0f) bb!.velocity = bb.Constrain(vb - n * (j * wb));
        }
        return true;
    }

    /// <summary>Moves a body and its colliders' shapes, honouring frozen axes.</summary>
    public static void Shift(Rigidbody body, Vector3 delta)
    {
        var c = body.constraints;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) delta.X = 0f;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) delta.Y = 0f;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) delta.Z = 0f;
        if (delta == Vector3.Zero) return;
        body.transform.position += delta;
        foreach (var col in body._colliders) col.RefreshShape();
    }
}
