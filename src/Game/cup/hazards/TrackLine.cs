/*
 * Builds a train's track from stretched cubes under an object with no parent, so the moving train
 * does not carry it along. Train.DrawLine calls SetPositions for each path it receives, and the
 * new track replaces the old one. Since the track is not the train's child, it is hidden and
 * destroyed explicitly, by Hide and OnDestroy.
 */
using System.Numerics;
using Engine;

namespace Gameplay;

/// <summary>
/// The track a train lays across the arena: two rails and a sleeper every unit along the given points.
/// It stays where it was laid while the train drives on.
/// </summary>
public class TrackLine : Component
{
    public const float Gauge = 0.9f;
    public const float SleeperEvery = 1f;

    public Color railColor = new(0.35f, 0.35f, 0.4f);
    public Color sleeperColor = new(0.45f, 0.3f, 0.18f);

    [NonSerialized] private Vector3[] _positions = [];
    [NonSerialized] private SceneObject? _laid;

    public IReadOnlyList<Vector3> Positions => _positions;

    public void SetPositions(Vector3[] positions)
    {
        _positions = positions;
        if (_laid != null) EngineObject.Destroy(_laid);
        _laid = new SceneObject("Track");
        _laid.transform.SetParent(transform, false);
        _laid.transform.SetParent(null, true);
        _laid.transform.position = Vector3.Zero;
        _laid.transform.rotation = Quaternion.Identity;
        var rail = new Material(railColor, "Rail");
        var sleeper = new Material(sleeperColor, "Sleeper");
        // Distance from a segment's start to its next sleeper, carried over corners to keep the
        // spacing. On segments of 2.5 and 2 units, sleepers stand at 0, 1 and 2, carry becomes 3 -
        // 2.5 = 0.5, and the next stand at 0.5 and 1.5.
        float carry = 0f;
        for (int i = 1; i < positions.Length; i++)
        {
            var a = positions[i - 1];
            var b = positions[i];
            var along = b - a;
            along.Y = 0f;
            float length = along.Length();
            // Points that coincide horizontally give no direction to lay along, and the division
            // below needs a length.
            if (length < 1e-4f) continue;
            var forward = along / length;
            var side = Train.SideOf(forward);
            var turn = QuaternionX.LookRotation(forward);
            var middle = (a + b) * 0.5f;
            // One rail lies 0.45 to each side; the extra 0.05 of length closes the joints between
            // segments.
            for (int r = -1; r <= 1; r += 2)
                Piece(rail, middle + side * (r * Gauge * 0.5f), new Vector3(0.08f, 0.06f, length + 0.05f), turn);
            for (; carry < length; carry += SleeperEvery)
                Piece(sleeper, a + forward * carry - new Vector3(0f, 0.04f, 0f), new Vector3(Gauge + 0.5f, 0.05f, 0.22f), turn);
            carry -= length;
        }
    }

    private void Piece(Material material, Vector3 at, Vector3 size, Quaternion turn)
    {
        var o = new SceneObject("Piece");
        o.transform.SetParent(_laid!.transform, false);
        o.transform.position = at;
        o.transform.rotation = turn;
        o.transform.localScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        renderer.sharedMaterial = material;
    }

    /// <summary>Hidden with its train, gone with it.</summary>
    public void Hide() => _laid.Ref()?.SetActive(false);

    protected override void OnDestroy()
    {
        if (_laid != null) EngineObject.Destroy(_laid);
    }
}
