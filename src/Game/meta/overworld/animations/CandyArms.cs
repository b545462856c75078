using Engine;

namespace World.Animations;

/// <summary>Candy's waving arms: a swing about the arm's own forward direction.</summary>
public class CandyArms : Animation
{
    public float angle = 25f;
    public float speed = 1f;

    protected override void Update()
        => transform.localRotation = QuaternionX.AngleAxis(MathF.Sin(Time.time * speed) * angle, transform.forward);
}
