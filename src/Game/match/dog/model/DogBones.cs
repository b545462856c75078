/// <summary>
/// Bone paths of the primitive dog, below the model root that carries the animator. The model faces +X
/// (the model builder turns it to face the dog's forward) and stands with its paws at y = -0.3, so that
/// it touches the ground when placed 0.3 above the dog's feet.
/// </summary>
internal static class DogBones
{
    public const string Rig = "Rig";
    public const string Body = "Rig/Body";
    public const string Head = "Rig/Body/Head";
    public const string EarL = "Rig/Body/Head/Ear L";
    public const string EarR = "Rig/Body/Head/Ear R";
    public const string Tail = "Rig/Body/Tail";
    public const string LegFL = "Rig/Body/Leg FL";
    public const string LegFR = "Rig/Body/Leg FR";
    public const string LegBL = "Rig/Body/Leg BL";
    public const string LegBR = "Rig/Body/Leg BR";
    public const string Stick = "Rig/Body/Head/Stick";
}
