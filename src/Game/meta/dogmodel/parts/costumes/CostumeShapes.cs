/*
 * Turns a CostumeLook into geometry for the body, the feet and the tail, each collected in its own
 * ShapeBuilder. Body lays down the base garment and then hands the same builder to Decorate, which
 * adds pieces for each decor flag. Band, Shell and Sleeve wrap the torso, while Girth and Surface
 * tell where its skin is, so pieces can be placed by distance along and angle round it. The look's
 * colours are not read here: pieces carry paint slots, which PartPainter resolves through a
 * palette. TailMode must agree with Tail about which tails stand in for the dog's own.
 */
using System.Numerics;

namespace DogModel;

/// <summary>
/// A costume's three parts. Body and feet are overlays, drawn in the unit box of the dog's own part (for the body,
/// its torso: a capsule lying along x from -1 at the rump to 1 at the chest) so that one costume fits every breed;
/// the tail is worn over the dog's tail or instead of it.
/// </summary>
internal static class CostumeShapes
{
    /// <summary>
    /// Centre and half extents of the unit box. Band, Shell, Sleeve and Surface have the same box
    /// built into their numbers, so changing these two alone would move some decorations off the
    /// garment.
    /// </summary>
    private static readonly Vector3 Torso = Vector3.Zero;
    private static readonly Vector3 Half = Vector3.One;
    /// <summary>The torso capsule turned to lie along x.</summary>
    private static readonly Vector3 AlongX = new(0f, 0f, 90f);

    /// <summary>
    /// Where stripes and dots sit along the torso. Staying within 0.65 of the middle keeps them off
    /// the steep ends, where Girth falls quickly.
    /// </summary>
    private static readonly float[] Along = [-0.65f, -0.3f, 0.05f, 0.4f, 0.65f];

    /// <summary>
    /// Picks the base by its kind, then decorates it. Bare has no case, so such a costume consists
    /// of its decorations alone and may be empty. Pieces are rotated here but stretched to the
    /// breed's torso later by PartPainter, so on a long body balls turn into ellipsoids and tilted
    /// pieces are skewed.
    /// </summary>
    public static ShapeGeometry Body(CostumeLook c)
    {
        var s = new ShapeBuilder();
        switch (c.Base)
        {
            // A rise of 0.12 with radius 1.1 puts the underside at -0.98, just inside the torso's
            // -1, so the belly shows. The suit below has no rise and reaches -1.1, which covers
            // it.
            case CostumeBase.Coat: Shell(s, 1.1f, 0.12f, PaintSlot.Main); break;
            case CostumeBase.Suit: Shell(s, 1.1f, 0f, PaintSlot.Main); break;
            case CostumeBase.Jumper: Sleeve(s, -0.55f, 0.65f, 1.1f, PaintSlot.Main); break;
            case CostumeBase.Vest: Sleeve(s, -0.05f, 0.78f, 1.1f, PaintSlot.Main); break;
            case CostumeBase.Shorts:
                Sleeve(s, -0.6f, 0.05f, 1.1f, PaintSlot.Main);
                // The tube is open to view at the rump, where the torso rounds off behind it; this
                // ball spans x from about -1.05 to -0.2 and closes the seat.
                s.Ball(new Vector3(-0.62f, 0f, 0f), new Vector3(0.85f, 2.16f, 2.18f), PaintSlot.Main, default, 10);
                break;
            case CostumeBase.Armour:
                Shell(s, 1.08f, 0.05f, PaintSlot.Main);
                // The plates' radius of 1.17 clears the shell, whose top is at 1.08 + 0.05 = 1.13.
                // Their centres stay within 0.5 of the middle, where Girth is 1, so the three are
                // equally large.
                foreach (var x in new[] { -0.45f, 0.05f, 0.5f }) Band(s, x, 0.4f, 1.17f, PaintSlot.Metal);
                break;
            case CostumeBase.Robe:
                Shell(s, 1.14f, 0.04f, PaintSlot.Main);
                s.Rod(new Vector3(0f, -0.78f, 0f), new Vector3(2.3f, 0.16f, 2.1f), PaintSlot.Trim, default, 12);
                break;
            case CostumeBase.Skirt:
                Sleeve(s, -0.55f, 0.2f, 1.08f, PaintSlot.Main);
                // Unlike the tube, these two discs are not turned along x: they lie flat and flare
                // out sideways. The upper ends at y -0.64 and the lower starts at -0.55, so they
                // overlap without a gap.
                s.Rod(new Vector3(-0.3f, -0.45f, 0f), new Vector3(1.9f, 0.38f, 2.9f), PaintSlot.Main, default, 12);
                s.Rod(new Vector3(-0.3f, -0.68f, 0f), new Vector3(2.1f, 0.26f, 3.2f), PaintSlot.Second, default, 12);
                break;
            case CostumeBase.Harness:
                Band(s, 0.45f, 0.22f, 1.08f, PaintSlot.Trim);
                Band(s, -0.3f, 0.22f, 1.08f, PaintSlot.Trim);
                // The back strap runs from x -0.395 to 0.555, far enough to reach across both
                // bands and join them.
                s.Box(new Vector3(0.08f, 1.06f, 0f), new Vector3(0.95f, 0.1f, 0.3f), PaintSlot.Trim);
                break;
            case CostumeBase.Pelt:
                // The centre is shifted 0.3 up and 0.3 to the dog's left, so the pelt hangs over
                // one shoulder instead of wrapping evenly.
                s.Ball(new Vector3(0.25f, 0.3f, 0.3f), new Vector3(1.6f, 1.8f, 1.9f), PaintSlot.Main, new Vector3(25f, 0f, 0f));
                break;
        }
        Decorate(s, c);
        return s.Build();
    }

