/*
 * Picks the footwear CostumeShapes.Foot builds; Paws adds no geometry.
 */
namespace DogModel;

internal enum CostumeFeet { Paws, Boots, Socks, Cuffs, Claws, Bandages }
