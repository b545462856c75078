/*
 * Selects which branch of TailShape.Build forms a breed's tail.
 */
namespace DogModel;

internal enum TailKind { Straight, Stub, Whip, Otter, Curl, Bushy, Sickle, Plume, Pom, Feathered }
