namespace Tavlox.Economy;

/// <summary>What every way of paying tells the server: the device's money and the player's language.</summary>
public static class PaymentHelper
{
    /// <summary>The ISO 4217 code of the money of the device's region, such as "USD" or "EUR".</summary>
    public static string GetISOCurrencySymbol() => ShopManager.CurrencyCode;

    /// <summary>The language's first two letters in capitals ("fr-FR" gives "FR"), or "EN" without one.</summary>
    public static string GetCurrentLanguageCode() =>
        Localisation.Language is { Length: >= 2 } code ? code[..2].ToUpperInvariant() : "EN";
}
