/*
 * Builds the particle templates that Factory's bark makers ask for by name through Stash, which
 * puts "Effects/" in front. Each method creates a root object and hangs particle systems under it,
 * with Wave supplying the expanding ring shared by three of them. The divisors 0.35, 0.38 and
 * 0.175 must match the factors in Factory's makers: the two cancel out, leaving the range itself.
 * Change one side alone and the visible wave no longer ends where the bark's range does.
 */
using System.Numerics;
using Engine;
using static Effects.Templates.Parts;

namespace Effects.Templates;

/// <summary>
/// The shock waves of the bark powerups. Each is built at unit size so that the factory's scale (a share of the
/// bark's range) makes the wave reach the range: a plain bark scaled 0.35 x range travels 1 / 0.35 units.
/// </summary>
internal static class BarkEffects
{
    private static readonly Color Sound = new(1f, 0.93f, 0.62f, 0.95f);
    private static readonly Color Angry = new(1f, 0.55f, 0.2f, 0.9f);
    private static readonly Color Pee = new(1f, 0.88f, 0.2f, 0.95f);
    private static readonly Color Bug = new(0.25f, 0.45f, 0.12f);

    [Template("Effects/Bark")]
    private static SceneObject Bark()
    {
        var root = new SceneObject("Bark");
        // The second ring starts 0.12 s after the first, while that one is still travelling, so
        // both are visible together.
        Wave(root, "Wave", 1f / 0.35f, Sound, 44, [new ParticleBurst(0f, 44), new ParticleBurst(0.12f, 30)]);
        return root;
    }

