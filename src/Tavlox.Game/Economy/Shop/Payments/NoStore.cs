namespace Tavlox.Economy;

/// <summary>What this desktop build has of the stores: neither ever starts, so nothing is sold for money.</summary>
public sealed class NoStore : IStorePayments, IStorePurchases
{
    public static readonly NoStore Instance = new();

    public bool IsValid => false;
    public bool IsInitialized => false;

    public event Action<bool, int, ulong>? PurchaseAuthorized { add { } remove { } }
    public event Action<string>? PurchaseCompleted { add { } remove { } }
    public event Action<string, string>? PurchaseFailed { add { } remove { } }

    public void Initialize(IReadOnlyList<string> consumableIds, Action<string?> done) => done("No store on this platform");

    public bool IsPurchasable(string productId) => false;

    public string? LocalPrice(string productId) => null;

    public void Purchase(string productId) { }

    public void ConfirmPurchase(string productId) { }
}
