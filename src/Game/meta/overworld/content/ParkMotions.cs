/*
 * Builds one small animated landmark for a park out of plain boxes, balls, cylinders and cones,
 * painted mostly in the park's theme colours. ParkModels.Build calls Add with the model's shared
 * ground; Add makes a pivot at the landmark's site and picks the builder for the park. A builder
 * lays out still parts and pivots, attaches an animation component and fills in its settings and
 * references. Nothing is moved here and no state is kept between calls: the motion is left to
 * those components. A part follows the pivot it hangs from, so the parent chosen for it decides
 * what it moves with.
 */
using System.Numerics;
using Customization;
using Engine;
using World.Animations;

namespace World;

/// <summary>
/// Each park model's moving props, built on the shared ground so that every tier shows them: a carousel in Pawmead,
/// Candy's waving arm and cake belt, Dino's jeep, and so on. They come switched off with the rest of the model's
/// effects; the map switches the current park's on.
/// </summary>
internal static class ParkMotions
{
    /// <summary>Where a park's landmark stands: left of the fountain, in view of the camera.</summary>
    private static readonly Vector3 Site = new(-4.4f, 0f, 1.6f);

    /// <summary>
    /// Positions in the builders are relative to the pivot made here, except for the laps, which
    /// are laid out round the middle of the shared ground. Each call adds a new set of parts, so
    /// calling it twice on one parent would double the landmark.
    /// </summary>
    public static void Add(WorldType park, Transform parent, ParkTheme theme)
    {
        var main = ParkTheme.Rgb(theme.Main);
        var accent = ParkTheme.Rgb(theme.Accent);
        var dark = ParkTheme.Rgb(theme.Dark);
        // The pivot is made before the park is known, so Dino and Monster get one too and leave it
        // empty.
        var root = ArenaParts.Pivot(parent, "Motion", Site);
        switch (park)
        {
            case WorldType.Pawmead: Carousel(root, main, accent, dark); break;
            case WorldType.Candy: Candy(root, main, accent, dark); break;
            // The jeep, like Monster's carriage below, gets the shared ground and not the site
            // pivot, because its square has to be centred on the fountain. Under the pivot the
            // whole lap would shift by the site's offset.
            case WorldType.Dino: Lap<DinoWorldJeep>(parent, "Jeep", 3.4f, main, dark); break;
            case WorldType.Monster: Lap<MonsterWorldCarriage>(parent, "Carriage", 3.2f, main, dark); break;
            case WorldType.Egypt: Egypt(root, main, accent, dark); break;
            case WorldType.FFR: Ffr(root, main, accent, dark); break;
            case WorldType.Fabulous: Fabulous(root, main, accent, dark); break;
            case WorldType.Fareast: Lanterns(root, accent, dark); break;
            case WorldType.Medieval: Door(root, main, dark); break;
            case WorldType.Military: Patrol(root, main, accent, dark); break;
            case WorldType.Olympus: Zeus(root, main, accent); break;
            case WorldType.Pirate: Pirate(root, main, accent, dark); break;
            case WorldType.Rich: Copter(root, main, dark); break;
            case WorldType.Robo: Computer(root, main, dark); break;
            case WorldType.Steampunk: Hover(root, main, accent, dark); break;
            case WorldType.Wizard: Book(root, main, accent); break;
            case WorldType.Vegas: Sign(root, main, accent); break;
            // Parks with no case of their own land here: of those ParkModels builds, Safari, Swamp
            // and Zombie. A new park therefore gets the bobbing critter until it is given a case.
            default: Bobber(root, main, accent); break;
        }
    }

    /// <summary>
    /// Returns the SceneObject, so a component can be added to it directly, whereas
    /// ArenaParts.Pivot returns a Transform and its callers go through sceneObject first.
    /// </summary>
    private static SceneObject Part(Transform parent, string name, PrimitiveType shape, Vector3 at, Vector3 size, Color color)
        => ArenaParts.Add(parent, name, shape, at, size, color);

