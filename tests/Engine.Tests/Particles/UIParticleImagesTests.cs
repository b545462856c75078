/*
 * Tests that a particle system on a canvas is drawn through pooled UI images, one per possible
 * particle. The effect object is kept inactive while its components are added and set up, then
 * activated and stepped once, after which the images below it are compared with the live
 * particles.
 */
using System.Numerics;

namespace Engine.Tests.Particles;

[Collection("Engine")]
public sealed class UIParticleImagesTests : ParticleFixture
{
    [Fact]
    public void Each_live_particle_is_shown_by_an_image_at_its_place_and_the_spare_ones_are_invisible()
    {
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var effect = SceneObject.CreateUI("Puff", canvas.transform);
        effect.SetActive(false);
        var ps = effect.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.emissionRate = 0f;
        ps.bursts = [new ParticleBurst(0f, 3)];
        // The axis along Z lays the ring in the canvas plane, so an image's distance from the
        // centre is the radius of 20.
        ps.shape = new ParticleShape(ParticleShapeKind.Circle, 20f, radiusThickness: 0f) { axis = Vector3.UnitZ };
        ps.startSpeed = 0f;
        ps.startSize = 12f;
        ps.maxParticles = 8;
        effect.AddComponent<UIParticleImages>();
        effect.SetActive(true);

        Host.Step(0.1f);

        var images = effect.GetComponentsInChildren<Image>();
        // The pool size follows maxParticles, not the burst: 8 images exist, 3 are visible, and
        // the other 5 have zero alpha.
        Assert.Equal(8, images.Length);
        int shown = 0;
        foreach (var image in images)
        {
            if (image.color.a == 0f) continue;
            shown++;
            var rt = image.rectTransform;
            Assert.Equal(20f, rt.anchoredPosition.Length(), 2);
            Assert.Equal(new Vector2(12f, 12f), rt.sizeDelta);
        }
        Assert.Equal(3, shown);
    }
}
