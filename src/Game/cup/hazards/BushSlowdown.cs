using Engine;

namespace Gameplay;

/// <summary>
/// Kept on a dog by the bushes it stands in, on the dog's own client. The first bush slows the dog and
/// remembers its speed (a powered-up speed too); it gets that speed back only once it has left every
/// bush. When something else set the dog's speed meanwhile (a powerup began or ended), that speed stays.
/// </summary>
public class BushSlowdown : Component
{
    [NonSerialized] private int _bushes;
    [NonSerialized] private float _before;
    [NonSerialized] private float _slow;
    [NonSerialized] private EventIntFloat? _payload;

    public int Bushes => _bushes;

    public static void Enter(PlayerControl dog, float slowSpeed)
    {
        var slowdown = dog.GetComponent<BushSlowdown>() ?? dog.sceneObject.AddComponent<BushSlowdown>();
        if (slowdown._bushes++ == 0)
        {
            slowdown._before = SpeedOf(dog);
            slowdown._slow = slowSpeed;
        }
        else
        {
            slowdown._slow = MathF.Min(slowdown._slow, slowSpeed);
        }
        slowdown.Raise(dog, slowdown._slow);
    }

    public static void Leave(PlayerControl dog)
    {
        var slowdown = dog.GetComponent<BushSlowdown>();
        if (slowdown == null || slowdown._bushes == 0) return;
        if (--slowdown._bushes > 0) return;
        if (MathF.Abs(SpeedOf(dog) - slowdown._slow) < 1e-4f) slowdown.Raise(dog, slowdown._before);
    }

    private static float SpeedOf(PlayerControl dog)
    {
        if (dog.pathAgent != null) return dog.pathAgent.maxSpeed;
        var hub = Treasury.Get;
        return hub != null ? hub.basePlayerSpeed.Value : dog.baseMovementSpeed.Value;
    }

    private void Raise(PlayerControl dog, float speed)
    {
        var e = Treasury.Get.Ref()?.playerMovementSpeedChanged;
        if (e == null) return;
        _payload ??= new EventIntFloat(-1, 0f);
        _payload.m_int = dog.Id;
        _payload.m_float = speed;
        e.Raise(_payload);
    }
}
