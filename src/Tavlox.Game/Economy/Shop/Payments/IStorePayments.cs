namespace Tavlox.Economy;

/// <summary>
/// The desktop store's side of a purchase: it asks the player to authorise an order that the game's server created,
/// and says how the player answered.
/// </summary>
public interface IStorePayments
{
    /// <summary>Connected, so that an order can be authorised.</summary>
    bool IsValid { get; }

    /// <summary>Whether the player authorised it, the store's id of the game, and the order.</summary>
    event Action<bool, int, ulong>? PurchaseAuthorized;
}
