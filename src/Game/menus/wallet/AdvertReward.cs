/// <summary>
/// What a watched advert of the currency store pays: the coins and the bones its card shows, into the wallet, then every
/// wallet on screen refreshes and the save is written. A plain object, so it pays even when the store that asked for the
/// advert is gone by the time the video ends.
/// </summary>
public sealed class AdvertReward
{
    public const string ItemType = "IAP";
    public const string ItemId = "AD";

    private readonly int _coins;
    private readonly int _bones;

    public AdvertReward(Data.IAP offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        _coins = offer.coins;
        _bones = offer.bones;
    }

    public void Pay()
    {
        ResourceStash.AddCoins(_coins, ItemType, ItemId);
        if (_bones > 0) ResourceStash.AddBones(_bones, ItemType, ItemId);
        Derud.Publisher.Publish(Derud.Topics.PlayerStashUpdate);
        Saver.Instance.Save();
    }
}
