/*
 * Turns a HatLook into geometry in two passes over one ShapeBuilder: Build switches on the style
 * to lay down the base pieces, then Extras adds a piece for each flag that is set. Helmet styles
 * share the Dome shell and get their distinct parts from Helmet, which switches on the style
 * again. Extras cannot see the base pieces; it relies on its own tables of positions per style and
 * on Top, so resizing a style means checking those numbers too. Pieces carry paint slots, not
 * colours.
 */
using System.Numerics;

namespace DogModel;

/// <summary>
/// A hat in head units, sitting on the top of the head (the hat bone): +X forward, +Y up. A head is about two
/// units across, so a hat's crown is about one and a half.
/// </summary>
internal static class HatShape
{
    /// <summary>Hats sink a little into the head, so their edges meet its curve instead of floating over it.</summary>
    private static readonly Vector3 Sink = new(0f, -0.14f, 0f);

    public static ShapeGeometry Build(HatLook h)
    {
        // The sink goes to the builder once, so the coordinates here and in the helpers are
        // written without it.
        var s = new ShapeBuilder(Sink);
        var main = PaintSlot.Main;
        var second = PaintSlot.Second;
        var trim = PaintSlot.Trim;
        // A style without a case adds no base pieces, but its extras are still built afterwards.
        switch (h.Style)
        {
            case HatStyle.Cap:
                s.Ball(new Vector3(-0.05f, 0.05f, 0f), new Vector3(1.45f, 0.8f, 1.4f), main);
                // The peak runs from X 0.35 to 1.15 and the crown ends near 0.68, so the two
                // overlap and stay joined.
                s.Rod(new Vector3(0.75f, -0.1f, 0f), new Vector3(0.8f, 0.06f, 1f), second, new Vector3(0f, 0f, -8f), 8);
                s.Ball(new Vector3(-0.05f, 0.44f, 0f), 0.16f, trim, 5);
                break;
            case HatStyle.FlatCap:
                s.Ball(new Vector3(0.1f, 0.05f, 0f), new Vector3(1.6f, 0.45f, 1.45f), main, new Vector3(0f, 0f, -6f));
                s.Rod(new Vector3(0.72f, -0.05f, 0f), new Vector3(0.55f, 0.06f, 1.05f), second, new Vector3(0f, 0f, -10f), 8);
                break;
            case HatStyle.Beret:
                s.Ball(new Vector3(0f, 0.08f, 0.12f), new Vector3(1.6f, 0.4f, 1.6f), main, new Vector3(14f, 0f, 0f));
                s.Rod(new Vector3(0f, 0.3f, 0.15f), new Vector3(0.08f, 0.16f, 0.08f), second, default, 5);
                s.Rod(new Vector3(0f, -0.08f, 0f), new Vector3(1.3f, 0.08f, 1.3f), trim, default, 10);
                break;
            case HatStyle.Visor:
                s.Rod(new Vector3(0f, -0.05f, 0f), new Vector3(1.6f, 0.16f, 1.6f), trim, default, 10);
                s.Rod(new Vector3(0.8f, 0f, 0f), new Vector3(0.9f, 0.05f, 1.25f), main, new Vector3(0f, 0f, -14f), 8);
                break;
            case HatStyle.TopHat:
                s.Rod(new Vector3(0f, 0f, 0f), new Vector3(1.9f, 0.07f, 1.9f), main, default, 12);
                // The crown is 1.2 high and centred at 0.6, so it stands on the brim and ends at Y
                // 1.2. Top returns that same height for this style, and the band in Extras is cut
                // to 1.18 to clear this 1.15 width; change them together.
                s.Rod(new Vector3(0f, 0.6f, 0f), new Vector3(1.15f, 1.2f, 1.15f), main, default, 10);
                break;
            case HatStyle.Bowler:
                s.Rod(new Vector3(0f, -0.02f, 0f), new Vector3(1.75f, 0.06f, 1.75f), main, default, 12);
                s.Ball(new Vector3(0f, 0.25f, 0f), new Vector3(1.25f, 0.95f, 1.25f), main);
                break;
            case HatStyle.Fedora:
                s.Rod(new Vector3(0f, -0.02f, 0f), new Vector3(2.1f, 0.06f, 2f), main, new Vector3(0f, 0f, -4f), 12);
                s.Rod(new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.7f, 1.15f), main, default, 8);
                s.Ball(new Vector3(0f, 0.68f, 0f), new Vector3(1.15f, 0.3f, 1.1f), main);
                break;
            case HatStyle.Crown:
                s.Rod(new Vector3(0f, 0.12f, 0f), new Vector3(1.3f, 0.32f, 1.3f), main, default, 10);
                for (int i = 0; i < 6; i++)
                {
                    // Six points stand 60 degrees apart; i = 1 lands at about (0.31, 0.26, 0.54).
                    // Their feet at Y 0.26 lie just under the band's upper edge at 0.28, and the
                    // radius of 0.62 keeps them within the band's 0.65, so they grow out of it.
                    float a = i * MathF.Tau / 6f;
                    var at = new Vector3(MathF.Cos(a) * 0.62f, 0.26f, MathF.Sin(a) * 0.62f);
                    s.Spike(at, Vector3.UnitY, 0.42f, 0.26f, 0.26f, main, 4);
                    // The bead is centred 0.03 above the end of the 0.42 spike, so it caps the
                    // point.
                    s.Ball(at + new Vector3(0f, 0.45f, 0f), 0.1f, main, 5);
                }
                // The lining is narrower than the band but rises to Y 0.45, above the band's edge,
                // so it fills the open ring between the points.
                s.Ball(new Vector3(0f, 0.2f, 0f), new Vector3(1.1f, 0.5f, 1.1f), second);
                break;
            case HatStyle.Tiara:
                for (int i = -2; i <= 2; i++)
                {
                    // The angles run from -0.76 to 0.76 radians about the forward axis, so the
                    // points cover only the front. Heights fall from the middle outwards: 0.32,
                    // then 0.26, then 0.2. The ellipse is wider in Z than in X to follow the band
                    // added below.
                    float a = i * 0.38f;
                    var at = new Vector3(MathF.Cos(a) * 0.55f, -0.05f, MathF.Sin(a) * 0.7f);
                    s.Spike(at, new Vector3(0.25f, 1f, 0f), 0.32f - MathF.Abs(i) * 0.06f, 0.14f, 0.08f, main, 4);
                }
                s.Rod(new Vector3(0.05f, -0.1f, 0f), new Vector3(1.2f, 0.08f, 1.45f), main, default, 12);
                break;
            case HatStyle.Circlet:
                s.Rod(new Vector3(0f, -0.05f, 0f), new Vector3(1.55f, 0.12f, 1.6f), main, default, 12);
                break;
            case HatStyle.Wreath:
                // With the flower extra both slots are main, which leaves second free to stand out
                // in the blossoms that Extras sets round the ring.
                s.BallRing(new Vector3(0f, -0.05f, 0f), Vector3.UnitY, 0.72f, 0.8f, 12, 0.3f, main, h.Has(HatExtra.Flower) ? main : second);
                break;
            case HatStyle.SunHat:
                s.Rod(new Vector3(0f, -0.02f, 0f), new Vector3(2.6f, 0.05f, 2.6f), main, default, 14);
                s.Ball(new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 0.8f, 1.3f), main);
                break;
            case HatStyle.StrawHat:
                s.Cone(new Vector3(0f, 0.15f, 0f), new Vector3(2.7f, 0.55f, 2.7f), main, default, 12);
                break;
            case HatStyle.LilyPad:
                s.Rod(new Vector3(0f, 0f, 0f), new Vector3(2f, 0.07f, 2f), main, default, 11);
                break;
            case HatStyle.Bonnet:
                s.Ball(new Vector3(-0.25f, 0.05f, 0f), new Vector3(1.6f, 1.1f, 1.75f), main);
                s.Rod(new Vector3(0.3f, 0f, 0f), new Vector3(0.25f, 1.1f, 2f), second, new Vector3(0f, 0f, 70f), 10);
                break;
            case HatStyle.Helmet:
            case HatStyle.Knight:
            case HatStyle.Spartan:
            case HatStyle.Winged:
            case HatStyle.Samurai:
            case HatStyle.Pith:
                // These six styles differ only by the dome's size and by what Helmet adds. A new
                // helmet style needs a label here and a case in Helmet; with the label alone it
                // would be a bare dome.
                Dome(s, h.Style == HatStyle.Knight ? 2.25f : 2.15f, main);
                Helmet(s, h);
                break;
            case HatStyle.Diving:
                s.Ball(new Vector3(0.1f, -0.1f, 0f), new Vector3(2.5f, 2.1f, 2.5f), main, default, 10);
                s.Rod(new Vector3(1.1f, -0.3f, 0f), new Vector3(1.1f, 0.2f, 1.1f), second, new Vector3(0f, 0f, 90f), 10);
                s.Ball(new Vector3(1.18f, -0.3f, 0f), new Vector3(0.2f, 0.9f, 0.9f), PaintSlot.Glow, default, 8);
                // Integer division picks the row and the remainder picks the side: i = 0 and 1
                // give Y -0.5, i = 2 and 3 give Y 0, with even numbers on +Z and odd ones on -Z.
                for (int i = 0; i < 4; i++)
                    s.Ball(new Vector3(0.6f, -0.5f + (i / 2) * 0.5f, (i % 2 == 0 ? 1f : -1f) * 0.95f), 0.16f, trim, 5);
                break;
            case HatStyle.DinoHood:
                Dome(s, 2.2f, main);
                // The spikes run from front to back, X 0.5 down to -0.9, and their feet follow the
                // dome's curve: 0.44 at i = 1 and 2, 0.32 at i = 0 and 0.2 at i = 4.
                for (int i = 0; i < 5; i++)
                    s.Spike(new Vector3(0.5f - i * 0.35f, 0.5f - MathF.Abs(i - 1.5f) * 0.12f, 0f), new Vector3(-0.3f, 1f, 0f), 0.45f, 0.1f, 0.4f, second, 4);
                for (int side = -1; side <= 1; side += 2)
                    s.Ball(new Vector3(0.85f, 0.05f, side * 0.55f), 0.3f, trim, 6);
                break;
            case HatStyle.FrogHat:
                Dome(s, 2.1f, main);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The white ends at X 0.625 and the pupil at 0.71, so the pupil shows in front
                    // instead of vanishing inside the eye.
                    s.Ball(new Vector3(0.35f, 0.5f, side * 0.42f), 0.55f, PaintSlot.Eye, 7);
                    s.Ball(new Vector3(0.58f, 0.55f, side * 0.44f), 0.26f, PaintSlot.Dark, 6);
                }
                s.Ball(new Vector3(0.95f, -0.25f, 0f), new Vector3(0.2f, 0.12f, 1f), second, default, 6);
                break;
            case HatStyle.Mushroom:
                s.Ball(new Vector3(0f, 0.15f, 0f), new Vector3(2.1f, 1.05f, 2.1f), main, default, 10);
                s.Rod(new Vector3(0f, -0.2f, 0f), new Vector3(1.9f, 0.1f, 1.9f), trim, default, 12);
                break;
            case HatStyle.BrainCap:
                Dome(s, 2.05f, main);
                for (int i = 0; i < 8; i++)
                {
                    // Lumps 0.55 across sit only about 0.34 apart, so they merge into one mass.
                    // The count must stay even for the two colours to keep alternating where the
                    // ring closes, from i = 7 back to i = 0.
                    float a = i * MathF.Tau / 8f;
                    s.Ball(new Vector3(MathF.Cos(a) * 0.45f, 0.42f, MathF.Sin(a) * 0.42f), 0.55f, i % 2 == 0 ? main : second, 6);
                }
                s.Box(new Vector3(0f, 0.62f, 0f), new Vector3(1.3f, 0.08f, 0.06f), trim);
                break;
            case HatStyle.Headdress:
                Dome(s, 2.25f, main);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The tilt takes its sign from side, so the two flaps mirror each other; the
                    // stripes repeat the same tilt to lie along them.
                    s.Box(new Vector3(-0.15f, -0.9f, side * 1.05f), new Vector3(0.8f, 1.4f, 0.18f), main, new Vector3(side * -8f, 0f, 0f));
                    // Stripes are set 0.05 further out and cut 0.02 deeper than the flap, so they
                    // stand proud of its faces. Their heights, -0.45, -0.87 and -1.29, fall within
                    // the flap's span of -0.2 to -1.6.
                    for (int i = 0; i < 3; i++)
                        s.Box(new Vector3(-0.15f, -0.45f - i * 0.42f, side * 1.1f), new Vector3(0.82f, 0.12f, 0.14f), second, new Vector3(side * -8f, 0f, 0f));
                }
                for (int i = 0; i < 3; i++)
                    s.Rod(new Vector3(-0.05f, -0.32f + i * 0.24f, 0f), new Vector3(2.28f - i * 0.42f, 0.08f, 2.28f - i * 0.42f), second, default, 12);
                break;
            case HatStyle.Horns:
                for (int side = -1; side <= 1; side += 2)
                    s.Spike(new Vector3(0.3f, -0.25f, side * 0.55f), new Vector3(0.2f, 1f, side * 0.45f), 0.85f, 0.34f, 0.34f, main, 6);
                break;
            case HatStyle.Triceratops:
                // The frill stands behind the horns, leaning back.
                s.Rod(new Vector3(-0.45f, 0.25f, 0f), new Vector3(1.9f, 0.14f, 1.9f), main, new Vector3(0f, 0f, 70f), 9);
                for (int side = -1; side <= 1; side += 2)
                    s.Spike(new Vector3(0.25f, -0.1f, side * 0.45f), new Vector3(0.7f, 0.7f, side * 0.15f), 0.9f, 0.28f, 0.28f, second, 6);
                s.Spike(new Vector3(0.7f, -0.3f, 0f), new Vector3(0.6f, 0.8f, 0f), 0.45f, 0.22f, 0.22f, second, 5);
                break;
            case HatStyle.Ossicones:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The knob's place follows from this tilt: half of the 0.7 length leaning 12
                    // degrees moves the top outwards by about 0.07, from Z 0.45 to the 0.52 used
                    // for the ball. Changing the tilt or length means moving the ball.
                    s.Rod(new Vector3(0f, 0.3f, side * 0.45f), new Vector3(0.2f, 0.7f, 0.2f), main, new Vector3(side * 12f, 0f, 0f), 6);
                    s.Ball(new Vector3(0f, 0.68f, side * 0.52f), 0.32f, second, 6);
                }
                break;
            case HatStyle.Crest:
                // The row is tallest in the middle: lengths are 0.6, 0.72, 0.84, 0.72 and 0.6, and
                // the colours alternate starting and ending with main.
                for (int i = 0; i < 5; i++)
                    s.Spike(new Vector3(0.55f - i * 0.3f, -0.05f, 0f), new Vector3(-0.2f, 1f, 0f), 0.6f + 0.12f * (2 - MathF.Abs(i - 2)), 0.12f, 0.35f, i % 2 == 0 ? main : second, 4);
                break;
            case HatStyle.Wizard:
                s.Rod(new Vector3(0f, 0f, 0f), new Vector3(2f, 0.06f, 2f), main, default, 12);
                // The cone is 2 high and centred at Y 1, so it starts at the brim. The wizard
                // entries for the band and stars in Extras are fitted to its taper.
                s.Cone(new Vector3(-0.1f, 1f, 0f), new Vector3(1.3f, 2f, 1.3f), main, new Vector3(0f, 0f, 10f), 9);
                break;
            case HatStyle.Witch:
                s.Rod(new Vector3(0f, 0f, 0f), new Vector3(2.2f, 0.06f, 2.2f), main, default, 12);
                s.Cone(new Vector3(-0.05f, 0.7f, 0f), new Vector3(1.25f, 1.4f, 1.25f), main, new Vector3(0f, 0f, 8f), 9);
                // The bent tip starts just below the cone's point, which is near Y 1.4, so the two
                // join, and it points back along -X.
                s.Spike(new Vector3(-0.2f, 1.35f, 0f), new Vector3(-1f, 0.5f, 0f), 0.6f, 0.3f, 0.3f, main, 6);
                break;
            case HatStyle.Jester:
                s.Ball(new Vector3(0f, 0.05f, 0f), new Vector3(1.4f, 0.65f, 1.4f), main);
                // The -Z horn takes main and the +Z horn second; both end in a bell of the trim
                // colour.
                for (int side = -1; side <= 1; side += 2)
                {
                    s.Spike(new Vector3(0f, 0.2f, side * 0.35f), new Vector3(0f, 0.7f, side * 1f), 1.1f, 0.45f, 0.45f, side < 0 ? main : second, 7);
                    s.Ball(new Vector3(0f, 0.75f, side * 1.1f), 0.22f, trim, 6);
                }
                break;
            case HatStyle.Lantern:
                s.Ball(new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.95f, 1.1f), main);
                s.Rod(new Vector3(0f, 0.08f, 0f), new Vector3(0.8f, 0.12f, 0.8f), second, default, 8);
                s.Rod(new Vector3(0f, 1.02f, 0f), new Vector3(0.7f, 0.1f, 0.7f), second, default, 8);
                // The glowing belt is 1.14 wide against the body's 1.1; at an equal or smaller
                // width it would sink into the lantern.
                s.Rod(new Vector3(0f, 0.55f, 0f), new Vector3(1.14f, 0.12f, 1.14f), PaintSlot.Glow, default, 10);
                break;
            case HatStyle.IceCream:
                s.Ball(new Vector3(0f, 0.15f, 0f), new Vector3(1.25f, 0.8f, 1.25f), main);
                s.Ball(new Vector3(0f, 0.6f, 0f), 0.95f, trim);
                // The cone stands point up with its base at about Y 0.88, below the scoop's top at
                // 1.08, so it looks pressed into the ice cream.
                s.Cone(new Vector3(0f, 1.35f, 0f), new Vector3(0.85f, 0.95f, 0.85f), second, default, 8);
                s.Ball(new Vector3(0f, 1.0f, 0f), 0.3f, PaintSlot.Gem, 6);
                break;
            case HatStyle.Lollipop:
                s.Rod(new Vector3(0f, 0.45f, 0f), new Vector3(0.1f, 0.9f, 0.1f), trim, default, 5);
                // Three discs share one centre and stand on edge. Each narrower disc is 0.04
                // thicker than the one before, so it sticks out 0.02 on both faces and shows as a
                // ring; with equal thickness the faces would coincide.
                s.Rod(new Vector3(0f, 1.25f, 0f), new Vector3(1.2f, 0.14f, 1.2f), main, new Vector3(90f, 0f, 0f), 12);
                s.Rod(new Vector3(0f, 1.25f, 0f), new Vector3(0.85f, 0.18f, 0.85f), second, new Vector3(90f, 0f, 0f), 12);
                s.Rod(new Vector3(0f, 1.25f, 0f), new Vector3(0.5f, 0.22f, 0.5f), main, new Vector3(90f, 0f, 0f), 10);
                break;
            case HatStyle.Tricorn:
                s.Rod(new Vector3(0f, 0.05f, 0f), new Vector3(2.1f, 0.35f, 2.1f), main, new Vector3(0f, 60f, 0f), 3);
                s.Ball(new Vector3(0f, 0.25f, 0f), new Vector3(1.15f, 0.7f, 1.15f), main);
                // The edging repeats the brim's three sides and 60 degree turn, which must stay
                // equal for the corners to line up. It covers Y 0.2 to 0.26, across the brim's top
                // at 0.225, and is 0.02 wider so that it shows.
                s.Rod(new Vector3(0f, 0.23f, 0f), new Vector3(2.12f, 0.06f, 2.12f), second, new Vector3(0f, 60f, 0f), 3);
                break;
            case HatStyle.Bicorn:
                s.Ball(new Vector3(0f, 0.3f, 0f), new Vector3(0.75f, 0.9f, 2.3f), main);
                // Slightly larger than the hat in X and Y but narrow in Z, so it shows as a stripe
                // over the middle.
                s.Ball(new Vector3(0.06f, 0.32f, 0f), new Vector3(0.8f, 0.92f, 0.3f), second, default, 6);
                break;
            case HatStyle.Fez:
                s.Rod(new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.65f, 1f), main, default, 10);
                s.Rod(new Vector3(0f, 0.64f, 0f), new Vector3(0.9f, 0.04f, 0.9f), main, default, 10);
                break;
            case HatStyle.Bandana:
                s.Ball(new Vector3(0f, -0.05f, 0f), new Vector3(1.85f, 0.75f, 1.95f), main);
                s.Ball(new Vector3(-0.95f, -0.2f, 0f), 0.3f, main, 6);
                // The two tails leave the knot on opposite sides of the centre line and splay
                // apart, with slightly different lengths so they do not mirror exactly.
                s.Spike(new Vector3(-0.95f, -0.25f, 0.05f), new Vector3(-0.4f, -1f, 0.3f), 0.5f, 0.3f, 0.08f, main, 4);
                s.Spike(new Vector3(-0.95f, -0.25f, -0.05f), new Vector3(-0.4f, -1f, -0.3f), 0.45f, 0.3f, 0.08f, main, 4);
                break;
            case HatStyle.Dish:
                s.Rod(new Vector3(0f, 0.3f, 0f), new Vector3(0.12f, 0.6f, 0.12f), second, default, 5);
                // The bowl's turn of 145 degrees and the arm's -35 belong together: the cone's
                // point goes down and back, so its open side faces along the arm. The arm then
                // ends near (0.43, 1.23), where the glowing ball is centred, so turning one means
                // turning and moving the others.
                s.Cone(new Vector3(0.15f, 0.8f, 0f), new Vector3(1.3f, 0.45f, 1.3f), main, new Vector3(0f, 0f, 145f), 10);
                s.Rod(new Vector3(0.3f, 1.05f, 0f), new Vector3(0.05f, 0.45f, 0.05f), trim, new Vector3(0f, 0f, -35f), 4);
                s.Ball(new Vector3(0.45f, 1.25f, 0f), 0.16f, PaintSlot.Glow, 5);
                break;
            case HatStyle.ThirdEye:
                // Four layers, each reaching further forward than the last: 0.92 for the lid,
                // about 1.0 for the white, 1.02 for the pupil and 1.06 for the glint. Pulling one
                // back would hide it inside the layer before it.
                s.Ball(new Vector3(0.72f, -0.35f, 0f), new Vector3(0.4f, 0.55f, 0.7f), main, default, 7);
                s.Ball(new Vector3(0.82f, -0.35f, 0f), new Vector3(0.35f, 0.48f, 0.6f), PaintSlot.Eye, default, 7);
                s.Ball(new Vector3(0.97f, -0.35f, 0f), new Vector3(0.1f, 0.3f, 0.3f), PaintSlot.Gem, default, 6);
                s.Ball(new Vector3(1.02f, -0.28f, 0.06f), 0.08f, PaintSlot.Eye, 4);
                break;
            case HatStyle.SunDisc:
                for (int side = -1; side <= 1; side += 2)
                    s.Spike(new Vector3(0f, -0.05f, side * 0.35f), new Vector3(0f, 1f, side * 0.8f), 0.8f, 0.2f, 0.2f, trim, 5);
                s.Rod(new Vector3(0f, 0.8f, 0f), new Vector3(1.1f, 0.16f, 1.1f), main, new Vector3(0f, 0f, 90f), 12);
                s.Spike(new Vector3(0.1f, 0.15f, 0f), new Vector3(0.3f, 1f, 0f), 0.5f, 0.18f, 0.22f, second, 5);
                break;
            case HatStyle.EggShell:
                s.Ball(new Vector3(0f, 0f, 0f), new Vector3(1.9f, 1.1f, 1.9f), main, default, 9);
                // Eight shards stand 45 degrees apart along the rim; the same angle sets both
                // their place and their slight outward lean, so each one leans away from the
                // centre.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8f;
                    s.Spike(new Vector3(MathF.Cos(a) * 0.85f, 0.3f, MathF.Sin(a) * 0.85f), new Vector3(MathF.Cos(a) * 0.2f, 1f, MathF.Sin(a) * 0.2f), 0.35f, 0.4f, 0.1f, main, 3);
                }
                break;
            case HatStyle.Cupcake:
                s.Rod(new Vector3(0f, 0.15f, 0f), new Vector3(1.2f, 0.4f, 1.2f), second, default, 12);
                s.Ball(new Vector3(0f, 0.5f, 0f), new Vector3(1.35f, 0.6f, 1.35f), main);
                s.Ball(new Vector3(0f, 0.82f, 0f), new Vector3(0.85f, 0.45f, 0.85f), main);
                s.Ball(new Vector3(0f, 1.12f, 0f), 0.3f, PaintSlot.Gem, 6);
                // Steps of 1.3 radians are about 74 degrees, slightly more than a fifth of a turn,
                // so the sprinkles are spread not quite evenly. At Y 0.72 and radius 0.45 they lie
                // on the lower layer of icing, just outside the upper one.
                for (int i = 0; i < 5; i++)
                    s.Box(new Vector3(MathF.Cos(i * 1.3f) * 0.45f, 0.72f, MathF.Sin(i * 1.3f) * 0.45f), new Vector3(0.16f, 0.05f, 0.05f), trim, new Vector3(0f, i * 40f, 30f));
                break;
            case HatStyle.ClownWig:
                // Tufts sit at the sides and back only, leaving the front of the head bare.
                for (int side = -1; side <= 1; side += 2)
                {
                    s.Ball(new Vector3(-0.15f, -0.35f, side * 0.95f), 0.75f, main, 7);
                    s.Ball(new Vector3(-0.45f, -0.1f, side * 0.75f), 0.6f, main, 7);
                }
                s.Ball(new Vector3(-0.3f, 0.12f, 0f), 0.7f, main, 7);
                break;
            case HatStyle.Plume:
                s.Rod(new Vector3(0f, -0.1f, 0f), new Vector3(1.6f, 0.15f, 1.6f), trim, default, 12);
                for (int i = 0; i < 5; i++)
                {
                    // The feathers fan from -50 to 50 degrees in steps of 25, converted to
                    // radians: cosine is the upward part and sine the sideways part. At i = 2 the
                    // angle is 0 and the feather has no sideways lean.
                    float a = (-50f + i * 25f) * MathF.PI / 180f;
                    s.Spike(new Vector3(0.35f, 0f, 0f), new Vector3(-0.1f, MathF.Cos(a), MathF.Sin(a)), 1.4f, 0.4f, 0.1f, i % 2 == 0 ? main : second, 5);
                }
                break;
            case HatStyle.Fascinator:
                s.Rod(new Vector3(0.1f, 0.05f, 0.45f), new Vector3(0.8f, 0.1f, 0.8f), main, new Vector3(25f, 0f, 0f), 10);
                s.Ball(new Vector3(0.1f, 0.14f, 0.52f), 0.3f, second, 6);
                break;
            case HatStyle.Campaign:
                s.Rod(new Vector3(0f, -0.02f, 0f), new Vector3(2.3f, 0.06f, 2.3f), main, default, 14);
                s.Cone(new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 1.2f), main, new Vector3(0f, 45f, 0f), 4);
                break;
            case HatStyle.Bolts:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The quarter turn lays the bolt along Z. The shaft ends at 1.35 and the head
                    // spans 1.27 to 1.39, so the head closes over the shaft's end. The low Y puts
                    // the pair well below the hat's usual place.
                    s.Rod(new Vector3(-0.3f, -1.3f, side * 1.05f), new Vector3(0.22f, 0.6f, 0.22f), main, new Vector3(90f, 0f, 0f), 6);
                    s.Rod(new Vector3(-0.3f, -1.3f, side * 1.33f), new Vector3(0.36f, 0.12f, 0.36f), second, new Vector3(90f, 0f, 0f), 6);
                }
                break;
        }
        Extras(s, h);
        return s.Build();
    }

    /// <summary>A helmet's round shell over the top of the head.</summary>
    private static void Dome(ShapeBuilder s, float size, PaintSlot slot)
        => s.Ball(new Vector3(-0.05f, -0.15f, 0f), new Vector3(size, size * 0.62f, size), slot, default, 10);

    /// <summary>
    /// Adds the parts that set one helmet style apart, after Build has laid the dome; a style
    /// without a case gets nothing more.
    /// </summary>
    private static void Helmet(ShapeBuilder s, HatLook h)
    {
        switch (h.Style)
        {
            case HatStyle.Helmet:
                s.Rod(new Vector3(-0.05f, -0.45f, 0f), new Vector3(2.3f, 0.1f, 2.3f), PaintSlot.Trim, default, 12);
                // The glowing visor needs a Glow colour, which is optional in a HatLook, and is
                // left out when the hat has a band.
                if (h.Glow != null && !h.Has(HatExtra.Band))
                    s.Ball(new Vector3(0.85f, -0.35f, 0f), new Vector3(0.4f, 0.5f, 1.5f), PaintSlot.Glow, default, 8);
                break;
            case HatStyle.Knight:
                s.Box(new Vector3(1.05f, -0.35f, 0f), new Vector3(0.1f, 0.1f, 1.2f), PaintSlot.Dark);
                s.Rod(new Vector3(0.1f, 0.52f, 0f), new Vector3(0.3f, 0.2f, 0.3f), PaintSlot.Trim, default, 6);
                break;
            case HatStyle.Spartan:
                // Balls 0.3 long stand 0.22 apart, so they join into one comb. The sine runs from
                // 0 to 3 radians, lifting the middle from 0.6 to about 0.72 and dropping back to
                // about 0.62 at the end.
                for (int i = 0; i < 7; i++)
                    s.Ball(new Vector3(0.6f - i * 0.22f, 0.6f + 0.12f * MathF.Sin(i * 0.5f), 0f), new Vector3(0.3f, 0.5f, 0.25f), PaintSlot.Second, default, 6);
                break;
            case HatStyle.Winged:
                // Three feathers fan out from one root on each side: each next one is shorter
                // (0.9, 0.7, 0.5), rises less and points further back.
                for (int side = -1; side <= 1; side += 2)
                    for (int i = 0; i < 3; i++)
                        s.Spike(new Vector3(-0.1f, 0f, side * 1f), new Vector3(-0.6f - i * 0.2f, 0.8f - i * 0.25f, side * 0.3f), 0.9f - i * 0.2f, 0.12f, 0.35f, PaintSlot.Second, 4);
                break;
            case HatStyle.Samurai:
                s.Rod(new Vector3(-0.05f, -0.5f, 0f), new Vector3(2.5f, 0.12f, 2.5f), PaintSlot.Main, new Vector3(0f, 0f, 8f), 10);
                for (int side = -1; side <= 1; side += 2)
                    s.Spike(new Vector3(0.75f, 0.1f, side * 0.2f), new Vector3(0.2f, 1f, side * 0.7f), 0.9f, 0.14f, 0.18f, PaintSlot.Second, 4);
                s.Ball(new Vector3(0.95f, 0.05f, 0f), 0.28f, PaintSlot.Trim, 6);
                break;
            case HatStyle.Pith:
                s.Rod(new Vector3(-0.05f, -0.42f, 0f), new Vector3(2.7f, 0.06f, 2.7f), PaintSlot.Main, default, 14);
                s.Ball(new Vector3(-0.05f, 0.5f, 0f), 0.2f, PaintSlot.Trim, 5);
                break;
        }
    }

    private static void Extras(ShapeBuilder s, HatLook h)
    {
        // Antenna, propeller and tassel all start from this one point, so a style whose crown is
        // not about 0.5 high needs its own entry in Top.
        var top = Top(h.Style);
        if (h.Has(HatExtra.Band))
        {
            // Height and width come from two separate tables, so a new style may need an entry in
            // both. The defaults, -0.02 and 2.2, fit the wide helmet domes. Narrow crowns have
            // widths slightly over their own, such as 1.28 for the bowler's 1.25, or the band
            // would disappear inside. SunHat has its own width but uses the default height.
            float y = h.Style switch { HatStyle.TopHat => 0.22f, HatStyle.Bowler => 0.06f, HatStyle.Fedora => 0.12f, HatStyle.Wizard => 0.15f, HatStyle.Witch => 0.12f, HatStyle.Campaign => 0.1f, HatStyle.StrawHat => 0.28f, _ => -0.02f };
            float d = h.Style switch { HatStyle.TopHat => 1.18f, HatStyle.Bowler => 1.28f, HatStyle.Fedora => 1.24f, HatStyle.Wizard => 1.15f, HatStyle.Witch => 1.12f, HatStyle.Campaign => 1.1f, HatStyle.StrawHat => 1.2f, HatStyle.SunHat => 1.32f, _ => 2.2f };
            s.Rod(new Vector3(h.Style is HatStyle.Wizard ? -0.02f : 0f, y, 0f), new Vector3(d, 0.16f, d), PaintSlot.Second, default, 10);
        }
        if (h.Has(HatExtra.Antenna))
        {
            // Centred at half its 0.6 height, so its foot rests on top; the glowing ball at 0.65
            // overlaps the upper end.
            s.Rod(top + new Vector3(0f, 0.3f, 0f), new Vector3(0.07f, 0.6f, 0.07f), PaintSlot.Trim, default, 5);
            s.Ball(top + new Vector3(0f, 0.65f, 0f), 0.22f, PaintSlot.Glow, 6);
        }
        if (h.Has(HatExtra.Propeller))
        {
            s.Rod(top + new Vector3(0f, 0.1f, 0f), new Vector3(0.08f, 0.2f, 0.08f), PaintSlot.Trim, default, 5);
            // The blade rests on the shaft, whose end is 0.2 above the crown, and the small ball
            // covers the hub.
            s.Box(top + new Vector3(0f, 0.22f, 0f), new Vector3(1.3f, 0.04f, 0.22f), PaintSlot.Second, new Vector3(0f, 30f, 0f));
            s.Ball(top + new Vector3(0f, 0.24f, 0f), 0.1f, PaintSlot.Trim, 5);
        }
        if (h.Has(HatExtra.Goggles))
            for (int side = -1; side <= 1; side += 2)
            {
                // The quarter turn makes the rim face forward. The lens ends at X 0.65 against the
                // rim's 0.61, so it bulges out of the frame.
                s.Rod(new Vector3(0.55f, 0.25f, side * 0.24f), new Vector3(0.34f, 0.12f, 0.34f), PaintSlot.Trim, new Vector3(0f, 0f, 90f), 8);
                s.Ball(new Vector3(0.62f, 0.25f, side * 0.24f), new Vector3(0.06f, 0.26f, 0.26f), PaintSlot.Glow, default, 6);
            }
        if (h.Has(HatExtra.Monocle))
        {
            // Worn over the right eye, hanging from the hat by a gold chain.
            var eye = new Vector3(0.95f, -0.72f, -0.44f);
            // This place is fixed and does not follow the breed: its Z matches the eye spread of
            // 0.44 in HeadShape for a skull half width of 1, and a wider or narrower skull moves
            // the eye but not the monocle.
            s.Rod(eye, new Vector3(0.42f, 0.05f, 0.42f), PaintSlot.Trim, new Vector3(0f, 0f, 90f), 10);
            s.Limb(eye + new Vector3(-0.05f, -0.18f, 0f), new Vector3(0.2f, -0.1f, -0.62f), 0.03f, PaintSlot.Trim, 4);
        }
        if (h.Has(HatExtra.Stars))
            for (int i = 0; i < 4; i++)
            {
                // Steps of 1.7 radians, about 97 degrees, spread four stars round the hat. On the
                // wizard's cone they also climb from Y 0.35 to 1.4 while the radius shrinks from
                // 0.62 to 0.23 with the taper; on other styles they form a level ring.
                float a = i * 1.7f;
                float y = h.Style == HatStyle.Wizard ? 0.35f + i * 0.35f : 0.12f;
                float r = h.Style == HatStyle.Wizard ? 0.62f - i * 0.13f : 0.8f;
                s.Ball(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), 0.2f, PaintSlot.Glow, 4);
            }
        if (h.Has(HatExtra.Gem))
        {
            // The stone must lie at the front surface of each style to be seen: the crown's band
            // has a radius of 0.65, so its stone is centred at 0.66.
            var front = h.Style switch
            {
                HatStyle.Crown => new Vector3(0.66f, 0.14f, 0f),
                HatStyle.Tiara => new Vector3(0.62f, 0.12f, 0f),
                HatStyle.Headdress => new Vector3(1.1f, -0.1f, 0f),
                HatStyle.Bicorn => new Vector3(0.4f, 0.45f, 0f),
                HatStyle.Plume => new Vector3(0.82f, -0.1f, 0f),
                _ => new Vector3(0.6f, 0.1f, 0f),
            };
            s.Ball(front, 0.26f, PaintSlot.Gem, 5);
        }
        if (h.Has(HatExtra.Spots))
            for (int i = 0; i < 6; i++)
            {
                // The extra 0.4 radians turns the ring so that no spot sits exactly at the front.
                // Height and radius are paired per style: on the mushroom, radius 0.75 at Y 0.45
                // is just under the cap's surface, so the spots bulge out of it. The default
                // radius of 0.2 gathers them near the top.
                float a = i * MathF.Tau / 6f + 0.4f;
                float y = h.Style switch { HatStyle.Mushroom => 0.45f, HatStyle.Bandana => 0.2f, HatStyle.EggShell => 0.1f, _ => 0.4f };
                float r = h.Style switch { HatStyle.Mushroom => 0.75f, HatStyle.Bandana => 0.78f, HatStyle.EggShell => 0.82f, _ => 0.2f };
                s.Ball(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), h.Style == HatStyle.Ossicones ? 0.1f : 0.28f, PaintSlot.Second, 5);
            }
        if (h.Has(HatExtra.Tassel))
        {
            var from = top + new Vector3(0f, 0.02f, 0f);
            s.Limb(from, from + new Vector3(-0.45f, -0.35f, 0.3f), 0.05f, PaintSlot.Second, 4);
            // The tuft starts 0.05 above the cord's lower end, so the two overlap, and then hangs
            // straight down.
            s.Spike(from + new Vector3(-0.45f, -0.3f, 0.3f), -Vector3.UnitY, 0.3f, 0.16f, 0.16f, PaintSlot.Second, 5);
        }
        if (h.Has(HatExtra.Flower))
        {
            var at = h.Style switch
            {
                HatStyle.SunHat => new Vector3(0.2f, 0.12f, 0.62f),
                HatStyle.Bonnet => new Vector3(0.2f, 0.35f, 0.75f),
                HatStyle.LilyPad => new Vector3(0.1f, 0.12f, 0.3f),
                _ => new Vector3(0.75f, 0.05f, 0f),
            };
            // On a wreath the petals take main and the small blossoms below take second; on other
            // styles the petals are second. The trim ball in the middle is raised so it shows
            // above them.
            s.BallRing(at, Vector3.UnitY, 0.2f, 0.2f, 6, 0.2f, h.Style == HatStyle.Wreath ? PaintSlot.Main : PaintSlot.Second);
            s.Ball(at + new Vector3(0f, 0.04f, 0f), 0.17f, PaintSlot.Trim, 5);
            if (h.Style == HatStyle.Wreath)
                for (int i = 1; i < 6; i++)
                {
                    // Starts at 1 because angle 0 is the front, (0.75, 0), where the large flower
                    // already sits. The other five blossoms fill the remaining 60 degree steps.
                    float a = i * MathF.Tau / 6f;
                    var p = new Vector3(MathF.Cos(a) * 0.75f, -0.02f, MathF.Sin(a) * 0.78f);
                    s.Ball(p + new Vector3(0f, 0.08f, 0f), 0.16f, PaintSlot.Second, 5);
                }
        }
        if (h.Has(HatExtra.Feather))
        {
            var from = h.Style switch
            {
                HatStyle.Knight => new Vector3(0.1f, 0.6f, 0f),
                HatStyle.Tricorn => new Vector3(-0.1f, 0.4f, 0.6f),
                _ => new Vector3(0f, 0.15f, 0.6f),
            };
            // The knight's feather starts at Y 0.6, inside the trim socket that Helmet builds up
            // to 0.62, so moving that socket means moving the feather. The tricorn's feather uses
            // the eye slot instead of second, the colour of its edging.
            s.Spike(from, new Vector3(-0.6f, 1f, 0.15f), 1.1f, 0.1f, 0.32f, h.Style == HatStyle.Tricorn ? PaintSlot.Eye : PaintSlot.Second, 5);
        }
        // Turned to face sideways, on the +Z side of the hat, at one fixed place for all styles.
        if (h.Has(HatExtra.Gear))
            s.Rod(new Vector3(0f, 0.35f, 0.62f), new Vector3(0.45f, 0.1f, 0.45f), PaintSlot.Trim, new Vector3(90f, 0f, 0f), 8);
    }

    /// <summary>The top of the crown, where antennas and propellers go.</summary>
    private static Vector3 Top(HatStyle style) => style switch
    {
        HatStyle.Cap => new Vector3(-0.05f, 0.44f, 0f),
        HatStyle.TopHat => new Vector3(0f, 1.2f, 0f),
        HatStyle.Fez => new Vector3(0f, 0.64f, 0f),
        HatStyle.Lantern => new Vector3(0f, 0.02f, 0.5f),
        _ => new Vector3(0f, 0.5f, 0f),
    };
}