    /// <summary>
    /// Each flag is tested separately, so decorations stack freely. The lift given to Band or
    /// Surface decides what shows: stripes at 1.11 lie just over a suit at 1.1, while spikes start
    /// at 1.02 so that their bases are sunk in the cloth.
    /// </summary>
    private static void Decorate(ShapeBuilder s, CostumeLook c)
    {
        if (c.Has(CostumeDecor.Stripes))
            foreach (var x in Along) Band(s, x, 0.14f, 1.11f, PaintSlot.Second);
        // The rings tilt 18 degrees one way and the other in turn, so neighbours slant against
        // each other like loose wrapping.
        if (c.Has(CostumeDecor.Wraps))
            for (int i = 0; i < 4; i++)
                s.Rod(Torso + new Vector3(-0.6f + i * 0.4f, 0f, 0f), new Vector3(1.9f * Half.Y, 0.16f, 2.24f * Half.Z), PaintSlot.Second, new Vector3(0f, 0f, 90f + (i % 2 == 0 ? 18f : -18f)), 9);
        if (c.Has(CostumeDecor.Dots))
            for (int i = 0; i < Along.Length; i++)
            {
                // Two rows cross over the back: this one runs from x -0.65 at 40 degrees left to
                // 0.65 at 100 degrees right, the next from x 0.52 at 60 degrees right to -0.52 at
                // 60 degrees left.
                s.Ball(Surface(Along[i], 40f - i * 35f, 1.08f), 0.34f, i % 2 == 0 ? PaintSlot.Second : PaintSlot.Trim, 6);
                s.Ball(Surface(-Along[i] * 0.8f, -60f + i * 30f, 1.08f), 0.28f, PaintSlot.Second, 6);
            }
        if (c.Has(CostumeDecor.Spikes))
            for (int i = 0; i < 5; i++)
                s.Spike(Surface(-0.7f + i * 0.32f, 0f, 1.02f), new Vector3(-0.3f, 1f, 0f), 0.45f + 0.1f * (i % 2), 0.28f, 0.28f, PaintSlot.Second);
        // Thin across the body (0.12) and long along it (0.6), so they stand as a row of fins. The
        // sine makes the middle one tallest: lengths are about 0.55, 0.73, 0.8, 0.72 and 0.54.
        if (c.Has(CostumeDecor.Plates))
            for (int i = 0; i < 5; i++)
                s.Spike(Surface(-0.7f + i * 0.32f, 0f, 1.0f), new Vector3(-0.15f, 1f, 0f), 0.55f + 0.25f * MathF.Sin(i * 0.8f), 0.12f, 0.6f, PaintSlot.Second, 5);
        if (c.Has(CostumeDecor.Ribs))
        {
            foreach (var x in new[] { -0.45f, -0.15f, 0.15f, 0.45f }) Band(s, x, 0.1f, 1.1f, PaintSlot.Second);
            for (int i = 0; i < 6; i++) s.Ball(Surface(-0.8f + i * 0.3f, 0f, 1.08f), 0.22f, PaintSlot.Second, 6);
        }
        if (c.Has(CostumeDecor.Tatters))
            for (int i = 0; i < 4; i++)
                for (int side = -1; side <= 1; side += 2)
                    s.Spike(Surface(-0.6f + i * 0.4f, side * 105f, 1.02f), new Vector3(0f, -1f, side * 0.3f), 0.35f, 0.32f, 0.12f, PaintSlot.Main, 4);
        if (c.Has(CostumeDecor.Tufts))
            for (int i = 0; i < 6; i++) s.Ball(Surface(-0.7f + i * 0.28f, (i % 2 == 0 ? 35f : -35f), 1.08f), 0.42f, PaintSlot.Second, 6);
        if (c.Has(CostumeDecor.Tentacles))
            for (int i = 0; i < 3; i++)
                for (int side = -1; side <= 1; side += 2)
                {
                    // 110 degrees from the top is a little below the flank. The sucker ball reuses
                    // the limb's end point, so the two stay joined if the direction changes.
                    var from = Surface(-0.5f + i * 0.5f, side * 110f, 1f);
                    var to = from + new Vector3(0.15f, -0.7f, side * 0.3f);
                    s.Limb(from, to, 0.24f, PaintSlot.Main, 6);
                    s.Ball(to, 0.2f, PaintSlot.Second, 5);
                }
        // Steps of 20 degrees from -80 to 80 while moving forward draw one diagonal trail over the
        // back, from the right flank to the left.
        if (c.Has(CostumeDecor.Sparkles))
            for (int i = 0; i < 9; i++) s.Ball(Surface(-0.75f + i * 0.19f, -80f + i * 20f, 1.12f), 0.14f, PaintSlot.Gem, 4);
        if (c.Has(CostumeDecor.Belt))
        {
            Band(s, -0.05f, 0.24f, 1.12f, PaintSlot.Second);
            s.Box(Surface(-0.05f, 92f, 1.16f), new Vector3(0.28f, 0.3f, 0.1f), PaintSlot.Trim);
        }
        if (c.Has(CostumeDecor.Potions))
            for (int i = 0; i < 3; i++)
            {
                // A lift of 1.22 hangs the bottles outside the belt's 1.12. The stopper, 0.17
                // higher, starts at 0.12 above the ball's centre, just inside its radius of 0.13,
                // so no gap shows.
                var p = Surface(-0.35f + i * 0.3f, 100f, 1.22f) + new Vector3(0f, -0.1f, 0f);
                s.Ball(p, 0.26f, i == 1 ? PaintSlot.Glow : PaintSlot.Gem, 6);
                s.Box(p + new Vector3(0f, 0.17f, 0f), new Vector3(0.08f, 0.1f, 0.08f), PaintSlot.Trim);
            }
        if (c.Has(CostumeDecor.Straps))
            for (int side = -1; side <= 1; side += 2)
                s.Limb(Torso + new Vector3(-0.45f, Half.Y * 0.98f, side * 0.45f), Torso + new Vector3(0.5f, Half.Y * 0.92f, side * 0.45f), 0.16f, PaintSlot.Second, 6);
        if (c.Has(CostumeDecor.Pack))
            s.Box(Torso + new Vector3(-0.1f, Half.Y + 0.28f, 0f), new Vector3(0.9f, 0.55f, 1.05f), PaintSlot.Main);
        if (c.Has(CostumeDecor.Jets))
            for (int side = -1; side <= 1; side += 2)
            {
                // With a radius of 0.18 the jets begin at z 0.5, just inside the pack's side at
                // 0.525, so the two decorations join when worn together. The flame starts just
                // inside the jet's lower end for the same reason.
                var jet = Torso + new Vector3(-0.15f, Half.Y + 0.3f, side * 0.68f);
                s.Rod(jet, new Vector3(0.36f, 0.85f, 0.36f), PaintSlot.Metal, default, 8);
                s.Spike(jet + new Vector3(0f, -0.42f, 0f), new Vector3(-0.25f, -1f, 0f), 0.6f, 0.3f, 0.3f, PaintSlot.Glow);
            }
        if (c.Has(CostumeDecor.Gears))
        {
            // A quarter turn about x makes the disc face sideways, flat towards the left flank.
            s.Rod(Surface(0.15f, 70f, 1.12f), new Vector3(0.5f, 0.08f, 0.5f), PaintSlot.Metal, new Vector3(90f, 0f, 0f), 8);
            s.Rod(Surface(-0.25f, 50f, 1.12f), new Vector3(0.34f, 0.08f, 0.34f), PaintSlot.Metal, new Vector3(90f, 0f, 0f), 6);
        }
        if (c.Has(CostumeDecor.Mane))
        {
            // The axis points mostly forward, so the first radius runs up and down and the second
            // across the chest. An even count is needed for the two colours to alternate all the
            // way round; the ball after it fills the middle.
            s.BallRing(Torso + new Vector3(0.95f, 0.6f, 0f), new Vector3(1f, 0.35f, 0f), 0.8f, 1.05f, 10, 0.72f, PaintSlot.Main, PaintSlot.Second);
            s.Ball(Torso + new Vector3(0.95f, 0.35f, 0f), new Vector3(0.8f, 1.3f, 1.7f), PaintSlot.Main);
        }
        if (c.Has(CostumeDecor.Boa))
            s.BallRing(Torso + new Vector3(0.9f, 0.72f, 0f), new Vector3(1f, 0.45f, 0f), 0.72f, 1.02f, 12, 0.44f, PaintSlot.Main, PaintSlot.Second);
        if (c.Has(CostumeDecor.Ruffle))
            s.BallRing(Torso + new Vector3(0.95f, 0.66f, 0f), new Vector3(1f, 0.4f, 0f), 0.76f, 0.98f, 10, 0.36f, PaintSlot.Trim);
        if (c.Has(CostumeDecor.Collar))
            s.Ball(Torso + new Vector3(Half.X * 0.92f, 0.62f, 0f), new Vector3(0.48f, 0.8f, 1.95f), PaintSlot.Trim);
        if (c.Has(CostumeDecor.Shirt))
        {
            s.Ball(Torso + new Vector3(Half.X * 0.92f, 0f, 0f), new Vector3(0.38f, 1.3f, 0.9f), PaintSlot.Second);
            var knot = Torso + new Vector3(Half.X * 1.02f, 0.55f, 0f);
            s.Spike(knot, new Vector3(0f, 0.15f, 1f), 0.32f, 0.28f, 0.1f, PaintSlot.Trim, 4);
            s.Spike(knot, new Vector3(0f, 0.15f, -1f), 0.32f, 0.28f, 0.1f, PaintSlot.Trim, 4);
        }
        // The shirt front bulges to x 0.92 + 0.19 = 1.11, which would swallow buttons centred at
        // 1.02 with radius 0.085; with a shirt they move out to 1.1.
        if (c.Has(CostumeDecor.Buttons))
            for (int i = 0; i < 3; i++) s.Ball(Torso + new Vector3(Half.X * (c.Has(CostumeDecor.Shirt) ? 1.1f : 1.02f), 0.15f - i * 0.28f, 0f), 0.17f, PaintSlot.Trim, 5);
        if (c.Has(CostumeDecor.CoatTails))
            for (int side = -1; side <= 1; side += 2)
                s.Box(Torso + new Vector3(-0.98f, -0.3f, side * 0.32f), new Vector3(0.22f, 1.1f, 0.55f), PaintSlot.Main, new Vector3(0f, 0f, -22f));
        if (c.Has(CostumeDecor.Epaulettes))
            for (int side = -1; side <= 1; side += 2)
                s.Box(Surface(0.55f, side * 62f, 1.1f), new Vector3(0.38f, 0.12f, 0.38f), PaintSlot.Trim, new Vector3(side * 30f, 0f, 0f));
        if (c.Has(CostumeDecor.Rosette))
        {
            // Sits on the left flank only. The ring's axis is z, so its flat side faces outwards,
            // and both ribbons start from the same centre.
            var centre = Surface(0.15f, 85f, 1.16f);
            s.BallRing(centre, Vector3.UnitZ, 0.24f, 0.24f, 8, 0.16f, PaintSlot.Second);
            s.Ball(centre + new Vector3(0f, 0f, 0.05f), 0.22f, PaintSlot.Trim, 6);
            s.Limb(centre, centre + new Vector3(-0.12f, -0.5f, 0.08f), 0.1f, PaintSlot.Second, 4);
            s.Limb(centre, centre + new Vector3(0.12f, -0.5f, 0.08f), 0.1f, PaintSlot.Second, 4);
        }
        if (c.Has(CostumeDecor.Fan))
            for (int i = 0; i < 5; i++)
            {
                // Angles of -50 to 50 degrees in steps of 25 spread the feathers across the back,
                // symmetrical about the middle one.
                float a = (-50f + i * 25f) * MathF.PI / 180f;
                s.Spike(Torso + new Vector3(-0.75f, Half.Y * 0.7f, 0f), new Vector3(-0.6f, MathF.Cos(a), MathF.Sin(a)), 1.1f, 0.34f, 0.1f, i % 2 == 0 ? PaintSlot.Main : PaintSlot.Second, 5);
            }
    }

