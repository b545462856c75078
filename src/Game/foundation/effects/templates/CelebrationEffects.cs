/*
 * Builds two celebration objects out of particle systems alone. Each method makes a bare root,
 * hangs systems on it through Particles and returns it; no code here calls these methods, which
 * carry a path in their Template attribute instead. Particles turns looping and steady emission
 * off before it runs the setup lambda, so an effect that leaves them unset plays once from its
 * bursts. Both effects simulate in world space, so pieces already in flight do not follow the root
 * if it moves.
 */
using System.Numerics;
using Engine;
using static Effects.Templates.Parts;

namespace Effects.Templates;

/// <summary>Confetti raining on the whole arena and fireworks over an upgraded park.</summary>
internal static class CelebrationEffects
{
    private static readonly Color[] Party =
    [
        new(0.95f, 0.25f, 0.3f), new(1f, 0.8f, 0.15f), new(0.25f, 0.6f, 1f), new(0.3f, 0.85f, 0.4f),
        new(1f, 0.5f, 0.8f), new(1f, 0.55f, 0.15f), new(0.7f, 0.45f, 1f), Color.white,
    ];

    [Template("Effects/ConfettiShower")]
    private static SceneObject ConfettiShower()
    {
        var root = new SceneObject("ConfettiShower");
        Particles(root, "Confetti", ps =>
        {
            ps.duration = 4f;
            ps.emissionRate = 90f;
            ps.bursts = Burst(60);
            // A disc over the arena, throwing pieces gently downwards.
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 13f, 20f) { axis = -Vector3.UnitY };
            ps.startSpeed = new ParticleRange(0.3f, 1f);
            ps.gravityModifier = 0.25f;
            // Air resistance: the pieces float down at about three units a second.
            ps.damping = 0.8f;
            ps.startLifetime = new ParticleRange(5f, 6f);
            ps.startSize = new ParticleRange(0.16f, 0.26f);
            ps.startRotation = new ParticleRange(0f, 360f);
            ps.rotationSpeed = new ParticleRange(180f, 540f);
            ps.renderMode = ParticleRenderMode.Chip;
            ps.palette = Party;
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            ps.simulationSpace = ParticleSimulationSpace.World;
            // A rate of 90 over 4 seconds plus the burst of 60 gives about 420 pieces, and since
            // each lives at least 5 seconds, the first are still falling when the last appear.
            // Keep the cap above that sum when raising the rate, the burst or the duration.
            ps.maxParticles = 600;
        });
        return root;
    }

    [Template("Effects/Fireworks")]
    private static SceneObject Fireworks()
    {
        var root = new SceneObject("Fireworks");
        (Vector3 at, float delay, Color color)[] shells =
        [
            (new(0f, 5f, 0f), 0f, new(1f, 0.4f, 0.45f)), (new(-2.2f, 6f, 0.8f), 0.5f, new(0.45f, 0.75f, 1f)),
            (new(2.4f, 5.5f, -0.6f), 1f, new(1f, 0.85f, 0.3f)), (new(0.6f, 6.8f, 1.2f), 1.6f, new(0.6f, 1f, 0.5f)),
            (new(-1f, 4.6f, -1f), 2.2f, new(1f, 0.55f, 0.9f)),
        ];
        for (int i = 0; i < shells.Length; i++)
        {
            var (at, delay, color) = shells[i];
            Particles(root, "Shell " + (i + 1), ps =>
            {
                // The delays stagger the shells: the last one waits 2.2 seconds and its stars live
                // up to 1.4, so the show is over after roughly 3.6 seconds.
                ps.startDelay = delay;
                ps.duration = 0.1f;
                ps.bursts = Burst(90);
                ps.shape = new ParticleShape(ParticleShapeKind.Sphere, 0.1f, radiusThickness: 0f);
                ps.startSpeed = new ParticleRange(4.5f, 5.5f);
                ps.damping = 1.6f;
                ps.gravityModifier = 0.25f;
                ps.startLifetime = new ParticleRange(1f, 1.4f);
                ps.startSize = new ParticleRange(0.22f, 0.34f);
                ps.startColor = color;
                ps.sprite = ParticleSprite.Star;
                ps.blend = ParticleBlend.Additive;
                ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
                ps.sizeOverLifetime = new ParticleCurve(1f, 0.5f);
                ps.simulationSpace = ParticleSimulationSpace.World;
                // Equal to the burst, so a larger burst needs a larger cap too.
                ps.maxParticles = 90;
            }).transform.localPosition = at;
        }
        return root;
    }
}
