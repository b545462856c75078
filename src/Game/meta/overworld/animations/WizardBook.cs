using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Wizard's spell book, flapping open and shut and puffing sparkles as it shuts; its clock runs only while it is on.</summary>
public class WizardBook : Animation
{
    public float angle = 45f;
    public float offset;
    public float speed = 1f;
    public float life;
    public Vector3 axis = Vector3.UnitX;
    public ParticleSystem? ps;

    protected override void Update()
    {
        life += Time.deltaTime;
        float s = MathF.Sin(life * speed);
        if (s < -0.75f && ps != null && !ps.isPlaying) ps.Play();
        transform.localRotation = QuaternionX.AngleAxis(offset + s * angle, axis);
    }
}
