namespace Cosmetics;

/// <summary>The dogs, costumes and hats whose home is one park.</summary>
public static class Filter
{
    public sealed class Items
    {
        public List<Data.Dog> dogs = new();
        public List<Data.Costume> costumes = new();
        public List<Data.Hat> hats = new();
    }

    /// <summary>New lists, each in sheet order.</summary>
    public static Items GetItemsFromWorld(WorldType type)
    {
        var items = new Items();
        foreach (var dog in DataLibrary.dogs)
        {
            if (dog.world == type) items.dogs.Add(dog);
        }
        foreach (var costume in DataLibrary.costumes)
        {
            if (costume.world == type) items.costumes.Add(costume);
        }
        foreach (var hat in DataLibrary.hats)
        {
            if (hat.world == type) items.hats.Add(hat);
        }
        return items;
    }
}
