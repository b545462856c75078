using Engine;
using Rooms.Client;

/// <summary>
/// A bot's looks: a dog of the park the round is dressed in, and now and then one of that park's costumes
/// and hats, so the bots of a park look like they live there and not like each other. The master picks once
/// per bot and publishes the pick with the bot's dog id, as a human's looks are published, so every client
/// (a late joiner too) builds the same bot.
/// </summary>
public static class BotCosmetics
{
    /// <summary>About half the bots dress up; a costume or a hat on every bot would hide their dogs.</summary>
    public const float CostumeChance = 0.5f;

    /// <summary>Half the bots wear a hat, independently of the costume.</summary>
    public const float HatChance = 0.5f;

    /// <summary>The park the room is dressed in (its "world" property), the starter park when unset.</summary>
    public static WorldType WorldOf(Room? room)
    {
        if (room == null || !room.CustomProperties.TryGetValue(Net.RoomPropertyKeys.World, out var value)) return WorldType.Pawmead;
        int world = value switch
        {
            int i => i,
            long l => (int)l,
            byte b => b,
            short s => s,
            _ => (int)WorldType.Pawmead,
        };
        return Enum.IsDefined((WorldType)world) && world != (int)WorldType.None ? (WorldType)world : WorldType.Pawmead;
    }

    /// <summary>A random look of the park from the shared random source; the default dog when the park has no dogs.</summary>
    public static CosmeticGroup Pick(WorldType world)
    {
        var group = new CosmeticGroup();
        var dog = PickFrom(DataLibrary.dogs, world);
        if (dog != null) group.dog = dog.ID;
        if (RandomSource.value < CostumeChance) group.costume = PickFrom(DataLibrary.costumes, world)?.ID ?? "";
        if (RandomSource.value < HatChance) group.hat = PickFrom(DataLibrary.hats, world)?.ID ?? "";
        return group;
    }

    private static T? PickFrom<T>(List<T> items, WorldType world) where T : Data.Item
    {
        int count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].world == world) count++;
        }
        if (count == 0) return null;
        int pick = RandomSource.Range(0, count);
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].world != world) continue;
            if (pick-- == 0) return items[i];
        }
        return null;
    }
}
