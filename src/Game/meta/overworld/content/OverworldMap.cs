/*
 * Builds the overworld scene in code and hands its pieces to the Overworld component through that
 * component's fields. Build's order matters: Slot sets currentWorld when it reaches the Pawmead
 * cell, and CameraRig reads it to place the rig, so the slots must come before the camera. There
 * are two cameras, the main one under a shake pivot and the intro one under a root of its own, and
 * both clear to the map's default sky colour. The class keeps no state beyond its colours; what
 * happens to the pieces afterwards is up to the map and the components added here.
 */
using System.Numerics;
using Customization;
using Engine;
using Screen;
using static Screen.ScreenKit;

namespace World;

/// <summary>
/// The overworld scene's map: a slot per cell of <see cref="MapLayout"/>, the camera rig with its poses, the sky-blue
/// ground far below the floating parks, drifting clouds, the stardust and the padlock, the title intro and the radio.
/// </summary>
internal static class OverworldMap
{
    private static readonly Color Stone = new(0.62f, 0.64f, 0.70f);
    private static readonly Color CloudWhite = new(1f, 1f, 1f, 1f);
    private static readonly Color LockGold = new(0.98f, 0.78f, 0.25f);
    private static readonly Color LockShade = new(0.74f, 0.55f, 0.16f);

    public static void Build(Overworld map, RectTransform canvas)
    {
        Light();
        foreach (var (x, z, park) in MapLayout.Cells) Slot(map, x, z, park);
        CameraRig(map);
        Ground(map);
        Props(map);
        StarDust(map);
        PadLock(canvas);
        Intro(map);
        new SceneObject("Music Radio").AddComponent<MusicRadio>();
    }

