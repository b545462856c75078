using Engine;

/// <summary>
/// The visible dog follows its networked body smoothly: half the remaining way each frame, turned as the
/// body is. It holds still for the end of the round, and goes when its body goes.
/// </summary>
public class PlayerMovementInterpolator : Component
{
    /// <summary>Share of the gap closed per frame (not per second).</summary>
    public const float FollowFactor = 0.5f;

    public Transform? m_target;

    [NonSerialized] public Transform? m_transform;
    [NonSerialized] private bool _hadTarget;

    protected override void Start()
    {
        m_transform = transform;
        _hadTarget = m_target != null;
        m_transform.SetParent(null, true);
    }

    protected override void Update()
    {
        if (m_target == null)
        {
            // A dog whose body was destroyed leaves no model behind, also when it leaves during the results.
            if (_hadTarget) EngineObject.Destroy(sceneObject);
            return;
        }
        var state = GameManager.GetGameState();
        if (state is GameState.EndAnimation or GameState.EndOfRound) return;
        var own = m_transform ?? transform;
        own.rotation = m_target.rotation;
        var position = own.position;
        own.position = position + (m_target.position - position) * FollowFactor;
    }
}
