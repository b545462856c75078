/*
 * Lists the tail choices a costume row can name.
 */
namespace DogModel;

internal enum CostumeTail { Keep, Bow, Dino, Devil, Tuft, Bandage, Feathers, Bones, Tentacle, Sparkle }