    private static void Light()
    {
        RenderSettings.ambientLight = new Color(0.55f, 0.58f, 0.66f);
        // A light haze for the intro's long view; the map draws it in to its own far plane once the intro is over.
        RenderSettings.fog = true;
        // The intro camera looks from about 45 units away, nearer than the 70 where the haze
        // begins, so the park it faces stays clear while distant ones fade.
        RenderSettings.fogStartDistance = 70f;
        RenderSettings.fogEndDistance = 140f;
        var sun = new SceneObject("Sun");
        sun.transform.rotation = QuaternionX.Euler(52f, 150f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.9f;
    }

    private static void Slot(Overworld map, int x, int z, WorldType park)
    {
        var o = new SceneObject($"{x},{z}");
        o.transform.position = MapLayout.PositionOf(x, z);
        var slot = o.AddComponent<WorldSlot>();
        slot.worldType = park;
        // Only a park has a theme to look up; the other cells, such as the None ones in the last
        // row, take the map's default sky and leave stardustColor as the slot had it.
        if (WorldTypeX.IsPark(park))
        {
            var theme = ParkThemes.For(park);
            slot.sky = new Material(ParkTheme.Rgb(theme.Sky), park + " Sky");
            slot.stardustColor = ParkTheme.Rgb(theme.Accent);
        }
        else slot.sky = new Material(map.defaultSkyColor, "Coming Soon Sky");
        // What the slot shows before its first model arrives: a bare stone disc, hidden once the map is set up.
        slot.overgrown = ArenaParts.Add(o.transform, "Placeholder", PrimitiveType.Cylinder, new Vector3(0f, -0.3f, 0f),
            new Vector3(14f, 0.3f, 14f), Stone);
        o.AddComponent<WorldCollider>().slot = slot;
        // Pawmead fills one cell, (0, 3), which PositionOf puts at the world's origin, so the
        // camera rig starts there. Without this match the rig would fall back to the origin, but
        // the map would be left without a default or current slot from here.
        if (park == WorldType.Pawmead)
        {
            map.defaultWorld = slot;
            map.currentWorld = slot;
        }
    }

    private static void CameraRig(Overworld map)
    {
        var start = map.currentWorld != null ? map.currentWorld.transform.position : Vector3.Zero;
        var rig = new SceneObject("Camera Rig");
        rig.transform.position = start;
        map.cameraRoot = rig.transform;
        map.fingerRotation = rig.AddComponent<Utility.FingerRotation>();

        // The poses and the main camera are siblings under this pivot, so a shake moves them
        // together and a pose's local position and rotation can be copied straight to the camera.
        var shake = ArenaParts.Pivot(rig.transform, "Shake", Vector3.Zero);
        map.cameraShake = shake;
        // Behind and above the park, a little to its side, so the front panel on the left leaves it clear.
        map.cameraDefault = Pose(shake, "Camera Default", new Vector3(0f, 14.5f, 20.5f), new Vector3(3f, 0f, 0f));
        // The upgrade pose is closer and flatter: about 17 units from its target, looking down
        // some 26 degrees, against 25 units and 35 degrees for the default.
        map.cameraUpgrade = Pose(shake, "Camera Upgrade", new Vector3(0f, 8.5f, 15f), new Vector3(0f, 1.2f, 0f));

        var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.SetParent(shake, false);
        cam.transform.localPosition = map.cameraDefault.localPosition;
        cam.transform.localRotation = map.cameraDefault.localRotation;
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = map.defaultSkyColor;
        camera.farClipPlane = 300f;
        // The complement draws every layer except those in the booth mask; the intro camera uses
        // the same mask.
        camera.cullingMask = ~BoothLayers.Mask;
        // Only this camera gets a listener; the intro camera has none, so the two never compete
        // for the sound.
        cam.AddComponent<AudioListener>();
        PostProcessingSetup.AddTo(cam);
        map.cameraPosition = cam.transform;
    }

    /// <summary>
    /// Both at and lookAt are in the parent's space, and they must differ, as their difference is
    /// the viewing direction.
    /// </summary>
    private static Transform Pose(Transform parent, string name, Vector3 at, Vector3 lookAt)
    {
        var pose = ArenaParts.Pivot(parent, name, at);
        pose.localRotation = QuaternionX.LookRotation(lookAt - at);
        return pose;
    }

    private static void Ground(Overworld map)
    {
        // Centred at z = -40, close to the middle of the park rows, which run from z = 0 back to
        // -88.
        var ground = ArenaParts.Add(null, "Ground", PrimitiveType.Plane, new Vector3(0f, -9f, -40f), new Vector3(40f, 1f, 40f), map.defaultSkyColor);
        map.groundRenderer = ground.GetComponent<MeshRenderer>();
    }

    /// <summary>Clouds drifting over the map and a few rocks floating between the parks: hidden in the upgrade view.</summary>
    private static void Props(Overworld map)
    {
        var props = new SceneObject("Map Props");
        map.props = props;
        var puff = ThemeMeshes.Get(PrimitiveType.Sphere, 8);
        var clouds = new List<Cloud>();
        // Places and sizes come from the index, not from chance, so the layout is the same on
        // every build: i = 5 gives x = -17.5, y = -3.5, z = -3.
        for (int i = 0; i < 14; i++)
        {
            var o = new SceneObject($"Cloud {i + 1}");
            o.transform.SetParent(props.transform, false);
            // A sea of clouds drifting under the floating parks, showing between them.
            o.transform.position = new Vector3(-66f + i * 9.7f, -4.5f + (i * 5) % 3, 12f - (i * 23) % 100);
            // Size cycles through 1.2, 1.65 and 2.1 and scales the puffs' offsets as well as their
            // sizes, so a bigger cloud keeps its shape.
            float size = 1.2f + (i % 3) * 0.45f;
            ArenaParts.Add(o.transform, "Puff", PrimitiveType.Sphere, Vector3.Zero, new Vector3(3.6f, 1.5f, 2.4f) * size, CloudWhite, puff);
            ArenaParts.Add(o.transform, "Puff", PrimitiveType.Sphere, new Vector3(1.7f, -0.2f, 0.3f) * size, new Vector3(2.4f, 1.1f, 1.8f) * size, CloudWhite, puff);
            ArenaParts.Add(o.transform, "Puff", PrimitiveType.Sphere, new Vector3(-1.6f, -0.25f, -0.2f) * size, new Vector3(2.2f, 1.0f, 1.7f) * size, CloudWhite, puff);
            var cloud = o.AddComponent<Cloud>();
            cloud.wrapXMin = 75f;
            cloud.wrapXMax = -75f;
            clouds.Add(cloud);
        }
        map.movingClouds = clouds.ToArray();
        var rock = ThemeMeshes.Get(PrimitiveType.Cone, 6);
        for (int i = 0; i < 10; i++)
        {
            // The remainders fold the steps back over the map and scatter neighbours: i = 3 gives
            // x = -54 and z = -79.
            var at = new Vector3(-55f + (i * 37f) % 110f, -3.5f - (i % 3), 8f - (i * 29f) % 100f);
            var o = ArenaParts.Add(props.transform, "Floating Rock", PrimitiveType.Cone, at, new Vector3(1.6f, 1.4f, 1.6f) * (0.7f + (i % 3) * 0.3f),
                new Color(0.55f, 0.50f, 0.44f), rock);
            // The half turn about x puts the cone upside down, and each rock faces 40 degrees
            // further round than the one before.
            o.transform.localRotation = QuaternionX.Euler(180f, i * 40f, 0f);
        }
    }

    private static void StarDust(Overworld map)
    {
        var o = new SceneObject("Star Dust");
        var ps = o.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.emissionRate = 26f;
        ps.shape = new ParticleShape(ParticleShapeKind.Sphere, 7f);
        ps.startSpeed = new ParticleRange(0.2f, 0.6f);
        // Negative gravity lets the motes drift slowly upwards.
        ps.gravityModifier = -0.05f;
        ps.startLifetime = new ParticleRange(2f, 3.5f);
        ps.startSize = new ParticleRange(0.08f, 0.2f);
        ps.sprite = ParticleSprite.Disc;
        // Alpha is zero at both ends of a mote's life, so it fades in and out instead of popping.
        ps.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0f), Color.white, Color.white.WithAlpha(0f));
        // At 26 motes a second living at most 3.5 seconds, about 91 are alive at once, so this cap
        // does not thin the steady flow.
        ps.maxParticles = 120;
        map.starDust = ps;
    }

    /// <summary>A golden padlock, and its tag on the map's canvas (under the front panel) with the park's badge and name.</summary>
    private static void PadLock(RectTransform canvas)
    {
        var o = new SceneObject("Pad Lock");
        var round = ThemeMeshes.Get(PrimitiveType.Cylinder, 12);
        ArenaParts.Add(o.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 1.0f, 0f), new Vector3(2.0f, 1.6f, 0.7f), LockGold);
        ArenaParts.Add(o.transform, "Body Trim", PrimitiveType.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(2.05f, 0.2f, 0.75f), LockShade);
        ArenaParts.Add(o.transform, "Shackle Left", PrimitiveType.Cylinder, new Vector3(-0.65f, 2.2f, 0f), new Vector3(0.28f, 0.6f, 0.28f), Stone, round);
        ArenaParts.Add(o.transform, "Shackle Right", PrimitiveType.Cylinder, new Vector3(0.65f, 2.2f, 0f), new Vector3(0.28f, 0.6f, 0.28f), Stone, round);
        // The width of 1.58 is the 1.3 between the posts' middles plus one post's 0.28, so the bar
        // ends flush with their outer sides.
        ArenaParts.Add(o.transform, "Shackle Top", PrimitiveType.Cube, new Vector3(0f, 2.8f, 0f), new Vector3(1.58f, 0.28f, 0.28f), Stone);
        // The body's front face is at z = 0.35, so 0.36 keeps the disc just proud of it; the
        // quarter turn below makes its flat side face forward.
        var hole = ArenaParts.Add(o.transform, "Keyhole", PrimitiveType.Cylinder, new Vector3(0f, 1.1f, 0.36f), new Vector3(0.3f, 0.02f, 0.3f),
            new Color(0.25f, 0.18f, 0.1f), round);
        hole.transform.localRotation = QuaternionX.Euler(90f, 0f, 0f);
        var padLock = o.AddComponent<PadLock>();

        var tag = Element("Pad Lock Tag", canvas, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(380f, 76f));
        Fill(tag, Palette.Paper.WithAlpha(0.95f), ImageShape.RoundedRectangle, 38f);
        padLock.icon = Icon(Centered("Icon", tag, new Vector2(-150f, 0f), new Vector2(62f, 62f)), Icons.Paw, Color.white);
        padLock.label = Label(Centered("Label", tag, new Vector2(30f, 0f), new Vector2(290f, 60f)), "", 30, Palette.Ink, bold: true);
        padLock.nameTag = tag;
        // Hidden only after the icon, label and tag are assigned, so the component already holds
        // them when it hides.
        padLock.Hide();
    }

    /// <summary>
    /// The intro: its own camera high over the start park, three cloud layers in front of it that part, and the
    /// title waiting beyond them. The map moves it onto the start park when it begins.
    /// </summary>
    private static void Intro(Overworld map)
    {
        var root = new SceneObject("Intro");
        map.introRoot = root;
        var camAt = new Vector3(0f, 24f, 36f);
        var camTurn = QuaternionX.LookRotation(new Vector3(0f, 2f, -4f) - camAt);
        var cam = new SceneObject("Intro Camera");
        cam.transform.SetParent(root.transform, false);
        cam.transform.localPosition = camAt;
        cam.transform.localRotation = camTurn;
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = map.defaultSkyColor;
        camera.farClipPlane = 200f;
        camera.cullingMask = ~BoothLayers.Mask;
        map.introCam = camera;

        // LookRotation aims +Z along the view, so turning UnitZ by it gives the line on which the
        // layers stand, 3, 4 and 5 units from the camera.
        var forward = Vector3.Transform(Vector3.UnitZ, camTurn);
        var puff = ThemeMeshes.Get(PrimitiveType.Sphere, 10);
        var layers = new Transform?[3];
        for (int layer = 0; layer < 3; layer++)
        {
            float d = 3f + layer;
            var o = ArenaParts.Pivot(root.transform, $"Intro Cloud {layer + 1}", camAt + forward * d);
            o.localRotation = camTurn;
            // Each layer covers the camera's view: a bank of puffs across it, the middle one staggered.
            float span = d * 1.3f;
            var tint = Color.Lerp(Color.white, map.defaultSkyColor, layer * 0.12f);
            for (int i = -3; i <= 3; i++)
            {
                // Neighbouring puffs alternate above and below the middle, and adding the layer
                // shifts the pattern. In layer 1 (d = 4), i = -3 sits at y = 0.48 and i = -2 at
                // -0.6; a negative odd remainder is -1, which still counts as odd.
                var at = new Vector3(i * span / 3f, ((i + layer) % 2 == 0 ? 0.4f : -0.5f) * d * 0.3f, 0f);
                // Puffs stand a third of the span apart but are three quarters of it wide, so they
                // overlap and leave no gaps across the bank.
                ArenaParts.Add(o, "Puff", PrimitiveType.Sphere, at, new Vector3(span * 0.75f, d * 0.9f, 1.5f), tint, puff);
            }
            layers[layer] = o;
        }
        map.clouds = layers;

        // The mount shares the camera's place and turn, so the title's local z of 22 is its
        // distance straight ahead, well beyond the last cloud layer at 5.
        var mount = ArenaParts.Pivot(root.transform, "Title Mount", camAt);
        mount.localRotation = camTurn;
        var title = TitleBlocks.Build(mount, Palette.Sun, Palette.Ink);
        title.localPosition = new Vector3(0f, 0.6f, 22f);
        map.title = title;
    }
}
