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
        new("candy", Color.FromBytes(0xF2, 0x8C, 0xB8), Color.FromBytes(0xC9, 0x4F, 0x8A)),
        new("dino", Color.FromBytes(0x7C, 0xB3, 0x42), Color.FromBytes(0x4E, 0x7F, 0x24)),
        new("pirate", Color.FromBytes(0x3F, 0x9C, 0xD8), Color.FromBytes(0x23, 0x6E, 0xA6)),
        new("cup", Color.FromBytes(0xF5, 0xB9, 0x2E), Color.FromBytes(0xC9, 0x85, 0x10)),
        new("shop", Color.FromBytes(0x9B, 0x7B, 0xD6), Color.FromBytes(0x6C, 0x4F, 0xAE)),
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