    /// <summary>
    /// The base hangs from the root and stays put; the pole, the roof and the seats hang from the
    /// turning pivot and go round with it.
    /// </summary>
    private static void Carousel(Transform root, Color main, Color accent, Color dark)
    {
        Part(root, "Carousel Base", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(2.6f, 0.1f, 2.6f), dark);
        var turn = ArenaParts.Pivot(root, "Carousel", new Vector3(0f, 0.2f, 0f));
        var carousel = turn.sceneObject.AddComponent<WoofridgeCarousel>();
        carousel.rotate = Vector3.UnitY;
        carousel.rotateSpeed = 40f;
        carousel.upAndDownSpeed = 0.9f;
        Part(turn, "Pole", PrimitiveType.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.2f, 0.9f, 0.2f), accent);
        Part(turn, "Roof", PrimitiveType.Cone, new Vector3(0f, 2f, 0f), new Vector3(2.8f, 0.5f, 2.8f), main);
        var riders = new CarouselDog[4];
        // Seats stand a quarter turn apart, 1 unit from the pole. Even riders start low and odd
        // ones high, so neighbours are opposed and riders across from each other match. For i = 1
        // the angle is 90 degrees, the seat is at (0, 0, 1), and the dog starts at HighY in the
        // accent colour.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f;
            var seat = ArenaParts.Pivot(turn, "Seat", new Vector3(MathF.Cos(a) * 1f, 0f, MathF.Sin(a) * 1f));
            Part(seat, "Rod", PrimitiveType.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.05f, 0.9f, 0.05f), accent);
            // The dog has a pivot of its own inside the seat, so its body and head can rise
            // together while the rod stays still.
            var dog = ArenaParts.Pivot(seat, "Carousel Dog", new Vector3(0f, i % 2 == 0 ? WoofridgeCarousel.LowY : WoofridgeCarousel.HighY, 0f));
            Part(dog.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(0.25f, 0.25f, 0.5f), i % 2 == 0 ? main : accent);
            Part(dog.transform, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.4f, 0.25f), new Vector3(0.25f), i % 2 == 0 ? main : accent);
            // The recorded position has to agree with the height the dog was just placed at: Down
            // with LowY, Up with HighY. Change the two even/odd tests together.
            riders[i] = new CarouselDog
            {
                dog = dog.sceneObject,
                currentPosition = i % 2 == 0 ? CarouselDog.CarouselPosition.Down : CarouselDog.CarouselPosition.Up,
            };
        }
        (carousel.dogA, carousel.dogB, carousel.dogC, carousel.dogD) = (riders[0], riders[1], riders[2], riders[3]);
    }

    /// <summary>
    /// Two separate motions: the lolly arm on its post, and the cakes on the belt beside it.
    /// </summary>
    private static void Candy(Transform root, Color main, Color accent, Color dark)
    {
        Part(root, "Arm Post", PrimitiveType.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 0.6f, 0.3f), dark);
        var arm = ArenaParts.Pivot(root, "Arm", new Vector3(0f, 1.2f, 0f));
        arm.sceneObject.AddComponent<CandyArms>().speed = 2f;
        // The stick is 1.2 long and centred 0.6 above the pivot, so its lower end sits on the
        // pivot and the arm turns about its foot, not its middle.
        Part(arm, "Lolly Stick", PrimitiveType.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), accent);
        Part(arm, "Lolly", PrimitiveType.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(0.6f), main);
        var belt = ArenaParts.Pivot(root, "Cake Belt", new Vector3(1.3f, 0f, -3f));
        Part(belt, "Belt", PrimitiveType.Cube, new Vector3(0f, 0.15f, 3f), new Vector3(0.8f, 0.1f, 3.2f), dark);
        // The cakes start one unit apart, at 1.5, 2.5 and 3.5 along a belt that runs from 1.4 to
        // 4.6. Three cakes at that spacing make up the distance of 3 set below, so the count, the
        // spacing and the distance belong together.
        for (int i = 0; i < 3; i++)
        {
            var cake = Part(belt, "Cake", PrimitiveType.Cylinder, new Vector3(0f, 0.35f, 1.5f + i), new Vector3(0.5f, 0.15f, 0.5f), i % 2 == 0 ? main : accent);
            var cakes = cake.AddComponent<CandyCakes>();
            cakes.speed = 0.6f;
            cakes.distance = 3f;
            cakes.offset = -1.5f;
        }
    }

    /// <summary>
    /// Shared by the parks with a vehicle; T picks the LapDriver subclass to attach. The route is a
    /// square with sides of twice half: 3.4 gives sides of 6.8 and corners about 4.8 from the
    /// middle, inside the lawn's radius of 7.2.
    /// </summary>
    private static void Lap<T>(Transform shared, string name, float half, Color body, Color wheels) where T : LapDriver, new()
    {
        var vehicle = Part(shared, name, PrimitiveType.Cube, new Vector3(-half, 0.35f, half), new Vector3(0.6f, 0.4f, 1f), body);
        // The cab is a child of the body, so it travels with the vehicle. It takes the colour
        // passed as wheels, as no wheels are drawn.
        Part(vehicle.transform, "Cab", PrimitiveType.Cube, new Vector3(0f, 0.8f, -0.1f), new Vector3(0.8f, 0.8f, 0.5f), wheels);
        var lap = vehicle.AddComponent<T>();
        lap.speed = 2.5f;
        // The corners run in order round the square, and the first is the very spot where the
        // vehicle was placed above. If half or the height of 0.35 changes in one place, it must
        // change in the other.
        lap.positions = [new(-half, 0.35f, half), new(half, 0.35f, half), new(half, 0.35f, -half), new(-half, 0.35f, -half)];
        lap.nextDirection = LapDriver.Direction.Left;
    }

    /// <summary>
    /// A hammer swinging under a frame, and a hoist with a block on a rope.
    /// </summary>
    private static void Egypt(Transform root, Color main, Color accent, Color dark)
    {
        // The pivot is at the top of the handle, so the hammer swings like a pendulum. Hanging
        // straight down, the head is centred at 1.4 - 1.2 = 0.2 and its underside clears the
        // ground by 0.05.
        var hammer = ArenaParts.Pivot(root, "Hammer", new Vector3(0f, 1.4f, 0f));
        var swing = hammer.sceneObject.AddComponent<EgyptHammer>();
        swing.offset = 0f;
        swing.speed = 2f;
        swing.angle = 35f;
        Part(hammer, "Handle", PrimitiveType.Cube, new Vector3(0f, -0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), dark);
        Part(hammer, "Head", PrimitiveType.Cube, new Vector3(0f, -1.2f, 0f), new Vector3(0.6f, 0.3f, 0.3f), main);
        Part(root, "Frame", PrimitiveType.Cube, new Vector3(0f, 1.5f, 0f), new Vector3(1f, 0.12f, 0.12f), dark);
        var crane = ArenaParts.Pivot(root, "Hoist", new Vector3(1.5f, 0f, -1f));
        Part(crane, "Beam", PrimitiveType.Cube, new Vector3(0f, 2.1f, 0f), new Vector3(0.15f, 0.15f, 0.15f), dark);
        // The rope's pivot is at the beam and the cord hangs below it, so the upper end stays at
        // the beam when the pivot is changed.
        var rope = ArenaParts.Pivot(crane, "Rope", new Vector3(0f, 2.1f, 0f));
        Part(rope, "Cord", PrimitiveType.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(0.04f, 1f, 0.04f), dark);
        var load = Part(crane, "Block", PrimitiveType.Cube, new Vector3(0f, 1f, 0f), new Vector3(0.5f), accent);
        // The component sits on the block and is handed the rope, which is the block's sibling and
        // not its parent. The offset of 1 equals the height the block is built at.
        var hoist = load.AddComponent<EgyptRope>();
        hoist.offset = 1f;
        hoist.angle = 0.4f;
        hoist.rope = rope;
        hoist.ropeOffset = 0.75f;
        hoist.ropeEdges = 0.4f;
    }

    private static void Ffr(Transform root, Color main, Color accent, Color dark)
    {
        Part(root, "Bin", PrimitiveType.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 0.9f), main);
        // The hinge is on the bin's top edge at the back: height 0.8, and 0.45 is half the bin's
        // depth. The lid is shifted by -0.45 to lie centred over the bin again.
        var lid = ArenaParts.Pivot(root, "Lid", new Vector3(0f, 0.8f, 0.45f));
        var swing = lid.sceneObject.AddComponent<FFRLid>();
        // Offset and angle add up to 0, the rotation at which the lid lies flat on the bin, so
        // change them as a pair.
        swing.offset = -20f;
        swing.angle = 20f;
        swing.speed = 2f;
        Part(lid, "Lid Top", PrimitiveType.Cube, new Vector3(0f, 0.04f, -0.45f), new Vector3(0.95f, 0.08f, 0.95f), dark);
        var bench = ArenaParts.Pivot(root, "Cutter Bench", new Vector3(1.4f, 0.5f, -1.2f));
        Part(bench, "Board", PrimitiveType.Cube, new Vector3(0f, -0.1f, 0f), new Vector3(1.4f, 0.1f, 0.6f), dark);
        var cutter = ArenaParts.Pivot(bench, "Cutter", Vector3.Zero);
        var slide = cutter.sceneObject.AddComponent<FFRCutter>();
        slide.angle = 0.5f;
        slide.speed = 3f;
        // The blade's lower edge is level with its pivot, which leaves 0.05 between it and the top
        // of the board.
        Part(cutter, "Blade", PrimitiveType.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.1f, 0.3f, 0.5f), accent);
    }

    private static void Fabulous(Transform root, Color main, Color accent, Color dark)
    {
        Part(root, "Stand", PrimitiveType.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.12f, 0.8f, 0.12f), dark);
        var ball = ArenaParts.Pivot(root, "Disco Ball", new Vector3(0f, 1.9f, 0f));
        // The ball and the fan use the same component in two ways. The ball sets full and a speed
        // of 90; the fan leaves full at its default and sets an angle with a speed of 2. Their
        // numbers can't be swapped.
        var spin = ball.sceneObject.AddComponent<FabRotation>();
        spin.full = true;
        spin.axis = Vector3.UnitY;
        spin.speed = 90f;
        Part(ball, "Ball", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.7f), accent);
        // The band is slightly wider than the ball, 0.75 against 0.7, so it shows at the sides and
        // makes the turning of a plain ball visible.
        Part(ball, "Band", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.75f, 0.12f, 0.2f), main);
        var fan = ArenaParts.Pivot(root, "Fan", new Vector3(1.3f, 0.9f, -0.8f));
        var wave = fan.sceneObject.AddComponent<FabRotation>();
        wave.axis = Vector3.UnitZ;
        wave.angle = 30f;
        wave.speed = 2f;
        Part(fan, "Fan Leaf", PrimitiveType.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 0.05f), main);
    }

    private static void Lanterns(Transform root, Color accent, Color dark)
    {
        for (int i = 0; i < 3; i++)
        {
            var lantern = Part(root, "Lantern", PrimitiveType.Cube, new Vector3(i * 0.9f, 1.5f, i * -0.7f), new Vector3(0.4f, 0.55f, 0.4f), i == 1 ? dark : accent);
            var bob = lantern.AddComponent<FarEastLantern>();
            // The lanterns are all built at height 1.5 but get offsets of 1.5, 1.8 and 2.1, and
            // time offsets of 0, 2 and 4, so that they don't bob as one.
            bob.offsetPos = 1.5f + i * 0.3f;
            bob.angle = 0.3f;
            bob.speed = 1.5f;
            bob.offsetTime = i * 2f;
        }
    }

    private static void Door(Transform root, Color main, Color dark)
    {
        Part(root, "Door Post", PrimitiveType.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(0.2f, 1.6f, 0.2f), dark);
        Part(root, "Door Post", PrimitiveType.Cube, new Vector3(1.3f, 0.8f, 0f), new Vector3(0.2f, 1.6f, 0.2f), dark);
        // The hinge is on the first post's inner face, at 0.1. The leaf is 1.1 wide and starts at
        // the hinge, so closed it ends at 1.2, exactly where the second post begins. Moving a post
        // means resizing the leaf.
        var hinge = ArenaParts.Pivot(root, "Door", new Vector3(0.1f, 0f, 0f));
        hinge.sceneObject.AddComponent<MedievalWorldDoor>().openSpeed = 1.5f;
        Part(hinge, "Door Leaf", PrimitiveType.Cube, new Vector3(0.55f, 0.75f, 0f), new Vector3(1.1f, 1.5f, 0.1f), main);
    }

    /// <summary>
    /// The component sits on the site pivot itself and is given its pieces by reference. Route
    /// points, dog and elevator are all children of that pivot, so their local positions can be
    /// compared directly.
    /// </summary>
    private static void Patrol(Transform root, Color main, Color accent, Color dark)
    {
        var patrol = root.sceneObject.AddComponent<MilitaryAnimation>();
        var points = new List<Transform>();
        foreach (var at in new[] { new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.05f, -2.5f), new Vector3(1.6f, 0.05f, -3.2f) })
            points.Add(ArenaParts.Pivot(root, "Route Point", at));
        patrol.points = points.ToArray();
        // The dog starts on the first route point, so moving that point moves the dog's start too.
        var dog = ArenaParts.Pivot(root, "Patrol Dog", points[0].localPosition);
        Part(dog, "Body", PrimitiveType.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(0.25f, 0.25f, 0.5f), main);
        Part(dog, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.4f, 0.25f), new Vector3(0.25f), main);
        patrol.dog = dog.sceneObject;
        Part(root, "Elevator Shaft", PrimitiveType.Cube, new Vector3(0f, 1f, 0.7f), new Vector3(0.1f, 2f, 0.1f), dark);
        patrol.elevator = Part(root, "Elevator", PrimitiveType.Cube, new Vector3(0f, 0.1f, 0.4f), new Vector3(0.7f, 0.15f, 0.7f), accent);
        // This marker shares the elevator's x and z, so the way from 0.1 up to 1.8 is straight up.
        patrol.elevatorTop = ArenaParts.Pivot(root, "Elevator Top", new Vector3(0f, 1.8f, 0.4f));
    }

    /// <summary>
    /// Two nested motions: the outer pivot carries the cloud and Zeus along together, while the
    /// inner one rocks Zeus alone and leaves the cloud level.
    /// </summary>
    private static void Zeus(Transform root, Color main, Color accent)
    {
        var orbit = ArenaParts.Pivot(root, "Cloud", new Vector3(0f, 2.6f, 0f));
        var circle = orbit.sceneObject.AddComponent<OlympusZeusMovement>();
        circle.radius = 0.8f;
        circle.speed = 0.8f;
        Part(orbit, "Cloud Puff", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1.2f, 0.5f, 0.8f), new Color(0.95f, 0.95f, 1f));
        var zeus = ArenaParts.Pivot(orbit, "Zeus", new Vector3(0f, 0.2f, 0f));
        var rock = zeus.sceneObject.AddComponent<OlympusZeus>();
        rock.offset = 0f;
        rock.axis = Vector3.UnitZ;
        rock.angle = 15f;
        rock.speed = 2f;
        Part(zeus, "Zeus Body", PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.3f, 0.7f, 0.3f), main);
        Part(zeus, "Bolt", PrimitiveType.Cube, new Vector3(0.3f, 0.6f, 0f), new Vector3(0.08f, 0.5f, 0.08f), accent);
    }

    private static void Pirate(Transform root, Color main, Color accent, Color dark)
    {
        Part(root, "Chest", PrimitiveType.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.6f), main);
        // The hinge is on the chest's top edge at the back, with the lid shifted forward by the
        // same 0.3. Offset and angle cancel out to 0 here as well, which is the closed pose.
        var lid = ArenaParts.Pivot(root, "Chest Lid", new Vector3(0f, 0.6f, 0.3f));
        var swing = lid.sceneObject.AddComponent<PirateChestLid>();
        swing.offset = -25f;
        swing.angle = 25f;
        swing.speed = 1.5f;
        Part(lid, "Lid Top", PrimitiveType.Cube, new Vector3(0f, 0.06f, -0.3f), new Vector3(0.95f, 0.12f, 0.62f), dark);
        // The gold is centred on the chest's rim and reaches 0.7. The closed lid spans 0.6 to 0.72
        // and hides it, so it shows only when the lid lifts.
        Part(root, "Gold", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.5f, 0.2f, 0.3f), accent);
        var skull = ArenaParts.Pivot(root, "Skull", new Vector3(1.3f, 0.5f, -1f));
        Part(skull, "Cranium", PrimitiveType.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(0.55f), new Color(0.93f, 0.9f, 0.82f));
        // The jaw has its own pivot beside the cranium, so it can move while the rest of the skull
        // stays still.
        var jaw = ArenaParts.Pivot(skull, "Jaw", Vector3.Zero);
        var chatter = jaw.sceneObject.AddComponent<PirateJaw>();
        chatter.altitude = 0.06f;
        chatter.speed = 8f;
        Part(jaw, "Jaw Bone", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.4f, 0.12f, 0.4f), new Color(0.85f, 0.82f, 0.74f));
    }

    private static void Copter(Transform root, Color main, Color dark)
    {
        // The pad pivot holds the flying height and draws nothing. The copter hangs from it at
        // zero, so its own local position is free for the bobbing; the helipad goes on the root
        // and stays on the ground.
        var pad = ArenaParts.Pivot(root, "Copter Pad", new Vector3(0f, 1.6f, 0f));
        Part(root, "Helipad", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1.6f, 0.05f, 1.6f), dark);
        var copter = ArenaParts.Pivot(pad, "Copter", Vector3.Zero);
        Part(copter, "Cabin", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.8f, 0.6f, 1f), main);
        Part(copter, "Tail", PrimitiveType.Cube, new Vector3(0f, 0.05f, -0.8f), new Vector3(0.1f, 0.1f, 0.8f), main);
        // Both blades cross at this pivot, so turning it spins them as one rotor. It is a child of
        // the copter and rises and falls with it.
        var blades = ArenaParts.Pivot(copter, "Blades", new Vector3(0f, 0.4f, 0f));
        Part(blades, "Blade", PrimitiveType.Cube, Vector3.Zero, new Vector3(1.8f, 0.03f, 0.12f), dark);
        Part(blades, "Blade", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.12f, 0.03f, 1.8f), dark);
        var fly = copter.sceneObject.AddComponent<RichCopter>();
        fly.blades = blades;
        fly.rotateSpeed = 720f;
        fly.bobAmount = 0.25f;
        fly.bobSpeed = 1.5f;
    }

    private static void Computer(Transform root, Color main, Color dark)
    {
        Part(root, "Desk", PrimitiveType.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 0.6f), dark);
        Part(root, "Monitor", PrimitiveType.Cube, new Vector3(0f, 1.25f, 0f), new Vector3(1.1f, 0.8f, 0.15f), main);
        // The screen is centred just ahead of the monitor's front face at 0.075, so its own face
        // stands out by 0.015 and the two surfaces don't coincide.
        var screen = Part(root, "Screen", PrimitiveType.Cube, new Vector3(0f, 1.25f, 0.08f), new Vector3(0.95f, 0.65f, 0.02f), Color.black);
        var computer = screen.AddComponent<RoboWorldComputer>();
        // The component gets the screen's material along with the list of colours. The lookup
        // relies on the part having a MeshRenderer; without one this line would throw.
        computer.screen = screen.GetComponent<MeshRenderer>()!.sharedMaterial;
        computer.screens = [new Color(0.2f, 0.9f, 0.4f), new Color(0.2f, 0.5f, 1f), new Color(1f, 0.35f, 0.6f), new Color(1f, 0.85f, 0.2f)];
    }

    private static void Hover(Transform root, Color main, Color accent, Color dark)
    {
        // As with the copter, an undrawn pivot holds the height and the craft sits at zero below
        // it.
        var pad = ArenaParts.Pivot(root, "Hover Pad", new Vector3(0f, 1.8f, 0f));
        var craft = ArenaParts.Pivot(pad, "Hover Craft", Vector3.Zero);
        Part(craft, "Balloon", PrimitiveType.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 0.7f, 0.8f), main);
        Part(craft, "Gondola", PrimitiveType.Cube, new Vector3(0f, -0.1f, 0f), new Vector3(0.5f, 0.3f, 0.6f), dark);
        var blades = new List<SceneObject>();
        foreach (float x in new[] { -0.7f, 0.7f })
        {
            // Each propeller has its own pivot at one end of the balloon, so it spins about its
            // own middle. The pivots are collected because the component takes them as an array.
            var blade = ArenaParts.Pivot(craft, "Propeller", new Vector3(x, 0.1f, 0f));
            Part(blade, "Blade", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.7f, 0.03f, 0.1f), accent);
            blades.Add(blade.sceneObject);
        }
        var hover = craft.sceneObject.AddComponent<SteamPunkHover>();
        hover.blades = blades.ToArray();
        hover.rotateSpeed = 540f;
        hover.bobAmount = 0.3f;
        hover.bobSpeed = 1.2f;
    }

    private static void Book(Transform root, Color main, Color accent)
    {
        Part(root, "Lectern", PrimitiveType.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.25f, 0.5f, 0.25f), main);
        Part(root, "Book Back", PrimitiveType.Cube, new Vector3(0f, 1.05f, 0f), new Vector3(0.5f, 0.06f, 0.7f), accent);
        var cover = ArenaParts.Pivot(root, "Book Cover", new Vector3(0f, 1.1f, 0f));
        var book = cover.sceneObject.AddComponent<WizardBook>();
        book.axis = Vector3.UnitZ;
        book.offset = 60f;
        book.angle = 55f;
        book.speed = 2f;
        // The cover lies wholly to one side of its pivot, so a turn about Z lifts its far edge as
        // a book opens.
        Part(cover, "Cover", PrimitiveType.Cube, new Vector3(0.25f, 0f, 0f), new Vector3(0.5f, 0.05f, 0.7f), accent);
        var sparkle = ArenaParts.Pivot(root, "Sparkles", new Vector3(0f, 1.3f, 0f));
        var ps = sparkle.sceneObject.AddComponent<ParticleSystem>();
        // A single short burst, not a steady stream: 0.4 seconds at 40 a second is about 16
        // sparkles, within the limit of 30. The book component gets the system so that it can set
        // it off.
        ps.loop = false;
        ps.duration = 0.4f;
        ps.emissionRate = 40f;
        ps.startSpeed = new ParticleRange(0.5f, 1.2f);
        ps.startLifetime = new ParticleRange(0.4f, 0.7f);
        ps.startSize = new ParticleRange(0.05f, 0.1f);
        ps.startColor = new Color(0.9f, 0.8f, 1f);
        ps.sprite = ParticleSprite.Disc;
        ps.maxParticles = 30;
        book.ps = ps;
    }

    private static void Sign(Transform root, Color main, Color accent)
    {
        Part(root, "Sign Pole", PrimitiveType.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.12f, 0.9f, 0.12f), accent);
        var sign = ArenaParts.Pivot(root, "Sign", new Vector3(0f, 2f, 0f));
        var spin = sign.sceneObject.AddComponent<AxisRotation>();
        spin.axis = Vector3.UnitY;
        // Loop is switched off here, while the critter's wing in Bobber leaves it at its default.
        // The angle and speed differ to suit, 1 and 60 against 35 and 8, so don't copy them
        // across.
        spin.Loop = false;
        spin.angle = 1f;
        spin.speed = 60f;
        Part(sign, "Sign Board", PrimitiveType.Cube, Vector3.Zero, new Vector3(1.2f, 0.5f, 0.1f), main);
        Part(sign, "Sign Star", PrimitiveType.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f), accent);
    }

    private static void Bobber(Transform root, Color main, Color accent)
    {
        Part(root, "Perch", PrimitiveType.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.5f, 0.2f), accent);
        var critter = Part(root, "Critter", PrimitiveType.Sphere, new Vector3(0f, 1.4f, 0f), new Vector3(0.5f, 0.4f, 0.6f), main);
        var bob = critter.AddComponent<AxisMovement>();
        bob.axis = Vector3.UnitY;
        bob.amount = 0.25f;
        bob.speed = 2f;
        // The wing hangs from the critter and so bobs along with it, on a pivot that gives it a
        // flap of its own. The leaf starts at that pivot and flaps from its root.
        var wing = ArenaParts.Pivot(critter.transform, "Wing", new Vector3(0.3f, 0f, 0f));
        var flap = wing.sceneObject.AddComponent<AxisRotation>();
        flap.axis = Vector3.UnitZ;
        flap.angle = 35f;
        flap.speed = 8f;
        Part(wing, "Wing Leaf", PrimitiveType.Cube, new Vector3(0.3f, 0f, 0f), new Vector3(0.6f, 0.05f, 0.3f), accent);
    }
}
