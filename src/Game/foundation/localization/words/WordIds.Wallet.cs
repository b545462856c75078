namespace Localization;

public static partial class WordIds
{
    /// <summary>The confirm pop-up and the currency store.</summary>
    public static class Wallet
    {
        public const string ConfirmTitle = "confirm_purchase.title";
        public const string StoreTitle = "iap.title";
        public const string StoreWatch = "iap.watch_btn";
    }
}
