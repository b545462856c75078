/*
 * Builds two punctuation marks out of coloured spheres, each with a burst of stars in the same
 * colour. Both methods follow one path: Symbol makes the raised child that carries the animation
 * components, Bead fills it with spheres, and Stars adds the particles to the root, outside the
 * animated child. Bead positions are therefore relative to the symbol, not to the root.
 */
using System.Numerics;
using Effects.Elements;
using Engine;
using static Effects.Templates.Parts;

namespace Effects.Templates;

/// <summary>The "!" and "?" that pop up over a dog's head when it is startled or confused, with a few stars.</summary>
internal static class StunEffects
{
    private static readonly Color Alarm = new(1f, 0.82f, 0.1f);
    private static readonly Color Puzzle = new(0.55f, 0.82f, 1f);
    /// <summary>
    /// Base scale of every bead, multiplied by the size passed to Bead; 1.1 gives 0.264.
    /// </summary>
    private const float Dot = 0.24f;

    [Template("Effects/StunExclamation")]
    private static SceneObject StunExclamation()
    {
        var root = new SceneObject("StunExclamation");
        var symbol = Symbol(root);
        // Five beads step down from 0.93 to 0.33 while their scale shrinks from 0.24 to about
        // 0.163. The step of 0.15 stays below the smallest scale, so they overlap into one
        // tapering bar.
        for (int i = 0; i < 5; i++) Bead(symbol, new Vector3(0f, 0.93f - i * 0.15f, 0f), Alarm, 1f - i * 0.08f);
        Bead(symbol, new Vector3(0f, 0.03f, 0f), Alarm, 1.1f);
        Stars(root, Alarm);
        return root;
    }

    [Template("Effects/StunQuestion")]
    private static SceneObject StunQuestion()
    {
        var root = new SceneObject("StunQuestion");
        var symbol = Symbol(root);
        // The hook: round the top of a circle from the left, then down to the stem.
        var centre = new Vector3(0f, 0.75f, 0f);
        for (int i = 0; i < 7; i++)
        {
            // Steps clockwise through 150, 110, 70, 30, -10, -50 and -90 degrees. The last bead
            // lands at the bottom of the circle, at height 0.75 - 0.24 = 0.51, from where the stem
            // bead at 0.36 continues straight down.
            float a = (150f - i * 40f) * Mathf.Deg2Rad;
            Bead(symbol, centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.24f, Puzzle, 0.95f);
        }
        Bead(symbol, new Vector3(0f, 0.36f, 0f), Puzzle, 0.9f);
        Bead(symbol, new Vector3(0f, 0.03f, 0f), Puzzle, 1.1f);
        Stars(root, Puzzle);
        return root;
    }

    /// <summary>The symbol's own object above the head, turned to the camera, popping in and bobbing.</summary>
    private static SceneObject Symbol(SceneObject root)
    {
        var symbol = Child(root, "Symbol", new Vector3(0f, 0.75f, 0f));
        symbol.AddComponent<FaceCamera>();
        symbol.AddComponent<PopIn>();
        symbol.AddComponent<Fader>();
        return symbol;
    }

    private static void Bead(SceneObject symbol, Vector3 at, Color color, float size)
        => Shape(symbol, "Bead", PrimitiveType.Sphere, at, Vector3.One * Dot * size, color);

    private static void Stars(SceneObject root, Color color)
    {
        Particles(root, "Stars", ps =>
        {
            ps.duration = 0.2f;
            ps.bursts = Burst(10);
            ps.shape = new ParticleShape(ParticleShapeKind.Circle, 0.35f, radiusThickness: 0f);
            ps.startSpeed = new ParticleRange(0.5f, 1f);
            ps.startLifetime = new ParticleRange(0.6f, 0.9f);
            ps.startSize = new ParticleRange(0.12f, 0.2f);
            ps.rotationSpeed = new ParticleRange(-180f, 180f);
            ps.startColor = color;
            ps.sprite = ParticleSprite.Star;
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            ps.maxParticles = 10;
        }).transform.localPosition = new Vector3(0f, 0.35f, 0f);
    }
}
