/*
 * Builds three objects for events at a tree, mixing particle systems with solid shapes. Particles
 * sit directly under the root, while the shapes of the bolt and of the cracks are grouped under a
 * child, so that the Flicker or Fader placed on that child is kept apart from the particles. The
 * capture effect has no shapes; it hands its two systems to a ColorChanger instead. The shapes are
 * laid out by arithmetic with no random input, so they come out the same each time.
 */
using System.Numerics;
using Effects.Elements;
using Engine;
using static Effects.Templates.Parts;

namespace Effects.Templates;

/// <summary>A tree's moments: the burst in its new owner's colour, the lightning of a reset, and the crack of a cup hazard.</summary>
internal static class TerritoryEffects
{
    private static readonly Color Bolt = new(1f, 0.97f, 0.7f, 0.92f);
    private static readonly Color Dirt = new(0.3f, 0.22f, 0.14f);

    [Template("Effects/TerritoryCaptured")]
    private static SceneObject TerritoryCaptured()
    {
        var root = new SceneObject("TerritoryCaptured");
        var rise = Particles(root, "Rise", ps =>
        {
            ps.duration = 0.6f;
            ps.emissionRate = 30f;
            ps.bursts = Burst(16);
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.7f, 12f);
            ps.startSpeed = new ParticleRange(2f, 3.5f);
            ps.damping = 0.6f;
            ps.startLifetime = new ParticleRange(0.8f, 1.2f);
            ps.startSize = new ParticleRange(0.14f, 0.24f);
            ps.rotationSpeed = new ParticleRange(-200f, 200f);
            ps.sprite = ParticleSprite.Star;
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            // The rate gives about 30 * 0.6 = 18 stars on top of the burst of 16, so 34 fit under
            // the cap.
            ps.maxParticles = 40;
        });
        var ring = Particles(root, "Ring", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(36);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 0.3f, radiusThickness: 0f);
            ps.startSpeed = 4f;
            ps.damping = 1.5f;
            ps.startLifetime = 0.55f;
            ps.startSize = 0.22f;
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0.7f), Color.white.WithAlpha(0f));
            ps.maxParticles = 36;
        });
        // Neither system sets a start colour above, and both gradients are white with only the
        // alpha changing, which leaves the tint to be supplied through this component. A further
        // system that should take the owner's colour has to be added to this list.
        root.AddComponent<ColorChanger>().systems = [rise, ring];
        return root;
    }

    [Template("Effects/TerritoryReset")]
    private static SceneObject TerritoryReset()
    {
        var root = new SceneObject("TerritoryReset");
        var bolt = Child(root, "Bolt");
        // A zig-zag from the sky to the tree's foot.
        Vector3[] points = [new(0.4f, 9f, 0.2f), new(-0.5f, 7f, 0f), new(0.3f, 5.2f, -0.2f), new(-0.35f, 3.4f, 0.1f), new(0.25f, 1.7f, 0f), new(0f, 0f, 0f)];
        // Six points make five segments; the condition stops one short because each pass also
        // reads the next point.
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var from = points[i];
            var to = points[i + 1];
            var mid = (from + to) * 0.5f;
            var length = Vector3.Distance(from, to);
            // Turns the cube's Z axis along the segment. The segments run mostly downwards, so the
            // usual up vector would be almost parallel to them and give an unstable roll; X stays
            // well away from that direction.
            var rotation = QuaternionX.LookRotation(to - from, Vector3.UnitX);
            // The extra 0.1 lets each cube reach 0.05 past both of its points, which closes the
            // gaps at the bends. The first segment, from height 9 to 7, measures about 2.2 and is
            // drawn about 2.3 long.
            Shape(bolt, "Segment", PrimitiveType.Cube, mid, new Vector3(0.16f, 0.16f, length + 0.1f), Bolt, rotation);
        }
        bolt.AddComponent<Flicker>();
        Particles(root, "Flash", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(40);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 0.2f, radiusThickness: 0f);
            ps.startSpeed = 5f;
            ps.damping = 2f;
            ps.startLifetime = 0.5f;
            ps.startSize = 0.3f;
            ps.startColor = new Color(1f, 0.95f, 0.6f);
            ps.blend = ParticleBlend.Additive;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 40;
        });
        Particles(root, "Sparks", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(30);
            ps.shape = new ParticleShape(ParticleShapeKind.Hemisphere, 0.2f);
            ps.startSpeed = new ParticleRange(3f, 6f);
            ps.gravityModifier = 1f;
            ps.startLifetime = new ParticleRange(0.5f, 1f);
            ps.startSize = new ParticleRange(0.06f, 0.12f);
            ps.startColor = new Color(1f, 0.85f, 0.3f);
            ps.sprite = ParticleSprite.Star;
            ps.blend = ParticleBlend.Additive;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 30;
        });
        return root;
    }

    [Template("Effects/GroundCrack")]
    private static SceneObject GroundCrack()
    {
        var root = new SceneObject("GroundCrack");
        var cracks = Child(root, "Cracks", new Vector3(0f, -0.18f, 0f));
        for (int i = 0; i < 7; i++)
        {
            // Seven even steps of about 51.4 degrees, nudged by 9 or -7 in turn so that the star
            // looks irregular: the first cracks point to 9, 44.4 and 111.9 degrees.
            float angle = i * 360f / 7f + (i % 2 == 0 ? 9f : -7f);
            // The remainder runs 0, 2, 4, 1, 3, 0, 2, giving lengths of 0.8, 1.1, 1.4, 0.95, 1.25,
            // 0.8 and 1.1, so neighbours always differ.
            float length = 0.8f + (i * 37 % 5) * 0.15f;
            var rotation = QuaternionX.Euler(0f, angle, 0f);
            // A cube is placed by its middle, so it is pushed out by half its length along its own
            // direction. That keeps the inner end of every crack at the centre; the same rotation
            // must be used here and for the shape.
            var mid = Vector3.Transform(new Vector3(0f, 0f, length * 0.5f), rotation);
            Shape(cracks, "Crack", PrimitiveType.Cube, mid, new Vector3(0.09f, 0.02f, length), Dirt, rotation);
        }
        cracks.AddComponent<Fader>();
        Particles(root, "Dust", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(14);
            ps.shape = new ParticleShape(ParticleShapeKind.Hemisphere, 0.3f);
            ps.startSpeed = new ParticleRange(0.5f, 1.2f);
            ps.damping = 2f;
            ps.startLifetime = new ParticleRange(0.7f, 1.1f);
            ps.startSize = new ParticleRange(0.3f, 0.5f);
            ps.startColor = new Color(0.72f, 0.64f, 0.52f, 0.7f);
            ps.sizeOverLifetime = new ParticleCurve(0.6f, 1.5f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            // One burst of 14 fills the cap exactly.
            ps.maxParticles = 14;
        });
        Particles(root, "Pebbles", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Burst(12);
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.3f, 40f);
            ps.startSpeed = new ParticleRange(2.5f, 4f);
            ps.gravityModifier = 1.2f;
            ps.startLifetime = new ParticleRange(0.6f, 0.8f);
            ps.startSize = new ParticleRange(0.07f, 0.12f);
            ps.rotationSpeed = new ParticleRange(200f, 500f);
            ps.renderMode = ParticleRenderMode.Cube;
            ps.startColor = new Color(0.45f, 0.36f, 0.27f);
            ps.maxParticles = 12;
        });
        return root;
    }
}
