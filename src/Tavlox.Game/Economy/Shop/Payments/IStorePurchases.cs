namespace Tavlox.Economy;

/// <summary>A phone's store, which sells the gem bundles itself and says when a purchase is done.</summary>
public interface IStorePurchases
{
    bool IsInitialized { get; }

    /// <summary>The store's price of a bundle, in the player's money.</summary>
    string? LocalPrice(int bundleId);

    void BuyConsumable(int bundleId);
}
