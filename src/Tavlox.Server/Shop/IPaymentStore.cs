namespace Tavlox.Server.Shop;

/// <summary>
/// A desktop store that sells the gem bundles: it asks the player to authorise an order that this server started, and
/// says later whether that order was paid.
/// </summary>
public interface IPaymentStore
{
    /// <summary>Asks the store to bill the player for a bundle; gives the store's id of the order, or null if it will not.</summary>
    Task<ulong?> StartOrderAsync(string playerId, int bundleId, int priceInCents, string language);

    /// <summary>The bundle of an order of that player that the store has been paid for, or null.</summary>
    Task<int?> PaidBundleAsync(string playerId, ulong orderId);
}
