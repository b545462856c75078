/*
 * Add-on pieces as single bits, so one hat can carry several besides its style.
 */
namespace DogModel;

[Flags]
internal enum HatExtra
{
    None = 0,
    Antenna = 1 << 0,
    Propeller = 1 << 1,
    Goggles = 1 << 2,
    Band = 1 << 3,
    Stars = 1 << 4,
    Gem = 1 << 5,
    Spots = 1 << 6,
    Tassel = 1 << 7,
    Flower = 1 << 8,
    Feather = 1 << 9,
    Gear = 1 << 10,
    Monocle = 1 << 11,
}