    /// <summary>
    /// Works in the unit box of the paw, with the ground side at y -1. Paws matches no case and
    /// returns empty geometry, so PartPainter draws only the part beneath.
    /// </summary>
    public static ShapeGeometry Foot(CostumeLook c)
    {
        var s = new ShapeBuilder();
        switch (c.Feet)
        {
            case CostumeFeet.Boots:
                s.Rod(new Vector3(0.05f, -0.55f, 0f), new Vector3(1.55f, 0.9f, 1.55f), PaintSlot.Main, default, 8);
                // The sole reaches down to y -1.04 and forward to x 1.25, past the paw's box, so
                // the paw does not poke through.
                s.Box(new Vector3(0.3f, -0.95f, 0f), new Vector3(1.9f, 0.18f, 1.7f), PaintSlot.Second);
                s.Rod(new Vector3(0.05f, -0.1f, 0f), new Vector3(1.75f, 0.14f, 1.75f), PaintSlot.Trim, default, 8);
                break;
            case CostumeFeet.Socks:
                s.Rod(new Vector3(0f, -0.25f, 0f), new Vector3(1.4f, 1.5f, 1.4f), PaintSlot.Main, default, 8);
                s.Ball(new Vector3(0.25f, -0.8f, 0f), new Vector3(1.95f, 0.5f, 1.8f), PaintSlot.Main, default, 7);
                break;
            case CostumeFeet.Cuffs:
                s.Rod(new Vector3(0f, -0.45f, 0f), new Vector3(1.6f, 0.2f, 1.6f), PaintSlot.Trim, default, 8);
                break;
            case CostumeFeet.Claws:
                s.Ball(new Vector3(0f, -0.45f, 0f), new Vector3(1.9f, 0.7f, 1.9f), PaintSlot.Main, default, 7);
                // The sideways part of the direction follows i, so the outer claws splay apart.
                // Spike normalises the direction, so only the length argument sets their size.
                for (int i = -1; i <= 1; i++)
                    s.Spike(new Vector3(0.8f, -0.85f, i * 0.55f), new Vector3(1f, -0.3f, i * 0.2f), 0.9f, 0.35f, 0.35f, PaintSlot.Second, 5);
                break;
            case CostumeFeet.Bandages:
                for (int i = 0; i < 3; i++)
                    s.Rod(new Vector3(0f, -0.7f + i * 0.4f, 0f), new Vector3(1.4f, 0.2f, 1.4f), PaintSlot.Main, new Vector3(i * 8f - 8f, 0f, 10f), 7);
                break;
        }
        return s.Build();
    }

