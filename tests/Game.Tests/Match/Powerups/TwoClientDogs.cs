using Net;

namespace Game.Tests.Match.Powerups;

/// <summary>Client a (the master) with its dog on seat 0 and client b with its dog on seat 1, each holding a copy of the other's dog.</summary>
internal sealed record TwoClientDogs(NetClient A, NetClient B, PlayerControl DogA, PlayerControl DogB, PlayerControl DogAOnB, PlayerControl DogBOnA);
