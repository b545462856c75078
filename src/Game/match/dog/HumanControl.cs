using System.Numerics;
using Derud;
using Engine;
using Net;

/// <summary>
/// Steers a human's dog. Switched off on the template and switched on by "InitHuman" on every client, so
/// <see cref="PlayerControl.IsHuman"/> holds everywhere; only the owner moves the dog. The stick direction
/// arrives in the frame update and is spent in the physics steps: <see cref="directionState"/> hands it over
/// and keeps it pushing until the end of the first frame that brought no new direction.
/// </summary>
public class HumanControl : Component
{
    public enum DirectionState
    {
        None = 0,
        Updated = 1,
        MoveInFixedUpdate = 2,
    }

    public PlayerControl? control;
    public float acceleration = 2f;
    public float rotationSpeed = 10f;
    public Vector3 desiredRotation = Vector3.UnitZ;
    public DirectionState directionState = DirectionState.None;

    /// <summary>The path agent's cap, so every speed modifier of the dog also caps the human's push.</summary>
    public float MaxSpeed => control?.pathAgent?.maxSpeed ?? 0f;

    protected override void Awake()
    {
        if (control == null) control = GetComponent<PlayerControl>();
    }

    /// <summary>The owner's own call: marks the dog as human here and tells every client, late joiners too.</summary>
    public void InitLocal()
    {
        InitHuman();
        var view = GetComponent<NetworkView>();
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.InitHuman, RpcTarget.OthersBuffered);
    }

    [RemoteCall]
    public void InitHuman()
    {
        bool known = enabled;
        enabled = true;
        // The mark travels as a call of its own and can reach a client frames after the dog has started and
        // registered as what it then seemed; the round weighs it again as the human it is (a bot gives way).
        if (!known && control != null) GameManager.Instance?.OnDogMarkedHuman(control);
    }

    protected override void Start()
    {
        var dog = control;
        if (dog == null) return;
        var view = GetComponent<NetworkView>();
        if (dog.IsMine && dog.OfflineModeIsMine)
        {
            var values = dog.values;
            if (values != null && values.m_transform.m_variable != null) values.m_transform.m_variable.SetValue(transform);
        }
        var owner = view?.Owner;
        if (owner != null) dog.NickName = owner.NickName;
        if (!dog.IsMine) return;
        if (view != null && view.ViewID != 0) Treasury.Get?.localPlayerNetworkViewID.m_variable?.SetValue(view.ViewID);
        this.Subscribe<Vector2>(Topics.PlayerDirection, OnMove);
    }

    /// <summary>Not normalised: a half-deflected stick pushes half as hard.</summary>
    public void OnMove(Vector2 dir)
    {
        desiredRotation = new Vector3(dir.X, 0f, dir.Y);
        directionState = DirectionState.Updated;
    }

    protected override void Update()
    {
        var dog = control;
        if (dog == null || !dog.IsMine || !dog.OfflineModeIsMine) return;
        bool runningAway = dog.CurrentDogState == PlayerControl.DogState.RunningAway;
        if (dog.pathAgent != null && dog.pathAgent.enabled != runningAway) dog.pathAgent.enabled = runningAway;
        dog.DogStateControl();
        if (runningAway || desiredRotation.LengthSquared() <= 0f) return;
        var goal = QuaternionX.LookRotation(desiredRotation, Vector3.UnitY);
        float t = Math.Clamp(rotationSpeed * Time.deltaTime, 0f, 1f);
        transform.rotation = Quaternion.Normalize(Quaternion.Lerp(transform.rotation, goal, t));
    }

    protected override void FixedUpdate()
    {
        var dog = control;
        if (dog == null || !dog.IsMine || !dog.OfflineModeIsMine) return;
        if (directionState == DirectionState.None || dog.CurrentDogState == PlayerControl.DogState.RunningAway) return;
        if (!MayMove()) return;
        var body = dog.rigidbody;
        if (body == null) return;
        body.AddForce(desiredRotation * acceleration, ForceMode.Impulse);
        float max = MaxSpeed;
        var v = body.velocity;
        if (v.LengthSquared() > max * max) body.velocity = Vector3.Normalize(v) * max;
    }

    protected override void LateUpdate()
    {
        directionState = directionState == DirectionState.Updated ? DirectionState.MoveInFixedUpdate : DirectionState.None;
    }

    private static bool MayMove()
    {
        var hub = Treasury.Get;
        if (hub == null) return true;
        var state = (GameState)hub.gameState.Value;
        return state == GameState.WaitingForPlayers || state == GameState.Playing;
    }
}
