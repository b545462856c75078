/*
 * Builds four canvas effects from particle systems. UIRoot makes a root with a RectTransform of
 * zero size, and because of that transform Particles creates each child as a UI object too.
 * UIParticles runs the setup lambda first, then points the shape's axis along Z and adds the
 * component that draws on the canvas, so an axis set inside a lambda would be overwritten. Press,
 * Puff and Nova play once, while Glow loops and does not run out by itself.
 */
using Effects.Elements;
using Engine;
using static Effects.Templates.Parts;

namespace Effects.Templates;

/// <summary>
/// The interface effects, drawn on the effects canvas in canvas units: the ring of a press, the puff and the nova
/// of a reward, and the glow behind an item (whose colour and sparkles the factory sets).
/// </summary>
internal static class UIEffects
{
    private static readonly Color Light = new(1f, 1f, 1f, 0.85f);
    private static readonly Color Warm = new(1f, 0.93f, 0.6f);

    [Template("Effects/UI/Press")]
    private static SceneObject Press()
    {
        var root = UIRoot("Press");
        UIParticles(root, "Ring", ps =>
        {
            ps.duration = 0.1f;
            // The ring is a single particle that stands still and grows from 30 to 90 units over
            // its 0.3 seconds, fading as it goes.
            ps.bursts = Burst(1);
            ps.startSpeed = 0f;
            ps.startLifetime = 0.3f;
            ps.startSize = 30f;
            // WithAlpha replaces the 0.85 of Light, it does not multiply it.
            ps.startColor = Light.WithAlpha(0.45f);
            ps.sizeOverLifetime = new ParticleCurve(1f, 3f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 1;
        });
        UIParticles(root, "Dots", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(10);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 12f, radiusThickness: 0f);
            ps.startSpeed = 170f;
            // Strong damping brakes the fast dots soon after the start, so they jump outwards and
            // then settle.
            ps.damping = 4f;
            ps.startLifetime = 0.35f;
            ps.startSize = 12f;
            ps.startColor = Light;
            ps.sizeOverLifetime = new ParticleCurve(1f, 0.3f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 10;
        });
        return root;
    }

    [Template("Effects/UI/Puff")]
    private static SceneObject Puff()
    {
        var root = UIRoot("Puff");
        UIParticles(root, "Cloud", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(10);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 10f);
            ps.startSpeed = new ParticleRange(110f, 200f);
            ps.damping = 3.5f;
            ps.startLifetime = new ParticleRange(0.5f, 0.75f);
            // The curve below takes the largest puff from 40 * 0.7 = 28 up to 40 * 1.3 = 52 units,
            // so the cloud closes up while it spreads.
            ps.startSize = new ParticleRange(26f, 40f);
            ps.startColor = Light;
            ps.sizeOverLifetime = new ParticleCurve(0.7f, 1.2f, 1.3f);
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0.7f), Color.white.WithAlpha(0f));
            ps.maxParticles = 10;
        });
        return root;
    }

    [Template("Effects/UI/Nova")]
    private static SceneObject Nova()
    {
        var root = UIRoot("Nova");
        UIParticles(root, "Flash", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(1);
            ps.startSpeed = 0f;
            ps.startLifetime = 0.4f;
            // Like the ring of a press this is one resting particle, growing from 12 to 48 units
            // behind the moving pieces.
            ps.startSize = 12f;
            ps.startColor = Warm.WithAlpha(0.6f);
            ps.sizeOverLifetime = new ParticleCurve(1f, 3.2f, 4f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 1;
        });
        UIParticles(root, "Burst", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(24);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 2f, radiusThickness: 0f);
            ps.startSpeed = new ParticleRange(70f, 100f);
            ps.damping = 2.5f;
            // Burst and sparkles outlive the 0.4 second flash, and the slower sparkles last
            // longest, up to 1.1 seconds, so the effect dies away in stages.
            ps.startLifetime = new ParticleRange(0.6f, 0.9f);
            ps.startSize = new ParticleRange(3f, 5f);
            ps.startColor = Warm;
            ps.sizeOverLifetime = new ParticleCurve(1f, 0.3f);
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            ps.maxParticles = 24;
        });
        UIParticles(root, "Sparkles", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(10);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 6f);
            ps.startSpeed = new ParticleRange(25f, 50f);
            ps.damping = 1.5f;
            ps.startLifetime = new ParticleRange(0.7f, 1.1f);
            ps.startSize = new ParticleRange(2f, 3.5f);
            ps.sprite = ParticleSprite.Disc;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 10;
        });
        return root;
    }

    [Template("Effects/UI/Glow")]
    private static SceneObject Glow()
    {
        var root = UIRoot("Glow");
        var glow = UIParticles(root, "Glow", ps =>
        {
            // Needed because Particles switches looping off before the setup runs; without it the
            // glow would stop after its first second.
            ps.loop = true;
            ps.duration = 1f;
            ps.emissionRate = 2.5f;
            // Puts one glow there at the start, since the steady rate alone yields a particle only
            // every 0.4 seconds.
            ps.bursts = Burst(1);
            ps.startSpeed = 0f;
            ps.startLifetime = 1.6f;
            ps.startSize = 170f;
            ps.sizeOverLifetime = new ParticleCurve(0.85f, 1.05f, 1.15f);
            // Each particle starts and ends invisible, so overlapping ones replace each other
            // without a visible pop. About 2.5 * 1.6 = 4 from the steady rate are alive together,
            // which leaves room under the cap of 6.
            ps.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0f), Color.white.WithAlpha(0.55f), Color.white.WithAlpha(0f));
            ps.maxParticles = 6;
        });
        var sparkles = UIParticles(root, "Sparkles", ps =>
        {
            ps.loop = true;
            ps.duration = 1f;
            ps.emissionRate = 7f;
            // The radius is half the glow's start size of 170, so the sparkles appear within its
            // disc.
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 85f);
            ps.startSpeed = new ParticleRange(5f, 15f);
            ps.startLifetime = new ParticleRange(0.6f, 1f);
            ps.startSize = new ParticleRange(6f, 10f);
            ps.sprite = ParticleSprite.Square;
            // Sparkles grow from 0.3 to full size and shrink to nothing, which hides their end
            // without a colour gradient.
            ps.sizeOverLifetime = new ParticleCurve(0.3f, 1f, 0f);
            ps.maxParticles = 10;
        });
        var effect = root.AddComponent<GlowEffect>();
        // Hands both systems to the component, through which their look can be changed after the
        // object is built; neither lambda sets a start colour.
        effect.glow = glow;
        effect.sparkles = sparkles;
        return root;
    }
}