    /// <summary>The tail part, in model units from the tail's root; <see cref="TailMode"/> says whether the dog's tail shows too.</summary>
    public static ShapeGeometry Tail(CostumeLook c)
    {
        // Nothing here is stretched to the breed, because PartPainter fits only overlays and
        // TailMode never returns that mode; the sizes are therefore much smaller than those of the
        // body and feet.
        var s = new ShapeBuilder();
        switch (c.Tail)
        {
            case CostumeTail.Bow:
                var knot = new Vector3(-0.04f, 0.05f, 0f);
                s.Spike(knot, new Vector3(0f, 0.3f, 1f), 0.13f, 0.11f, 0.05f, PaintSlot.Main, 4);
                s.Spike(knot, new Vector3(0f, 0.3f, -1f), 0.13f, 0.11f, 0.05f, PaintSlot.Main, 4);
                s.Ball(knot, 0.06f, PaintSlot.Trim, 5);
                break;
            case CostumeTail.Dino:
                // The base starts 0.05 in front of the tail's root, so it is sunk into the body.
                // The fins after it sit lower towards the tip, following the cone as it narrows.
                s.Spike(new Vector3(0.05f, 0.02f, 0f), new Vector3(-1f, -0.15f, 0f), 0.58f, 0.26f, 0.3f, PaintSlot.Main, 7);
                for (int i = 0; i < 3; i++)
                    s.Spike(new Vector3(-0.08f - i * 0.14f, 0.1f - i * 0.04f, 0f), new Vector3(-0.2f, 1f, 0f), 0.12f, 0.03f, 0.1f, PaintSlot.Second, 4);
                break;
            case CostumeTail.Devil:
                s.Limb(Vector3.Zero, new Vector3(-0.25f, 0.16f, 0f), 0.05f, PaintSlot.Main, 5);
                // Each piece starts at the point where the one before ends, so a changed joint
                // must be changed in both places.
                s.Limb(new Vector3(-0.25f, 0.16f, 0f), new Vector3(-0.36f, 0.06f, 0f), 0.05f, PaintSlot.Main, 5);
                s.Spike(new Vector3(-0.36f, 0.06f, 0f), new Vector3(-0.6f, -0.8f, 0f), 0.13f, 0.15f, 0.04f, PaintSlot.Second, 3);
                break;
            case CostumeTail.Tuft:
                // The stem is painted in the Coat slot: when the costume's palette leaves that
                // empty, PartPainter takes the dog's fur colour and the tail matches its wearer.
                s.Limb(Vector3.Zero, new Vector3(-0.34f, 0.12f, 0f), 0.06f, PaintSlot.Coat, 6);
                s.Ball(new Vector3(-0.37f, 0.13f, 0f), 0.15f, PaintSlot.Second, 6);
                break;
            case CostumeTail.Bandage:
                s.Limb(Vector3.Zero, new Vector3(-0.2f, 0.3f, 0f), 0.11f, PaintSlot.Main, 6);
                for (int i = 1; i <= 2; i++)
                    s.Rod(new Vector3(-0.07f * i, 0.1f * i, 0f), new Vector3(0.13f, 0.03f, 0.13f), PaintSlot.Second, new Vector3(0f, 0f, 33f), 6);
                break;
            case CostumeTail.Feathers:
                for (int i = 0; i < 5; i++)
                {
                    float a = (-60f + i * 30f) * MathF.PI / 180f;
                    s.Spike(new Vector3(-0.02f, 0.03f, 0f), new Vector3(-0.5f, MathF.Cos(a), MathF.Sin(a)), 0.4f, 0.12f, 0.04f, i % 2 == 0 ? PaintSlot.Main : PaintSlot.Second, 4);
                }
                break;
            case CostumeTail.Bones:
                for (int i = 0; i < 4; i++)
                    s.Ball(new Vector3(-0.04f - i * 0.07f, 0.05f + i * 0.08f, 0f), 0.08f - i * 0.01f, PaintSlot.Second, 5);
                break;
            case CostumeTail.Tentacle:
                for (int i = 0; i < 5; i++)
                {
                    float a = i * 0.7f;
                    // The sine bends the chain: height climbs from 0.05 to about 0.15 at the third
                    // ball and sinks to about 0.08 at the last, while the balls shrink from 0.13
                    // to about 0.06.
                    s.Ball(new Vector3(-0.05f - 0.08f * i, 0.05f + 0.1f * MathF.Sin(a), 0f), 0.13f - i * 0.018f, i % 2 == 0 ? PaintSlot.Main : PaintSlot.Second, 6);
                }
                break;
            case CostumeTail.Sparkle:
                for (int i = 0; i < 4; i++)
                    s.Ball(new Vector3(-0.05f - i * 0.05f, 0.06f + i * 0.08f, (i % 2 == 0 ? 0.06f : -0.06f)), 0.06f, PaintSlot.Gem, 4);
                break;
        }
        return s.Build();
    }

