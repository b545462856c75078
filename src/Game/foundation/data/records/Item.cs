namespace Data;

/// <summary>What dogs, costumes and hats share: one row of their sheet.</summary>
public abstract class Item : RefCountAsset
{
    /// <summary>The row's line number in its sheet; the first row after the header is 1.</summary>
    public int index { get; init; }
    public string ID { get; init; } = "";
    /// <summary>Word id of the item's display name.</summary>
    public string name { get; init; } = "";
    /// <summary>Price in coins in the shop.</summary>
    public int cost { get; init; }
    /// <summary>Player level needed to buy it.</summary>
    public int unlockLevel { get; init; }
    public WorldType world { get; init; }
    public Acquisition acquisition { get; init; }

    public virtual bool IsOwned => false;

    /// <summary>The name every screen shows: the word of <see cref="name"/>, or the name as it stands when it has no word.</summary>
    public string DisplayName => Localization.Translator.GetWordOrText(name);

    public override string ToString() => $"{GetType().Name} {ID}";
}
