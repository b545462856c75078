namespace Customization;

/// <summary>The props that stand round a park's fence, each a handful of parts in the park's Main, Accent and Dark colours.</summary>
internal enum PropKind
{
    Bench, Bush, Lamp, CandyCane, Gumdrop, Volcano, Egg, Rock, Pyramid, Obelisk, Urn, DiscoBall, Heart,
    Lantern, Gate, TrafficCone, Tyres, Tower, Banner, Crate, Tent, Sandbags, Barrel, Eyeball, Column,
    CloudPuff, Chest, GoldBars, Gear, Aerial, TermiteMound, Chimney, FallenLog, LilyPad, Dice, Chips, Cauldron,
    Gravestone, Pumpkin,
}