    /// <summary>
    /// Tails that form a whole tail replace the dog's own; the rest are worn on it. A new tail kind
    /// falls to Attach unless listed here, and the dog's tail would then show along with it.
    /// </summary>
    public static ShapeMode TailMode(CostumeLook c) => c.Tail switch
    {
        CostumeTail.Dino or CostumeTail.Devil or CostumeTail.Tuft or CostumeTail.Bandage or CostumeTail.Bones or CostumeTail.Tentacle => ShapeMode.Replace,
        _ => ShapeMode.Attach,
    };

    /// <summary>A ring round the torso at a point along it (-1 rump .. 1 chest), <paramref name="lift"/> times its girth there.</summary>
    private static void Band(ShapeBuilder s, float along, float width, float lift, PaintSlot slot)
    {
        // Following the girth keeps the ring close to the rounded ends: at 0.65 with lift 1.11 the
        // radius is 0.954 * 1.11, about 1.06.
        float r = Girth(along) * lift;
        s.Rod(new Vector3(along, 0f, 0f), new Vector3(2f * r, width, 2f * r), slot, AlongX, 10);
    }

    /// <summary>The whole torso wrapped, a little bigger than it and raised by <paramref name="rise"/> (so a coat leaves the belly).</summary>
    private static void Shell(ShapeBuilder s, float grow, float rise, PaintSlot slot)
        => s.Pill(new Vector3(0.02f, rise, 0f), new Vector3(2f * grow, 2.04f, 2f * grow), slot, AlongX, 10);

