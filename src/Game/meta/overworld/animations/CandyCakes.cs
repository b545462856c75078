using Engine;

namespace World.Animations;

/// <summary>Candy's cake conveyor: the cakes slide back and jump forward by one spacing, so the belt never runs out.</summary>
public class CandyCakes : Animation
{
    public float speed = 1f;
    public float distance = 1f;
    public float offset = 1f;

    protected override void Update()
    {
        var p = transform.localPosition;
        p.Z -= speed * Time.deltaTime;
        if (p.Z < distance + offset) p.Z += distance;
        transform.localPosition = p;
    }
}
