namespace Data;

/// <summary>An offer of the currency store.</summary>
public sealed class IAP
{
    public string ID { get; init; } = "";
    /// <summary>Word id of the card title.</summary>
    public string name { get; init; } = "";
    /// <summary>Picture file name under "Textures/IAP/".</summary>
    public string texture { get; init; } = "";
    public float price { get; init; }
    public int coins { get; init; }
    public int bones { get; init; }
    /// <summary>The free offer granted for watching a rewarded advert.</summary>
    public bool isWatchAD { get; init; }
    /// <summary>A marker only the currency store reads.</summary>
    public bool offerFlag { get; init; }
}
