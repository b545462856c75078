using System.Numerics;
using Effects.Elements;
using Engine;
using Net;
using static Effects.Templates.Parts;

/// <summary>
/// The poo and the super poo, created over the network by the master. Both are a swirl on the ground in a
/// disc of the owner's colour, with a range circle round them; the normal poo pulses and steams, the
/// super poo (darker, topped with a star) sweeps its circle like a radar and is a wall for the bots
/// that avoid it. The outer volume's radius stays tiny until set-up gives it the range, so nothing is
/// stunned before the owner is known.
/// </summary>
internal static class PooTemplates
{
    private static readonly Color Brown = new(0.45f, 0.28f, 0.14f);
    private static readonly Color DarkBrown = new(0.33f, 0.2f, 0.1f);
    private static readonly Color Stink = new(0.55f, 0.7f, 0.25f, 0.16f);
    private static readonly Color Purple = new(0.5f, 0.22f, 0.45f, 0.2f);
    private static readonly Color Gold = new(1f, 0.84f, 0.2f);

    /// <summary>The trampling volume: a dog must reach the middle of the poo.</summary>
    public const float InnerRadius = 0.55f;

    [Template(NetworkPaths.Poo)]
    private static SceneObject BuildPoo() => Build("Poo", super: false);

    [Template(NetworkPaths.SuperPoo)]
    private static SceneObject BuildSuperPoo() => Build("SuperPoo", super: true);

    private static SceneObject Build(string name, bool super)
    {
        var root = new SceneObject(name);
        root.AddComponent<NetworkView>();
        // The super poo's outer volume is what the second path graph walls off.
        if (super) root.layer = ArenaLayers.SuperPoo;
        var outer = root.AddComponent<SphereCollider>();
        outer.isTrigger = true;
        outer.radius = 0.01f;
        var poo = root.AddComponent<Poo>();
        poo.m_sphereCollider = outer;
        poo.m_isSuperPoo = super;
        poo.m_gameStateChangeEvent = Resources.Load<IntEvent>(TreasuryAssetPaths.GameStateChanged);

        var inner = Child(root, "Inner");
        var innerVolume = inner.AddComponent<SphereCollider>();
        innerVolume.isTrigger = true;
        innerVolume.radius = InnerRadius;
        inner.AddComponent<InsidePooCollider>().m_poo = poo;

        var circle = Child(root, "Circle", new Vector3(0f, 0.02f, 0f));
        Shape(circle, "Area", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(1f, 0.001f, 1f), super ? Purple : Stink);
        poo.m_pooCircle = circle.transform;
        poo.m_outline = Shape(root, "Outline", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.35f, 0.02f, 1.35f), Color.white.WithAlpha(0.85f));

        Swirl(root, super ? DarkBrown : Brown, super ? 1.25f : 1f);
        poo.m_modelPlayerSwapper = Flag(root, super ? 1.25f : 1f);
        if (super)
        {
            Shape(root, "Star", PrimitiveType.Sphere, new Vector3(0f, 1.02f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Gold);
            Radar(circle);
        }
        else
        {
            poo.pulseEffect = Pulse(root);
            poo.cloudEffect = Cloud(root);
        }
        return root;
    }

    /// <summary>Three stacked, narrowing rolls and a curled tip.</summary>
    private static void Swirl(SceneObject root, Color color, float size)
    {
        var model = Child(root, "Model");
        model.transform.localScale = Vector3.One * size;
        var lighter = new Color(color.r * 1.18f, color.g * 1.18f, color.b * 1.18f);
        Shape(model, "Roll 1", PrimitiveType.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.8f, 0.3f, 0.8f), color);
        Shape(model, "Roll 2", PrimitiveType.Sphere, new Vector3(0.02f, 0.36f, 0f), new Vector3(0.6f, 0.26f, 0.6f), lighter);
        Shape(model, "Roll 3", PrimitiveType.Sphere, new Vector3(-0.02f, 0.54f, 0.01f), new Vector3(0.4f, 0.22f, 0.4f), color);
        Shape(model, "Tip", PrimitiveType.Cone, new Vector3(0.03f, 0.7f, 0f), new Vector3(0.16f, 0.2f, 0.16f), lighter,
            QuaternionX.Euler(0f, 0f, -25f));
    }

    /// <summary>A toothpick flag in the top of the poo; its pennant takes the owner's colour.</summary>
    private static Customization.ModelVisualsSwapper Flag(SceneObject root, float size)
    {
        var flag = Child(root, "Flag", new Vector3(0.08f * size, 0.62f * size, 0f));
        flag.transform.localScale = Vector3.One * size;
        Shape(flag, "Pole", PrimitiveType.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.03f, 0.44f, 0.03f), new Color(0.92f, 0.86f, 0.7f));
        var pennant = Shape(flag, "Pennant", PrimitiveType.Cube, new Vector3(0.11f, 0.36f, 0f), new Vector3(0.2f, 0.13f, 0.02f), Color.white);
        var swapper = pennant.sceneObject.AddComponent<Customization.ModelVisualsSwapper>();
        swapper.m_mesh = pennant;
        return swapper;
    }

    /// <summary>Rings that spread over the range circle.</summary>
    private static ColorChanger Pulse(SceneObject root)
    {
        var changer = Child(root, "Pulse").AddComponent<ColorChanger>();
        var ps = Particles(changer.sceneObject, "Rings", p =>
        {
            p.loop = true;
            p.emissionRate = 1.2f;
            p.duration = 1f;
            p.shape = new ParticleShape(ParticleShapeKind.Circle, 0.01f, radiusThickness: 0f);
            p.startSpeed = 0f;
            p.startLifetime = 1.6f;
            p.startSize = 1f;
            p.sizeOverLifetime = new ParticleCurve(0.5f, 5f);
            p.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0.5f), Color.white.WithAlpha(0f));
            p.sprite = ParticleSprite.Ring;
            p.maxParticles = 4;
        });
        ps.transform.localPosition = new Vector3(0f, 0.06f, 0f);
        changer.systems = [ps];
        return changer;
    }

    /// <summary>A lazy cloud of stink over the poo.</summary>
    private static ColorChanger Cloud(SceneObject root)
    {
        var changer = Child(root, "Cloud").AddComponent<ColorChanger>();
        var ps = Particles(changer.sceneObject, "Stink", p =>
        {
            p.loop = true;
            p.emissionRate = 5f;
            p.duration = 1f;
            p.shape = new ParticleShape(ParticleShapeKind.Circle, 0.35f, radiusThickness: 1f);
            p.startSpeed = new ParticleRange(0.2f, 0.45f);
            p.startLifetime = new ParticleRange(1.2f, 1.8f);
            p.startSize = new ParticleRange(0.15f, 0.3f);
            p.gravityModifier = -0.05f;
            p.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0.7f), Color.white.WithAlpha(0.4f), Color.white.WithAlpha(0f));
            p.sprite = ParticleSprite.SoftDot;
            p.maxParticles = 12;
        });
        ps.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        changer.systems = [ps];
        return changer;
    }

    /// <summary>A beam from the centre to the rim of the (unit) circle, turned by the radar.</summary>
    private static void Radar(SceneObject circle)
    {
        var sweep = Child(circle, "Radar");
        var radar = sweep.AddComponent<Radar>();
        radar.speed = 120f;
        radar.scanSprite = Shape(sweep, "Beam", PrimitiveType.Cube, new Vector3(0f, 0.004f, 0.25f), new Vector3(0.09f, 0.002f, 0.5f), Color.white.WithAlpha(0.8f));
    }
}
