using System.Numerics;
using Engine;

namespace DogModel;

/// <summary>
/// One dog shape of the part library (the "asset" column of the dogs sheet) with its natural colours.
/// <paramref name="Skull"/> is the head's half length, height and width in head units; <paramref name="Snout"/> the
/// muzzle's length beyond the skull, its height and its width; <paramref name="Torso"/> the body's length, height
/// and width in model units; <paramref name="Drop"/> how much deeper the belly hangs (a short-legged breed).
/// </summary>
internal sealed record Breed(
    string Name,
    Vector3 Skull,
    Vector3 Snout,
    PaintSlot Muzzle,
    EarKind Ear,
    float EarSize,
    Vector3 Torso,
    float Drop,
    TailKind Tail,
    float TailSize,
    float Leg,
    Marks Marks,
    Color Coat,
    Color Patch,
    Color Light,
    Color? Eyes = null)
{
    public bool Has(Marks m) => (Marks & m) != 0;
}
