/*
 * Names the base form of a hat, which each row of the Hats table pairs with extras and colours;
 * four rows share TopHat.
 */
namespace DogModel;

internal enum HatStyle
{
    Cap, FlatCap, Beret, Visor, TopHat, Bowler, Fedora, Crown, Tiara, Circlet, Wreath, SunHat, StrawHat, LilyPad, Bonnet,
    Helmet, Knight, Diving, Pith, Spartan, Winged, Samurai, DinoHood, FrogHat, Mushroom, BrainCap, Headdress,
    Horns, Triceratops, Ossicones, Crest, Wizard, Witch, Jester, Lantern, IceCream, Lollipop, Tricorn, Bicorn,
    Fez, Bandana, Dish, ThirdEye, SunDisc, EggShell, Cupcake, ClownWig, Plume, Fascinator, Campaign, Bolts,
}
