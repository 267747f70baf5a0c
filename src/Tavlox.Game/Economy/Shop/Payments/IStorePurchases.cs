namespace Tavlox.Economy;

/// <summary>
/// A phone's store: it sells consumable products by id, with a dialog of its own, and says how each purchase went. A
/// purchase stays pending at the store until it is confirmed.
/// </summary>
public interface IStorePurchases
{
    bool IsInitialized { get; }

    /// <summary>Registers the products; completes with null once ready, or with the reason it failed.</summary>
    void Initialize(IReadOnlyList<string> consumableIds, Action<string?> done);

    /// <summary>Known to the store and on sale now.</summary>
    bool IsPurchasable(string productId);

    /// <summary>The store's price text of a product, in the player's money.</summary>
    string? LocalPrice(string productId);

    void Purchase(string productId);

    /// <summary>A finished purchase, by product id; confirming it ends it at the store.</summary>
    event Action<string>? PurchaseCompleted;

    /// <summary>A product id and the store's reason.</summary>
    event Action<string, string>? PurchaseFailed;

    void ConfirmPurchase(string productId);
}
