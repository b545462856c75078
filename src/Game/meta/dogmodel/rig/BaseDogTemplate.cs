using System.Numerics;
using Engine;

namespace DogModel;

/// <summary>
/// The base dog model ("Dogs/BaseDog"): the rig with its ten bones, their mesh holders, the stick and hat
/// anchors, the skeleton and the animator. Unskinned it shows the starter park's default dog.
/// </summary>
internal static class BaseDogTemplate
{
    /// <summary>Every dog's default head size, where the template's ears sit before a skin moves them.</summary>
    private static readonly Vector3 DefaultHeadSize = new(1f, 1f, 1.1f);
    private static readonly Vector3 DefaultHatOffset = new(0f, 0.6f, 0f);

    [Template(DogBuilder.BaseDogPath)]
    private static SceneObject Build()
    {
        var material = new Material(Color.white, "Dog");
        var root = new SceneObject("BaseDog");
        var skeleton = root.AddComponent<DogSkeleton>();
        root.AddComponent<Animator>().controller = DogAnimator.Controller;

        var rig = Joint(root.transform, DogRig.Rig, Vector3.Zero);
        rig.localRotation = QuaternionX.Euler(0f, DogRig.RigYaw, 0f);
        skeleton.bodyBone = Bone(rig, DogRig.Body, DogRig.BodyAt, material);
        var body = skeleton.bodyBone.transform;
        var neck = Joint(body, DogRig.Neck, DogRig.NeckAt);
        skeleton.headBone = Bone(neck, DogRig.Head, Vector3.Zero, material);
        var head = skeleton.headBone.transform;
        head.localScale = new Vector3(DogRig.HeadUnit);

        skeleton.earBoneL = Ear(head, DogRig.EarL, DogRig.EarBaseL + DefaultHeadSize, material, mirror: false);
        skeleton.earBoneR = Ear(head, DogRig.EarR, DogRig.EarBaseR + DefaultHeadSize * new Vector3(1f, 1f, -1f), material, mirror: true);
        skeleton.hatBone = Bone(head, DogRig.Hat, DefaultHatOffset + DogRig.HatLift, material);

        // The anchor itself has no offset below the mouth, so a bone attached at the anchor's local position sits
        // in the mouth; the mouth undoes the head units, so a carried bone keeps its own size.
        var mouth = Joint(head, "Mouth", DogRig.StickAt);
        mouth.localScale = new Vector3(1f / DogRig.HeadUnit);
        skeleton.stickBone = Joint(mouth, DogRig.Stick, Vector3.Zero).sceneObject;
        skeleton.hatPostion = Joint(head, DogRig.HatPosition, DogRig.HatPositionAt).sceneObject;

        skeleton.tailBone = Bone(body, DogRig.Tail, DogRig.TailAt, material);
        skeleton.footBoneFR = Bone(body, DogRig.LegFR, DogRig.HipFR, material, mirror: true);
        skeleton.footBoneFL = Bone(body, DogRig.LegFL, DogRig.HipFL, material);
        skeleton.footBoneBR = Bone(body, DogRig.LegBR, DogRig.HipBR, material, mirror: true);
        skeleton.footBoneBL = Bone(body, DogRig.LegBL, DogRig.HipBL, material);

        var fur = PartLibrary.BasePalette();
        Dress(skeleton.headBone, PartLibrary.BaseShape(DogPart.Head), fur);
        Dress(skeleton.earBoneL, PartLibrary.BaseShape(DogPart.Ear), fur);
        Dress(skeleton.earBoneR, PartLibrary.BaseShape(DogPart.Ear), fur);
        Dress(skeleton.bodyBone, PartLibrary.BaseShape(DogPart.Body), fur);
        Dress(skeleton.tailBone, PartLibrary.BaseShape(DogPart.Tail), fur);
        var leg = PartLibrary.BaseShape(DogPart.Foot);
        foreach (var foot in new[] { skeleton.footBoneFR, skeleton.footBoneFL, skeleton.footBoneBR, skeleton.footBoneBL }) Dress(foot, leg, fur);
        return root;
    }

    private static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = at;
        return o.transform;
    }

    /// <summary>A bone on a joint of its own, with a child holding its mesh.</summary>
    private static DogSkeleton.Bone Bone(Transform parent, string name, Vector3 at, Material material, bool mirror = false)
    {
        var origin = Joint(parent, name, at);
        return Wire(origin, origin, name, material, mirror);
    }

    /// <summary>An ear bone, placed by the dog's head size, with the joint that lets it flop between it and its mesh.</summary>
    private static DogSkeleton.Bone Ear(Transform head, string name, Vector3 at, Material material, bool mirror)
    {
        var origin = Joint(head, name, at);
        var swing = Joint(origin, DogRig.Swing, Vector3.Zero);
        return Wire(origin, swing, name, material, mirror);
    }

    private static DogSkeleton.Bone Wire(Transform origin, Transform holderParent, string name, Material material, bool mirror)
    {
        var bone = origin.sceneObject.AddComponent<DogSkeleton.Bone>();
        var holder = new SceneObject(name + " Mesh");
        holder.transform.SetParent(holderParent, false);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        var filter = holder.AddComponent<PartFilter>();
        filter.target = renderer;
        filter.mirror = mirror;
        bone.origin = origin;
        bone.filter = filter;
        bone.renderer = renderer;
        return bone;
    }

    private static void Dress(DogSkeleton.Bone? bone, PartShape shape, PartPalette fur)
    {
        bone!.filter!.Show(shape);
        bone.filter.Paint(fur);
    }
}
