/*
 * Builds three short splash and smoke objects from particle systems. Liquid goes through Drops,
 * which holds the look shared by falling drops and takes colour, direction, spread, speed, bursts
 * and cap from its caller; foam, smoke and sparkles are set up directly with Particles. Both
 * return the finished system, so a caller can still change it after the shared setup has run. Each
 * template method returns its root with the systems as children.
 */
using System.Numerics;
using Engine;
using static Effects.Templates.Parts;

namespace Effects.Templates;

/// <summary>Water at the fountain, a dog's pee at a tree, and the puff of smoke when something appears or vanishes.</summary>
internal static class SplashEffects
{
    private static readonly Color Water = new(0.6f, 0.84f, 1f, 0.95f);
    private static readonly Color Foam = new(0.92f, 0.97f, 1f, 0.8f);
    private static readonly Color Pee = new(1f, 0.9f, 0.25f, 0.95f);
    private static readonly Color Smoke = new(0.93f, 0.93f, 0.95f, 0.85f);

    [Template("Effects/DrinkSplash")]
    private static SceneObject DrinkSplash()
    {
        var root = new SceneObject("DrinkSplash");
        // The cap equals the burst of 18, as Drops adds no steady emission of its own.
        Drops(root, "Drops", Water, Vector3.UnitY, 35f, new ParticleRange(2.5f, 4f), Burst(18), 18);
        Particles(root, "Foam", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(10);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 0.1f, radiusThickness: 0f);
            ps.startSpeed = new ParticleRange(0.6f, 1f);
            ps.damping = 2f;
            ps.startLifetime = new ParticleRange(0.35f, 0.5f);
            ps.startSize = new ParticleRange(0.12f, 0.2f);
            ps.startColor = Foam;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 10;
        });
        return root;
    }

    [Template("Effects/PeeSplash")]
    private static SceneObject PeeSplash()
    {
        var root = new SceneObject("PeeSplash");
        // Along the object's forward, which the factory turns to the direction the dog pees in.
        var stream = Drops(root, "Stream", Pee, Vector3.UnitZ, 14f, new ParticleRange(2.5f, 3.2f), Burst(6), 40);
        // Drops has already run its setup by now, so these two lines replace its 0.2 second
        // duration and the zero rate left by Particles. At 50 a second for half a second the
        // stream adds about 25 drops to the burst of 6, and 31 stays under the cap of 40.
        stream.duration = 0.5f;
        stream.emissionRate = 50f;
        Drops(root, "Splash", Pee, Vector3.UnitY, 55f, new ParticleRange(1f, 1.8f), Burst(10, 0.35f), 10)
            .transform.localPosition = new Vector3(0f, -0.4f, 1.1f);
        return root;
    }

    [Template("Effects/Poof")]
    private static SceneObject Poof()
    {
        var root = new SceneObject("Poof");
        Particles(root, "Smoke", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(14);
            ps.shape = new ParticleShape(ParticleShapeKind.Sphere, 0.08f);
            ps.startSpeed = new ParticleRange(0.4f, 0.9f);
            ps.damping = 2.5f;
            ps.startLifetime = new ParticleRange(0.55f, 0.9f);
            ps.startSize = new ParticleRange(0.18f, 0.3f);
            ps.startRotation = new ParticleRange(0f, 360f);
            ps.startColor = Smoke;
            // Each puff swells while it fades: the largest, 0.3 at birth, ends at 0.3 * 1.4 =
            // 0.42, just as its alpha reaches zero, so it thins out instead of vanishing at full
            // strength.
            ps.sizeOverLifetime = new ParticleCurve(0.6f, 1.2f, 1.4f);
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0.8f), Color.white.WithAlpha(0f));
            ps.maxParticles = 14;
        });
        Particles(root, "Sparkles", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(6);
            ps.shape = new ParticleShape(ParticleShapeKind.Sphere, 0.1f);
            ps.startSpeed = new ParticleRange(0.8f, 1.4f);
            ps.damping = 2f;
            // Shorter than the smoke's 0.55 to 0.9 seconds, so the sparkles are gone by 0.6 while
            // the longer-lived puffs still linger.
            ps.startLifetime = new ParticleRange(0.4f, 0.6f);
            // A plain number converts to a ParticleRange, so the sparkles share one size.
            ps.startSize = 0.06f;
            ps.sprite = ParticleSprite.Star;
            ps.blend = ParticleBlend.Additive;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 6;
        });
        return root;
    }

    /// <summary>Drops thrown in a cone along <paramref name="axis"/>, falling back down.</summary>
    private static ParticleSystem Drops(SceneObject root, string name, Color color, Vector3 axis, float angle, ParticleRange speed, ParticleBurst[] bursts, int max)
        => Particles(root, name, ps =>
        {
            ps.duration = 0.2f;
            ps.bursts = bursts;
            // Both the direction and the spread come from the caller: the drink throws its drops
            // up within 35 degrees, while the stream keeps to 14 along Z.
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.08f, angle) { axis = axis };
            ps.startSpeed = speed;
            ps.gravityModifier = 1f;
            ps.startLifetime = new ParticleRange(0.45f, 0.7f);
            ps.startSize = new ParticleRange(0.07f, 0.13f);
            ps.startColor = color;
            ps.sprite = ParticleSprite.Disc;
            ps.sizeOverLifetime = new ParticleCurve(1f, 0.6f);
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            // The caller picks the cap because only it knows its bursts and any rate it sets
            // afterwards.
            ps.maxParticles = max;
        });
}
