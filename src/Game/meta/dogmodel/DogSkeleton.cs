using System.Numerics;
using DogModel;
using Engine;

/// <summary>
/// The skeleton of a dog model: ten skinnable bones, the stick anchor at the mouth and the hat anchor.
/// <see cref="ApplySkin"/> dresses the model as a dog of the data library wearing a costume and a hat. The model
/// takes one reference on every item it shows and keeps it until it is destroyed (<see cref="Dispose"/>), re-skins
/// included; a copy of a dressed model takes references of its own.
/// </summary>
public sealed partial class DogSkeleton : Component, IDisposable
{
    /// <summary>Where a carried bone is attached: at the mouth, with no offset of its own.</summary>
    public SceneObject? stickBone;
    /// <summary>An anchor on top of the head.</summary>
    public SceneObject? hatPostion;
    public Bone? hatBone;
    public Bone? headBone;
    public Bone? earBoneR;
    public Bone? earBoneL;
    public Bone? bodyBone;
    public Bone? tailBone;
    public Bone? footBoneFR;
    public Bone? footBoneFL;
    public Bone? footBoneBR;
    public Bone? footBoneBL;
    /// <summary>The items whose parts this model holds.</summary>
    public List<Data.Item> references = new();

    private Data.Dog? _dog;
    // How many entries of references this model has counted itself; a copy starts with none.
    [NonSerialized] private int _counted;

    public Data.Dog? dog => _dog;

