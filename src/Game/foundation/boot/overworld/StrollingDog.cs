using System.Numerics;
using Engine;

/// <summary>Walks an overworld dog round the fountain (at the origin), clockwise seen from above, trotting as it goes.</summary>
public sealed class StrollingDog : Component
{
    public float Radius = 5.5f;
    /// <summary>Degrees of the circle per second: a lap in about half a minute, an easy stroll.</summary>
    public float DegreesPerSecond = 12f;

    private Animator? _animator;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        // The model's controller reads the squared speed to choose between standing and trotting.
        float speed = Radius * DegreesPerSecond * Mathf.Deg2Rad;
        _animator?.SetFloat("DogSpeed", speed * speed);
    }

    protected override void Update()
    {
        float angle = Time.time * DegreesPerSecond;
        float a = angle * Mathf.Deg2Rad;
        transform.position = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * Radius;
        // Moving clockwise, the dog faces a quarter turn further round than where it stands.
        transform.rotation = QuaternionX.Euler(0f, angle + 90f, 0f);
    }
}
