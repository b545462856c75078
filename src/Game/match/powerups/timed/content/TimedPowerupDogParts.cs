/*
 * Builds the two effects as children of a dog and hands them to its PowerupControl, which keeps
 * the references for switching them later. The running effect is a plain object that is turned on
 * and off as a whole. The aura has two levels: a root that carries StarPowerEffect and takes the
 * scale, and a child with the visible parts that the component shows and hides.
 */
using System.Numerics;
using Engine;
using static Effects.Templates.Parts;

/// <summary>
/// What the timed powerups show on every dog: the running effect of the speed powerups (streaks and dust
/// trailing behind) and the golden star-power aura (a dome, a ring on the ground and rising sparkles).
/// Both start hidden.
/// </summary>
public static class TimedPowerupDogParts
{
    private static readonly Color Gold = new(1f, 0.84f, 0.18f);
    private static readonly Color Streak = new(0.7f, 0.92f, 1f);

    public static void Add(SceneObject dog, PowerupControl control)
    {
        control.m_runPowerEffectObj = RunEffect(dog);
        control.m_starPowerEffect = Aura(dog);
    }

    private static SceneObject RunEffect(SceneObject dog)
    {
        // Half a unit behind the dog's origin and 0.45 above it; the streaks start here.
        var run = Child(dog, "RunEffect", new Vector3(0f, 0.45f, -0.5f));
        Particles(run, "Streaks", p =>
        {
            p.loop = true;
            p.emissionRate = 18f;
            // World space leaves emitted particles where they were born, so a moving dog draws a
            // trail instead of carrying the cloud along.
            p.simulationSpace = ParticleSimulationSpace.World;
            p.shape = new ParticleShape(ParticleShapeKind.Circle, 0.3f, radiusThickness: 1f);
            p.startSpeed = new ParticleRange(0.2f, 0.5f);
            p.startLifetime = new ParticleRange(0.3f, 0.5f);
            p.startSize = new ParticleRange(0.08f, 0.14f);
            p.startColor = Streak;
            p.colorOverLifetime = ParticleGradient.FadeOut;
            p.sprite = ParticleSprite.SoftDot;
            // Enough headroom: 18 a second living at most 0.5 seconds gives about 9 at once.
            p.maxParticles = 24;
        });
        // The dust is lowered by 0.4 within the effect, which puts it 0.05 above the dog's origin,
        // near the ground.
        Particles(run, "Dust", p =>
        {
            p.loop = true;
            p.emissionRate = 8f;
            p.simulationSpace = ParticleSimulationSpace.World;
            p.shape = new ParticleShape(ParticleShapeKind.Circle, 0.2f, radiusThickness: 1f);
            p.startSpeed = new ParticleRange(0.3f, 0.6f);
            p.startLifetime = new ParticleRange(0.4f, 0.7f);
            p.startSize = new ParticleRange(0.15f, 0.3f);
            p.startColor = new Color(0.85f, 0.78f, 0.62f, 0.7f);
            p.colorOverLifetime = ParticleGradient.FadeOut;
            p.sizeOverLifetime = new ParticleCurve(0.6f, 1.4f);
            p.sprite = ParticleSprite.SoftDot;
            p.maxParticles = 12;
        }).transform.localPosition = new Vector3(0f, -0.4f, 0f);
        run.SetActive(false);
        return run;
    }

    /// <summary>The aura's parts are sized for a range of 1: the effect scales itself to the range.</summary>
    private static StarPowerEffect Aura(SceneObject dog)
    {
        // The component sits on the root and not on the aura, so hiding the aura does not switch
        // off the component that has to show it again.
        var root = Child(dog, "StarPower");
        var effect = root.AddComponent<StarPowerEffect>();
        var aura = Child(root, "Aura");
        // With a range of 5 the root's scale turns this width of 0.8 into 4 and the ring's 1 into
        // 5.
        Shape(aura, "Dome", PrimitiveType.Sphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.55f, 0.8f), Gold.WithAlpha(0.2f));
        Shape(aura, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(1f, 0.002f, 1f), Gold.WithAlpha(0.4f));
        // Placed 0.001 above the ring, so that their equally thin discs do not share a top surface
        // and flicker.
        Shape(aura, "Glow", PrimitiveType.Cylinder, new Vector3(0f, 0.006f, 0f), new Vector3(0.35f, 0.002f, 0.35f), Color.white.WithAlpha(0.3f));
        Particles(aura, "Sparkles", p =>
        {
            p.loop = true;
            p.emissionRate = 14f;
            p.shape = new ParticleShape(ParticleShapeKind.Circle, 0.4f, radiusThickness: 1f);
            p.startSpeed = new ParticleRange(0.05f, 0.12f);
            p.startLifetime = new ParticleRange(0.8f, 1.2f);
            p.startSize = new ParticleRange(0.03f, 0.05f);
            // Slightly negative gravity makes the sparkles drift upwards.
            p.gravityModifier = -0.02f;
            p.startColor = Gold;
            p.colorOverLifetime = ParticleGradient.FadeOut;
            p.sprite = ParticleSprite.Star;
            // At 14 a second and at most 1.2 seconds of life about 17 are alive, below this limit.
            p.maxParticles = 24;
        });
        // Must be the child, as StarPowerEffect switches this object on and off.
        effect.m_effect = aura;
        return effect;
    }
}
