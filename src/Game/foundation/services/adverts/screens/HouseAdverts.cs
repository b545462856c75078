using Engine;

namespace Advertisements;

/// <summary>
/// The adverts the desktop game shows: the game's own parks, cup and shop, taken in turn so the same one does not
/// come twice in a row.
/// </summary>
public static class HouseAdverts
{
    public static readonly HouseAdvert[] All =
    {
        new("Candy Park is open!", "Sticky fountains, lollipop trees and a sugar rush in every round.",
            "Candy Park: lollipop trees are waiting!", Color.FromBytes(0xF2, 0x8C, 0xB8), Color.FromBytes(0xC9, 0x4F, 0x8A)),
        new("Dig into Dino Park", "Claim the oldest trees in town. Mind the big footprints!",
            "Dino Park: the oldest trees in town", Color.FromBytes(0x7C, 0xB3, 0x42), Color.FromBytes(0x4E, 0x7F, 0x24)),
        new("Ahoy, Pirate Park!", "Sniff out buried bones on the beach and make every palm yours.",
            "Pirate Park: bones buried on the beach", Color.FromBytes(0x3F, 0x9C, 0xD8), Color.FromBytes(0x23, 0x6E, 0xA6)),
        new("Go for gold in the Cup", "Three matches, one trophy. Can your dog take the top spot?",
            "Cup mode: three matches, one trophy", Color.FromBytes(0xF5, 0xB9, 0x2E), Color.FromBytes(0xC9, 0x85, 0x10)),
        new("Fresh hats in the Shop", "Dress your dog up for the park, from sun hats to crowns.",
            "The Shop: a hat for every dog", Color.FromBytes(0x9B, 0x7B, 0xD6), Color.FromBytes(0x6C, 0x4F, 0xAE)),
    };

    private static int _next;

    static HouseAdverts() => EngineHost.RegisterReset(() => _next = 0);

    public static HouseAdvert Next()
    {
        var advert = All[_next];
        _next = (_next + 1) % All.Length;
        return advert;
    }
}
