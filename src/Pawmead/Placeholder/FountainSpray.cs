/*
 * Hangs two particle systems on the fountain's transform, one for the jet and one for the glints,
 * so both follow the fountain if it moves. They are set up once here and no reference to them is
 * returned.
 */
using System.Numerics;
using Engine;

namespace Pawmead.Placeholder;

/// <summary>The fountain's water: a jet from the spout that falls back into the bowls, and a glint of sparkles over the pool.</summary>
internal static class FountainSpray
{
    public static void Add(Transform fountain, Vector3 spout)
    {
        var jet = new SceneObject("Jet");
        jet.transform.SetParent(fountain, false);
        jet.transform.localPosition = spout;
        var water = jet.AddComponent<ParticleSystem>();
        water.emissionRate = 90f;
        water.shape = new ParticleShape(ParticleShapeKind.Cone, 0.08f, 14f);
        water.startSpeed = new ParticleRange(3.6f, 4.6f);
        water.gravityModifier = 1f;
        water.startLifetime = new ParticleRange(0.9f, 1.1f);
        water.startSize = new ParticleRange(0.14f, 0.24f);
        water.startColor = new Color(0.82f, 0.93f, 1f, 0.95f);
        water.sprite = ParticleSprite.Disc;
        water.sizeOverLifetime = new ParticleCurve(0.7f, 1f, 1.2f);
        water.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0.2f));
        // Room to spare: 90 drops a second living at most 1.1 seconds come to about 99 alive at
        // once, so the cap does not thin the jet.
        water.maxParticles = 160;

        var glints = new SceneObject("Glints");
        glints.transform.SetParent(fountain, false);
        // Relative to the fountain's base, just above the pool's water at 0.71. The 1.8 emission
        // radius below keeps the glints inside the pool, which is 3.7 across.
        glints.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        var sparkle = glints.AddComponent<ParticleSystem>();
        sparkle.emissionRate = 10f;
        sparkle.shape = new ParticleShape(ParticleShapeKind.Circle, 1.8f);
        sparkle.startSpeed = new ParticleRange(0.05f, 0.2f);
        sparkle.startLifetime = new ParticleRange(0.5f, 0.9f);
        sparkle.startSize = new ParticleRange(0.3f, 0.5f);
        sparkle.startRotation = new ParticleRange(0f, 90f);
        sparkle.sprite = ParticleSprite.Star;
        sparkle.blend = ParticleBlend.Additive;
        sparkle.sizeOverLifetime = new ParticleCurve(0.2f, 1f, 0f);
        sparkle.maxParticles = 16;
    }
}
