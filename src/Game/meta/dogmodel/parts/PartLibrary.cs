using Engine;

namespace DogModel;

/// <summary>
/// The procedural part library: the shapes and palettes that the items of the data library name by their part
/// paths. A dog's parts come from its breed (the sheet's "asset" column) dyed by its park; costumes and hats come
/// from their own tables. <see cref="Provide"/> registers an item's part resources before anyone references the
/// item, so that its reference count loads them the way it would load designer models.
/// </summary>
public static class PartLibrary
{
    // Geometry is plain data made from the tables, so it is built once per process and shared by every host.
    private static readonly Dictionary<(string, DogPart), ShapeGeometry> DogShapes = new();
    private static readonly Dictionary<(string, int), ShapeGeometry> CostumeShapesCache = new();
    private static readonly Dictionary<string, ShapeGeometry> HatShapes = new();

    /// <summary>Registers the shape and palette of each part of the item at the paths its record names.</summary>
    public static void Provide(Data.Item item)
    {
        switch (item)
        {
            case Data.Dog dog:
                var breed = Breeds.Find(AssetOf(dog.head.path, "_head"));
                Provide(dog, dog.head, () => MakeDogShape(breed, DogPart.Head), () => CoatPalettes.Build(dog.head.path, dog.world, breed));
                Provide(dog, dog.ear, () => MakeDogShape(breed, DogPart.Ear), () => CoatPalettes.Build(dog.ear.path, dog.world, breed));
                Provide(dog, dog.body, () => MakeDogShape(breed, DogPart.Body), () => CoatPalettes.Build(dog.body.path, dog.world, breed));
                Provide(dog, dog.tail, () => MakeDogShape(breed, DogPart.Tail), () => CoatPalettes.Build(dog.tail.path, dog.world, breed));
                Provide(dog, dog.foot, () => MakeDogShape(breed, DogPart.Foot), () => CoatPalettes.Build(dog.foot.path, dog.world, breed));
                break;
            case Data.Costume costume:
                var look = Costumes.Find(AssetOf(costume.body.path, "_body"));
                Provide(costume, costume.body, () => MakeCostumeShape(look, 0, costume.body.path), () => Costumes.Palette(costume.body.path, look));
                Provide(costume, costume.foot, () => MakeCostumeShape(look, 1, costume.foot.path), () => Costumes.Palette(costume.foot.path, look));
                Provide(costume, costume.tail, () => MakeCostumeShape(look, 2, costume.tail.path), () => Costumes.Palette(costume.tail.path, look));
                break;
            case Data.Hat hat:
                var hatLook = Hats.Find(AssetOf(hat.part.path, ""));
                Provide(hat, hat.part, () => MakeHatShape(hatLook, hat.part.path), () => Hats.Palette(hat.part.path, hatLook));
                break;
        }
    }

    /// <summary>The base model's own look before any skin: the default breed of the starter park.</summary>
    public static PartShape BaseShape(DogPart part) => MakeDogShape(Breeds.Default, part);

    public static PartPalette BasePalette() => CoatPalettes.Build(Breeds.DefaultName, WorldType.Pawmead, Breeds.Default);

    private static void Provide(Data.Item owner, Data.Part part, Func<PartShape> shape, Func<PartPalette> palette)
    {
        if (part.path.Length == 0) return;
        if (!Resources.Exists(part.path)) Resources.RegisterAsset(part.path, shape);
        var texture = part.path + Data.Part.TextureSuffix;
        if (!Resources.Exists(texture)) Resources.RegisterAsset(texture, palette);
        // An item referenced before its parts were registered loaded nothing; give it its parts now.
        if (owner.refCount > 0 && part.mesh == null) part.Load();
    }

    private static PartShape MakeDogShape(Breed breed, DogPart part)
    {
        if (!DogShapes.TryGetValue((breed.Name, part), out var geometry))
        {
            geometry = part switch
            {
                DogPart.Head => HeadShape.Build(breed),
                DogPart.Ear => EarShape.Build(breed),
                DogPart.Body => BodyShape.Build(breed),
                DogPart.Tail => TailShape.Build(breed),
                _ => LegShape.Build(breed),
            };
            DogShapes[(breed.Name, part)] = geometry;
        }
        return PartShape.Create(breed.Name + "_" + part.ToString().ToLowerInvariant(), geometry, ShapeMode.Own);
    }

    private static PartShape MakeCostumeShape(CostumeLook look, int piece, string path)
    {
        if (!CostumeShapesCache.TryGetValue((look.Name, piece), out var geometry))
        {
            geometry = piece switch { 0 => CostumeShapes.Body(look), 1 => CostumeShapes.Foot(look), _ => CostumeShapes.Tail(look) };
            CostumeShapesCache[(look.Name, piece)] = geometry;
        }
        var mode = piece == 2 ? CostumeShapes.TailMode(look) : ShapeMode.Overlay;
        return PartShape.Create(LastSegment(path), geometry, mode);
    }

    private static PartShape MakeHatShape(HatLook look, string path)
    {
        if (!HatShapes.TryGetValue(look.Name, out var geometry))
            HatShapes[look.Name] = geometry = HatShape.Build(look);
        return PartShape.Create(LastSegment(path), geometry, ShapeMode.Own);
    }

    /// <summary>The item's asset name: the last segment of a part path without the part's suffix.</summary>
    private static string AssetOf(string path, string suffix)
    {
        var last = LastSegment(path);
        return suffix.Length > 0 && last.EndsWith(suffix, StringComparison.Ordinal) ? last[..^suffix.Length] : last;
    }

    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