    /// <summary>A tube round the torso from one point along it to another: a jumper, a vest, shorts.</summary>
    private static void Sleeve(ShapeBuilder s, float from, float to, float grow, PaintSlot slot)
        => s.Rod(new Vector3((from + to) * 0.5f, 0f, 0f), new Vector3(2f * grow, to - from, 2f * grow), slot, AlongX, 10);

    /// <summary>How thick the torso capsule is at a point along it: full in the middle, rounding off over its ends.</summary>
    private static float Girth(float along)
    {
        // The capsule is straight up to 0.5 from the middle and then follows a quarter circle: at
        // 0.75, u is 0.5 and the result is about 0.87. The floor of 0.05 keeps the result at 0.22
        // or more, and keeps points beyond the ends from giving the root of a negative number.
        float a = MathF.Abs(along);
        if (a <= 0.5f) return 1f;
        float u = (a - 0.5f) / 0.5f;
        return MathF.Sqrt(MathF.Max(0.05f, 1f - u * u));
    }

    /// <summary>A point on the torso: along it (-1 rump .. 1 chest) and round it (degrees from the top, + to the left).</summary>
    private static Vector3 Surface(float along, float around, float lift)
    {
        // At 0 degrees the point is on the back (+y), at 90 on the left flank (+z), and beyond
        // that it moves under the belly; negative angles give the right side.
        float a = around * MathF.PI / 180f;
        float r = Girth(along) * lift;
        return new Vector3(along, MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
