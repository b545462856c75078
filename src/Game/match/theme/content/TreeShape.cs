namespace Customization;

/// <summary>The tree model of each park, as parts round the tree's foot; the Owner part carries the mask colour that turns to the owner's.</summary>
internal enum TreeShape
{
    Oak, Lollipop, Fern, DatePalm, Topiary, Blossom, TyreStack, Pine, Camouflage, Mushroom,
    Cypress, CoconutPalm, GoldCube, Antenna, Acacia, Cogs, Willow, ChipStack, Crystal, Dead,
}

