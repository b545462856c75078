using System.Numerics;
using Engine;

/// <summary>
/// The arena camera: follows the fountain while dogs spawn (and while a cup or tutorial round waits), the
/// local dog while playing, inside fixed bounds so the park never slides out of view, and from the end
/// animation on holds a fixed far shot over the whole park for the rest of the round scene.
/// </summary>
public class CameraFollow : Component
{
    public const float Distance = 16f;
    public const float Height = 14f;
    public const float MinX = -5f;
    public const float MaxX = 5f;
    public const float MinZ = -21.25f;
    public const float MaxZ = 0.25f;
    public const float SmoothTime = 0.35f;
    public const float MaxSpeed = 50f;
    public const float FarShotFieldOfView = 4.6f;
    public static readonly Vector3 FarShotEuler = new(56.5f, 0f, 0f);
    public static readonly Vector3 FarShotPosition = new(0f, 200f, -130f);
    /// <summary>
    /// The far shot sees the park from about 240 units off; a near plane this far out keeps the depth
    /// buffer fine enough there that the paths do not flicker through the lawn.
    /// </summary>
    public const float FarShotNearClip = 100f;

    public Vector3 dampVelocity;
    public bool isFrozen;
    public TransformReference target = new();
    public TransformReference fountainTarget = new();

    private IntEvent? _stateEvent;

    protected override void Awake() => FindFountain();

    protected override void OnEnable()
    {
        var hub = Treasury.Get;
        target = IsFountainMode(hub) ? fountainTarget : LocalPlayer(hub);
        _stateEvent = hub?.gameStateChangedEvent;
        _stateEvent?.RegisterListener(OnGameStateChanged);
    }

    protected override void OnDisable()
    {
        _stateEvent?.UnregisterListener(OnGameStateChanged);
        _stateEvent = null;
    }

    protected override void LateUpdate()
    {
        if (fountainTarget.m_constantValue == null) FindFountain();
        if (isFrozen) return;
        var t = Resolve(target);
        if (t == null) return;
        dampVelocity = Follow(transform, t.position, dampVelocity, Time.deltaTime);
    }

    /// <summary>Where the camera wants to be for a target at <paramref name="t"/>, looking along <paramref name="forward"/>.</summary>
    public static Vector3 Goal(Vector3 t, Vector3 forward) => new(
        Math.Clamp(t.X - Distance * forward.X, MinX, MaxX),
        Height,
        Math.Clamp(t.Z - Distance * forward.Z, MinZ, MaxZ));

    private static Vector3 Follow(Transform camera, Vector3 t, Vector3 velocity, float dt)
    {
        var goal = Goal(t, camera.forward);
        var here = camera.position;
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        camera.position = new Vector3(
            Mathf.SmoothDamp(here.X, goal.X, ref vx, SmoothTime, dt, MaxSpeed),
            Mathf.SmoothDamp(here.Y, goal.Y, ref vy, SmoothTime, dt, MaxSpeed),
            Mathf.SmoothDamp(here.Z, goal.Z, ref vz, SmoothTime, dt, MaxSpeed));
        return new Vector3(vx, vy, vz);
    }

    public void OnGameStateChanged(int state)
    {
        var main = Camera.main;
        if (main == null)
        {
            Log.Error("MainCamera is missing for CameraFollow to function!");
            return;
        }
        var hub = Treasury.Get;
        switch ((GameState)state)
        {
            case GameState.WaitingForPlayers:
                target = IsFountainMode(hub) ? fountainTarget : LocalPlayer(hub);
                break;
            case GameState.Spawning:
                target = fountainTarget;
                break;
            case GameState.Playing:
                target = LocalPlayer(hub);
                break;
            case GameState.EndAnimation:
                isFrozen = true;
                main.fieldOfView = FarShotFieldOfView;
                main.nearClipPlane = FarShotNearClip;
                main.transform.rotation = QuaternionX.Euler(FarShotEuler.X, FarShotEuler.Y, FarShotEuler.Z);
                main.transform.position = FarShotPosition;
                break;
        }
    }

    private void FindFountain()
    {
        var fountain = FindFirstObjectByType<FountainSource>();
        fountainTarget.m_useConstant = true;
        fountainTarget.m_constantValue = fountain != null ? fountain.transform : null;
    }

    private static bool IsFountainMode(Treasury? hub)
    {
        var mode = hub?.currentGameMode?.Value;
        return mode != null && mode.m_mode != GameModeData.GameMode.Casual;
    }

    private static TransformReference LocalPlayer(Treasury? hub) => hub?.localPlayerTransform ?? new TransformReference();

    private static Transform? Resolve(TransformReference reference)
    {
        if (reference.m_useConstant) return reference.m_constantValue;
        return reference.m_variable?.m_runtimeValue;
    }
}
