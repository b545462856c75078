using Engine;

namespace Effects.Elements;

/// <summary>A radar sweep turning about the world's up axis from a random start angle.</summary>
public class Radar : Component
{
    /// <summary>Degrees.</summary>
    public float angle;
    /// <summary>Degrees per second.</summary>
    public float speed = 10f;
    public MeshRenderer? scanSprite;
    public ColorChanger? colorChanger;

    public void SetColor(Color color)
    {
        if (scanSprite != null) scanSprite.material.color = color;
        colorChanger?.SetColor(color);
    }

    protected override void Start() => angle = RandomSource.Range(0f, 360f);

    protected override void Update()
    {
        angle += speed * Engine.Time.deltaTime;
        transform.rotation = QuaternionX.Euler(0f, angle, 0f);
    }
}