    protected override void Awake()
    {
        for (int i = _counted; i < references.Count; i++) references[i].IncreaseRef();
        _counted = references.Count;
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// Shows the dog <paramref name="dogID"/> (the default dog when no dog has that id) wearing the costume and the
    /// hat; an empty id means none. A costume that names no record is shown as none; a hat that names no record
    /// leaves the hat as it was.
    /// </summary>
    public void ApplySkin(string dogID, string costumeID, string hatID)
    {
        dogID ??= "";
        costumeID ??= "";
        hatID ??= "";
        Log.Green("ApplySkin: dog: " + dogID + ", cos: " + costumeID + ", hat: " + hatID);
        var dogRecord = DataLibrary.GetDogWithID(dogID) ?? DataLibrary.GetDogWithID(DogBuilder.DefaultDogID);
        if (dogRecord == null)
        {
            Log.Warning("ApplySkin: neither dog " + dogID + " nor the default dog is in the data library; the model keeps its look.");
            return;
        }
        Hold(dogRecord);
        _dog = dogRecord;

        // Every move below is made from the rest pose, so however often the shop re-skins a model the ears never
        // wander and the head and hat never grow. A hat id that names no hat keeps the hat that is on.
        bool hatChanges = hatID.Length == 0 || DataLibrary.GetHatWithID(hatID) != null;
        ResetBones(hatChanges);

        SwapOutHead(dogRecord.head, dogRecord.ear);
        SetHatPosition(hatID);
        var size = dogRecord.headSize;
        if (earBoneL?.origin != null) earBoneL.origin.localPosition += size;
        if (earBoneR?.origin != null) earBoneR.origin.localPosition += new Vector3(size.X, size.Y, -size.Z);
        if (headBone?.origin != null) headBone.origin.localScale *= dogRecord.headScale;
        if (hatBone?.origin != null) hatBone.origin.localPosition = dogRecord.hatOffset + DogRig.HatLift;

        var costume = costumeID.Length > 0 ? DataLibrary.GetCostumeWithID(costumeID) : null;
        if (costume != null)
        {
            Hold(costume);
            SwapOutBody(costume.body, costume.tail, costume.foot);
        }
        else SwapOutBody(dogRecord.body, dogRecord.tail, dogRecord.foot);

        if (hatID.Length == 0)
        {
            hatBone?.filter?.Clear();
            return;
        }
        var hat = DataLibrary.GetHatWithID(hatID);
        if (hat == null) return;
        Hold(hat);
        if (hatBone?.origin != null)
        {
            hatBone.origin.localScale *= hat.scale;
            hatBone.origin.localRotation = QuaternionX.Euler(hat.rotation);
            if (dogRecord.hatStamp && hat.stamp) hatBone.origin.localPosition -= new Vector3(0f, DogRig.StampDrop, 0f);
        }
        SwapOutHat(hat.part.mesh, hat.part.texture);
    }

    /// <summary>
    /// Puts the bones a skin moves back where the base model has them: the ears (before the dog's head size), the head
    /// (at one head unit) and the hat (its joint and its holder; with <paramref name="hat"/> false the hat stays as it is).
    /// </summary>
    public void ResetBones(bool hat = true)
    {
        if (earBoneL?.origin != null) earBoneL.origin.localPosition = DogRig.EarBaseL;
        if (earBoneR?.origin != null) earBoneR.origin.localPosition = DogRig.EarBaseR;
        if (headBone?.origin != null) headBone.origin.localScale = new Vector3(DogRig.HeadUnit);
        if (!hat || hatBone?.origin == null) return;
        hatBone.origin.localScale = Vector3.One;
        hatBone.origin.localRotation = Quaternion.Identity;
        if (hatBone.filter != null) hatBone.filter.transform.localPosition = Vector3.Zero;
    }

    /// <summary>The head bone gets the head part; both ear bones the ear part, or nothing when it has no shape.</summary>
    public void SwapOutHead(Data.Part head, Data.Part ear)
    {
        Show(headBone, head.mesh, null);
        SetTexture(headBone, head.texture);
        if (ear.mesh is PartShape)
        {
            Show(earBoneR, ear.mesh, null);
            Show(earBoneL, ear.mesh, null);
            SetTexture(earBoneR, ear.texture);
            SetTexture(earBoneL, ear.texture);
        }
        else
        {
            earBoneR?.filter?.Clear();
            earBoneL?.filter?.Clear();
        }
    }

    /// <summary>The body, tail and four feet; a costume's parts are worn over the dog's own where they say so.</summary>
    public void SwapOutBody(Data.Part body, Data.Part tail, Data.Part foot)
    {
        Show(bodyBone, body.mesh, _dog?.body);
        Show(tailBone, tail.mesh, _dog?.tail);
        Show(footBoneFR, foot.mesh, _dog?.foot);
        Show(footBoneFL, foot.mesh, _dog?.foot);
        Show(footBoneBR, foot.mesh, _dog?.foot);
        Show(footBoneBL, foot.mesh, _dog?.foot);
        SetTexture(bodyBone, body.texture);
        SetTexture(tailBone, tail.texture);
        SetTexture(footBoneFR, foot.texture);
        SetTexture(footBoneFL, foot.texture);
        SetTexture(footBoneBR, foot.texture);
        SetTexture(footBoneBL, foot.texture);
    }

    public void SwapOutHat(EngineObject? mesh, EngineObject? texture)
    {
        Show(hatBone, mesh, null);
        SetTexture(hatBone, texture);
    }

    /// <summary>Places the hat's holder at the offset of the hat with that id; with no such hat it stays where it is.</summary>
    public void SetHatPosition(string hatID)
    {
        var holder = hatBone?.filter;
        if (holder == null) return;
        foreach (var hat in DataLibrary.hats)
            if (hat.ID == hatID) holder.transform.localPosition = hat.offset;
    }

    /// <summary>Paints the bone's part with the palette; the bone gets a material of its own the first time, so tinting one dog tints no other.</summary>
    public void SetTexture(Bone? bone, EngineObject? texture)
    {
        if (bone?.filter == null) return;
        if (bone.renderer != null) _ = bone.renderer.material;
        bone.filter.Paint(texture as PartPalette);
    }

    /// <summary>Releases every item this model holds. Runs when the model is destroyed; safe to call again.</summary>
    public void Dispose()
    {
        for (int i = 0; i < _counted && i < references.Count; i++) references[i].DecreaseRef();
        references.Clear();
        _counted = 0;
    }

    private void Hold(Data.Item item)
    {
        PartLibrary.Provide(item);
        item.IncreaseRef();
        references.Add(item);
        _counted++;
    }

    private static void Show(Bone? bone, EngineObject? mesh, Data.Part? dogPart)
    {
        if (bone?.filter == null) return;
        var shape = mesh as PartShape;
        if (shape != null && shape.mode != ShapeMode.Own && dogPart != null)
            bone.filter.Show(shape, dogPart.mesh as PartShape, dogPart.texture as PartPalette);
        else bone.filter.Show(shape);
    }
}
