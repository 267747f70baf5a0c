namespace Tavlox.Economy;

/// <summary>What this desktop build has of the stores: neither ever starts, so nothing is sold for money.</summary>
public sealed class NoStore : IStorePayments, IStorePurchases
{
    public static readonly NoStore Instance = new();

    public bool IsValid => false;
    public bool IsInitialized => false;

    public event Action<bool, int, ulong>? PurchaseAuthorized { add { } remove { } }

    public string? LocalPrice(int bundleId) => null;

    public void BuyConsumable(int bundleId) { }
}
