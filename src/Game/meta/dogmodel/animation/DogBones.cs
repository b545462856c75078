namespace DogModel;

/// <summary>
/// The joints the dog's clips move, as paths below the model's root, and their index in every clip's bone list.
/// Angles are Euler degrees in the rig's frame: x rolls (the top towards the dog's left), y turns the nose to the
/// right, z lifts the nose; a leg swung by +z reaches forward, a tail turned by +z drops.
/// </summary>
internal static class DogBones
{
    public const int Rig = 0, Body = 1, Neck = 2, EarL = 3, EarR = 4, Tail = 5, LegFR = 6, LegFL = 7, LegBR = 8, LegBL = 9;

    private const string BodyPath = DogRig.Rig + "/" + DogRig.Body;
    private const string HeadPath = BodyPath + "/" + DogRig.Neck + "/" + DogRig.Head;

    public static readonly string[] All =
    [
        DogRig.Rig,
        BodyPath,
        BodyPath + "/" + DogRig.Neck,
        HeadPath + "/" + DogRig.EarL + "/" + DogRig.Swing,
        HeadPath + "/" + DogRig.EarR + "/" + DogRig.Swing,
        BodyPath + "/" + DogRig.Tail,
        BodyPath + "/" + DogRig.LegFR,
        BodyPath + "/" + DogRig.LegFL,
        BodyPath + "/" + DogRig.LegBR,
        BodyPath + "/" + DogRig.LegBL,
    ];
}
