/*
 * Lists the ear forms that EarShape.Build switches on for geometry.
 */
namespace DogModel;

internal enum EarKind { Floppy, LongFloppy, Pointy, Folded, Rose, Puff }