    [Template("Effects/SuperBarkCharge")]
    private static SceneObject SuperBarkCharge()
    {
        // MakeSuperBarkCharge applies no range scale, so the sizes here are used as they stand,
        // unlike those of the other barks.
        var root = new SceneObject("SuperBarkCharge");
        Particles(root, "Gather", ps =>
        {
            ps.duration = 0.8f;
            ps.emissionRate = 70f;
            ps.shape = new ParticleShape(ParticleShapeKind.Sphere, 1.6f, radiusThickness: 0f);
            // Born on the ball's surface and flying in: the dog draws its breath.
            ps.startSpeed = new ParticleRange(-2.8f, -2.2f);
            // At 2.2 to 2.8 units per second a star covers 1.21 to 1.54 units in this time, so it
            // dies just short of the centre of the 1.6 ball instead of flying out the far side.
            ps.startLifetime = 0.55f;
            ps.startSize = new ParticleRange(0.1f, 0.18f);
            ps.startColor = Angry;
            ps.sprite = ParticleSprite.Star;
            ps.blend = ParticleBlend.Additive;
            ps.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0f), Color.white, Color.white.WithAlpha(0.6f));
            // At 70 births per second and 0.55 s of life about 39 stars are alive at once, well
            // under this cap.
            ps.maxParticles = 80;
        });
        Particles(root, "Glow", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(1);
            ps.startSpeed = 0f;
            // A single motionless particle lives as long as the 1 s after which
            // MakeSuperBarkCharge returns the copy to its pool.
            ps.startLifetime = 1f;
            ps.startSize = 0.6f;
            ps.startColor = new Color(1f, 0.7f, 0.3f, 0.7f);
            ps.blend = ParticleBlend.Additive;
            ps.sizeOverLifetime = new ParticleCurve(0.4f, 1.4f, 2.2f);
            ps.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0.2f), Color.white, Color.white.WithAlpha(0f));
            ps.maxParticles = 1;
        });
        return root;
    }

    [Template("Effects/SuperBark")]
    private static SceneObject SuperBark()
    {
        var root = new SceneObject("SuperBark");
        // The last ring leaves at 0.3 s and arrives at 0.75 s, well within the 4 s the factory
        // keeps the copy.
        Wave(root, "Wave", 1f / 0.38f, Angry, 56, [new ParticleBurst(0f, 56), new ParticleBurst(0.15f, 44), new ParticleBurst(0.3f, 36)]);
        Particles(root, "Sparks", ps =>
        {
            ps.duration = 0.2f;
            ps.bursts = Burst(30);
            ps.shape = new ParticleShape(ParticleShapeKind.Hemisphere, 0.2f);
            ps.startSpeed = new ParticleRange(2f, 4f);
            ps.startLifetime = new ParticleRange(0.5f, 0.9f);
            ps.startSize = new ParticleRange(0.06f, 0.12f);
            ps.gravityModifier = 0.4f;
            ps.startColor = new Color(1f, 0.8f, 0.35f);
            ps.sprite = ParticleSprite.Star;
            ps.blend = ParticleBlend.Additive;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 30;
        });
        return root;
    }

    [Template("Effects/Parasite")]
    private static SceneObject Parasite()
    {
        var root = new SceneObject("Parasite");
        // About 5.71 units, which MakeParasiteBark's 0.175 x range turns back into the range.
        float reach = 1f / 0.175f;
        Particles(root, "Bugs", ps =>
        {
            ps.duration = 0.3f;
            ps.bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.15f, 20)];
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 0.2f, radiusThickness: 0f);
            ps.startLifetime = new ParticleRange(1f, 1.3f);
            // Gives 4 to 5.14 units per second; over lives of 1 to 1.3 s that is 4 to 6.7 units
            // before damping shortens it, so the bugs scatter around the range instead of forming
            // a sharp ring.
            ps.startSpeed = new ParticleRange(reach * 0.7f, reach * 0.9f);
            ps.damping = 0.4f;
            ps.startSize = new ParticleRange(0.06f, 0.1f);
            ps.rotationSpeed = new ParticleRange(200f, 600f);
            ps.renderMode = ParticleRenderMode.Cube;
            ps.palette = [Bug, new Color(0.4f, 0.25f, 0.5f), new Color(0.15f, 0.3f, 0.1f)];
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            // Holds both bursts, 30 + 20: the first bugs live at least 1 s and are still there
            // when the second burst comes at 0.15 s.
            ps.maxParticles = 50;
        });
        Particles(root, "Cloud", ps =>
        {
            ps.duration = 0.2f;
            ps.bursts = Burst(12);
            ps.shape = new ParticleShape(ParticleShapeKind.Hemisphere, 0.15f);
            // Even undamped, a puff travels at most 1 x 1.1 units, about a fifth of the reach, so
            // the cloud stays near the bark's origin while the bugs run on.
            ps.startSpeed = new ParticleRange(0.4f, 1f);
            ps.damping = 1.5f;
            ps.startLifetime = new ParticleRange(0.7f, 1.1f);
            ps.startSize = new ParticleRange(0.25f, 0.4f);
            ps.startColor = new Color(0.45f, 0.72f, 0.2f, 0.75f);
            ps.sizeOverLifetime = new ParticleCurve(0.6f, 1.4f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 12;
        });
        return root;
    }

    [Template("Effects/PeeBark")]
    private static SceneObject PeeBark()
    {
        var root = new SceneObject("PeeBark");
        float reach = 1f / 0.35f;
        Particles(root, "Drops", ps =>
        {
            ps.duration = 0.2f;
            ps.bursts = Burst(60);
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.2f, 72f);
            // About 3.4 to 4.6 units per second along the launch direction; the extra over reach
            // makes up for lives of only 0.5 to 0.7 s.
            ps.startSpeed = new ParticleRange(reach * 1.2f, reach * 1.6f);
            ps.gravityModifier = 1.2f;
            ps.startLifetime = new ParticleRange(0.5f, 0.7f);
            ps.startSize = new ParticleRange(0.05f, 0.09f);
            ps.startColor = Pee;
            ps.sprite = ParticleSprite.Disc;
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            ps.maxParticles = 60;
        });
        // Takes the same reach as the drops, so both follow a change of the scale factor.
        Wave(root, "Wave", reach, Pee.WithAlpha(0.7f), 36, Burst(36));
        return root;
    }

    /// <summary>A flat ring of puffs that races out to <paramref name="reach"/> units and fades.</summary>
    private static void Wave(SceneObject root, string name, float reach, Color color, int max, ParticleBurst[] bursts)
    {
        // Sets both the speed and the life below, so changing it alters the ring's pace but not
        // where it ends.
        const float Lifetime = 0.45f;
        Particles(root, name, ps =>
        {
            ps.duration = 0.5f;
            ps.bursts = bursts;
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 0.15f, radiusThickness: 0f);
            // Puffs are born on the 0.15 rim, so only the rest is travelled. For a plain bark that
            // is (2.857 - 0.15) / 0.45, about 6 units per second; at range 6 the factory scales by
            // 2.1, and 2.857 x 2.1 = 6.
            ps.startSpeed = (reach - 0.15f) / Lifetime;
            ps.startLifetime = Lifetime;
            ps.startSize = 0.13f;
            ps.startColor = color;
            ps.sizeOverLifetime = new ParticleCurve(1.4f, 1f, 0.6f);
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0.8f), Color.white.WithAlpha(0f));
            // Room for all bursts at once, provided max is at least the largest burst's count: the
            // super bark gets 56 x 3 = 168 for its 136 puffs.
            ps.maxParticles = max * bursts.Length;
        });
    }
}
