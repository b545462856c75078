using System.Numerics;
using Effects.Templates;
using Engine;
using Screen.EndGame.Elements;
using Screen.EndGame.Snapshot;

namespace Screen;

/// <summary>
/// The podium scene, far beneath the arena so nothing of the park stands in its picture: a lawn, three blocks with
/// their numbers, the fourth place on the grass, a sun, a looping sparkle per place and a camera that frames the
/// blocks in the left half of the window, beside the results card.
/// </summary>
internal static class PodiumTemplate
{
    private static readonly Vector3 At = new(0f, -300f, 0f);
    private static readonly Color Lawn = Color.FromBytes(0x7C, 0xC0, 0x55);
    private static readonly Color Block = Palette.Sun;
    private static readonly Color BlockSide = Palette.Paper;

    /// <summary>Per rank: the place's x and the block's height (0 for the fourth, which stands on the lawn).</summary>
    private static readonly (float x, float height)[] Places = [(0f, 1.1f), (-1.6f, 0.75f), (1.6f, 0.45f), (3.1f, 0f)];

    [Template(Podium.SnapshotPath)]
    private static SceneObject Build()
    {
        var root = new SceneObject("PodiumSnapshot");
        root.transform.position = At;
        var snapshot = root.AddComponent<PodiumSnapshot>();
        ArenaParts.Add(root.transform, "Lawn", PrimitiveType.Cube, new Vector3(0f, -0.5f, 4f), new Vector3(40f, 1f, 30f), Lawn);

        var numbers = root.AddComponent<EndGame.Snapshot.Numbers>();
        numbers.renderers = new MeshRenderer[3];
        snapshot.positions = new Transform[Places.Length];
        snapshot.effects = new SceneObject[Places.Length];
        snapshot.effectsRoot = ArenaParts.Pivot(root.transform, "Effects", Vector3.Zero);
        for (int i = 0; i < Places.Length; i++)
        {
            var (x, height) = Places[i];
            if (height > 0f)
            {
                ArenaParts.Add(root.transform, "Block" + (i + 1), PrimitiveType.Cube, new Vector3(x, height / 2f, 0f), new Vector3(1.5f, height, 1.3f), BlockSide);
                ArenaParts.Add(root.transform, "Top" + (i + 1), PrimitiveType.Cube, new Vector3(x, height + 0.02f, 0f), new Vector3(1.56f, 0.06f, 1.36f), Block);
                numbers.renderers[i] = Digit(root.transform, i + 1, new Vector3(x, height / 2f, -0.68f), MathF.Min(1.4f, height * 1.3f));
            }
            // Every dog faces the camera, a little turned towards the middle.
            var place = ArenaParts.Pivot(root.transform, "Place" + (i + 1), new Vector3(x, height, 0f));
            place.localRotation = QuaternionX.Euler(0f, 180f - x * 6f, 0f);
            snapshot.positions[i] = place;
            snapshot.effects[i] = Sparkle(snapshot.effectsRoot, "Celebration" + (i + 1), new Vector3(x, height + 0.1f, 0f));
        }

        var sun = new SceneObject("Sun");
        sun.transform.SetParent(root.transform, false);
        // From over the camera's shoulder, so the faces the camera sees are lit.
        sun.transform.localRotation = QuaternionX.Euler(40f, 20f, 0f);
        var light = sun.AddComponent<Light>();
        light.intensity = 1.3f;

        var camObject = new SceneObject("Podium Camera");
        camObject.transform.SetParent(root.transform, false);
        // Looking past the blocks on their right, so they stand in the middle of the window's left half.
        var eye = new Vector3(4.4f, 3f, -11.5f);
        camObject.transform.localPosition = eye;
        camObject.transform.localRotation = QuaternionX.LookRotation(new Vector3(4.4f, 0.9f, 0f) - eye);
        var cam = camObject.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Palette.SkyLight;
        snapshot.cam = cam;
        return root;
    }

    /// <summary>A block number of bars, merged into one mesh with its own material so it can take its dog's colour.</summary>
    private static MeshRenderer Digit(Transform parent, int digit, Vector3 position, float scale)
    {
        var o = new SceneObject("Number" + digit);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = position;
        o.transform.localScale = new Vector3(scale);
        var own = o.AddComponent<MeshRenderer>();
        own.sharedMaterial = new Material(Color.white, "Number" + digit);
        // Bars of a seven-bar digit: top, upper left, upper right, middle, lower left, lower right, bottom.
        (Vector3 at, bool across)[] bars =
        [
            (new(0f, 0.3f, 0f), true), (new(-0.15f, 0.15f, 0f), false), (new(0.15f, 0.15f, 0f), false), (new(0f, 0f, 0f), true),
            (new(-0.15f, -0.15f, 0f), false), (new(0.15f, -0.15f, 0f), false), (new(0f, -0.3f, 0f), true),
        ];
        int[] lit = digit switch
        {
            1 => [2, 5],
            2 => [0, 2, 3, 4, 6],
            _ => [0, 2, 3, 5, 6],
        };
        foreach (int bar in lit)
        {
            var (at, across) = bars[bar];
            ArenaParts.Add(o.transform, "Bar" + bar, PrimitiveType.Cube, at, across ? new Vector3(0.38f, 0.09f, 0.05f) : new Vector3(0.09f, 0.38f, 0.05f), Color.white);
        }
        o.AddComponent<CombineMesh>();
        return own;
    }

    private static SceneObject Sparkle(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = at;
        Parts.Particles(o, "Sparkles", ps =>
        {
            ps.loop = true;
            ps.duration = 1f;
            ps.emissionRate = 24f;
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 10f, 0.6f) { axis = Vector3.UnitY };
            ps.startSpeed = new ParticleRange(1.2f, 2.2f);
            ps.gravityModifier = 0.05f;
            ps.startLifetime = new ParticleRange(0.8f, 1.3f);
            ps.startSize = new ParticleRange(0.12f, 0.22f);
            ps.sprite = ParticleSprite.Star;
            ps.blend = ParticleBlend.Additive;
            ps.startColor = Palette.Sun;
            ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0f));
            ps.simulationSpace = ParticleSimulationSpace.World;
            ps.maxParticles = 60;
        });
        o.SetActive(false);
        return o;
    }
}
