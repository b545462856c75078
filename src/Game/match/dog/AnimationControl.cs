using Engine;

/// <summary>
/// Drives a dog model's animation controller from the dog: the run blend by speed, and one named state per
/// dog state. Also used by the overworld's roaming dogs, which have no <see cref="PlayerControl"/>. Without
/// an animator every operation does nothing.
/// </summary>
public class AnimationControl : Component
{
    public const string RunState = "Run";
    public const string ScaredState = "Scared";
    public const string PeeState = "Pee";
    public const string DrinkState = "Drink";
    public const string SniffState = "Sniff";
    public const string PooRollState = "PooRoll";

    /// <summary>The animator parameter that receives the squared speed.</summary>
    public static readonly int DogSpeedKey = Animator.StringToHash("DogSpeed");

    public Animator? animator;
    public PlayerControl? playerControl;

    /// <summary>The model's animator, looked up once among the children of the dog's model when not set.</summary>
    public Animator? Animator
    {
        get
        {
            if (animator == null && playerControl != null && playerControl.model != null)
                animator = playerControl.model.GetComponentInChildren<Animator>(true);
            return animator;
        }
    }

    /// <summary>
    /// The squared speed goes to the run blend. A running dog's legs keep pace with its speed boosts: the
    /// playback speed is the dog's current maximum over its base speed while it runs, else 1.
    /// </summary>
    public void SetRunSpeed(float speed, float maxSpeed)
    {
        var a = Animator;
        if (a == null || !a.enabled) return;
        a.SetFloat(DogSpeedKey, speed);
        if (playerControl == null) return;
        var state = playerControl.CurrentDogState;
        if (state is PlayerControl.DogState.Normal or PlayerControl.DogState.RunningAway)
        {
            float baseSpeed = playerControl.baseMovementSpeed.Value;
            float agentSpeed = playerControl.pathAgent != null ? playerControl.pathAgent.maxSpeed : baseSpeed;
            a.speed = baseSpeed > 0f ? agentSpeed / baseSpeed : 1f;
        }
        else a.speed = 1f;
    }

    /// <summary>Cuts to the state's animation; a hidden model's animator is switched off meanwhile.</summary>
    public void UpdateAnimationState(PlayerControl.DogState state)
    {
        var a = Animator;
        if (a == null) return;
        if (playerControl != null) a.enabled = playerControl.model != null && playerControl.model.activeInHierarchy;
        var name = StateName(state);
        if (name != null) a.CrossFade(name, 0f);
    }

    /// <summary>The roll after stepping in poo.</summary>
    public void PooRoll() => CrossFade(PooRollState);

    public void CrossFade(string name)
    {
        var a = Animator;
        if (a != null) a.CrossFade(name, 0f);
    }

    /// <summary>The animation state a dog state plays; none for a value outside the states.</summary>
    public static string? StateName(PlayerControl.DogState state) => state switch
    {
        PlayerControl.DogState.Normal => RunState,
        PlayerControl.DogState.RunningAway => ScaredState,
        PlayerControl.DogState.Peeing => PeeState,
        PlayerControl.DogState.Drinking => DrinkState,
        PlayerControl.DogState.Sniffing => SniffState,
        _ => null,
    };
}
