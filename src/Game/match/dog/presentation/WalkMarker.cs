using System.Numerics;
using Engine;

/// <summary>
/// The spinning marker at the point the dog walks to: hidden once the dog is there, always shown while the
/// dogs are placed on their seats.
/// </summary>
public class WalkMarker : Component
{
    /// <summary>Degrees per second about each of the marker's own x and y axes.</summary>
    public const float SpinSpeed = 100f;

    public MeshRenderer? m_renderer;
    public IntReference m_gameState = new();
    public float m_showDistance = 1f;
    public PlayerControl? m_playerControl;

    protected override void Update()
    {
        if (m_playerControl == null || m_renderer == null) return;
        var values = m_playerControl.values;
        var dog = values == null ? null : ReadTransform(values.m_transform);
        if (dog == null) return;

        if (ReadState() != (int)GameState.Spawning
            && Vector3.Distance(dog.position, transform.position) < m_showDistance)
        {
            m_renderer.enabled = false;
            return;
        }

        m_renderer.enabled = true;
        var spin = m_renderer.transform;
        float degrees = SpinSpeed * Time.deltaTime;
        spin.localRotation = spin.localRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }

    private static Transform? ReadTransform(TransformReference reference) =>
        reference.m_useConstant ? reference.m_constantValue : reference.m_variable?.m_runtimeValue;

    private int ReadState() =>
        m_gameState.m_useConstant || m_gameState.m_variable == null ? (int)GameManager.GetGameState() : m_gameState.Value;
}
