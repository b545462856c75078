using DogModel;
using Engine;

public sealed partial class DogSkeleton
{
    /// <summary>A skinnable part of the dog: the joint it hangs from, its mesh holder and the renderer that draws it.</summary>
    public sealed class Bone : Component
    {
        public Transform? origin;
        public PartFilter? filter;
        public MeshRenderer? renderer;
    }
}
