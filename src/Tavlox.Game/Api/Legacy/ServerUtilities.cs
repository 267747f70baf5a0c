namespace Tavlox.Api;

/// <summary>Values as the server's first format wrote them.</summary>
public static class ServerUtilities
{
    public static bool IntToBool(int i) => i != 0;

    public static DateTime UnixTimeStampToDateTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();

    /// <summary>Reads seconds since 1970, written as a number or as a text.</summary>
    public static DateTime SetJsonTimeToCs(Json json, string name) =>
        UnixTimeStampToDateTime(double.TryParse(json[name].ToString().Replace("\"", ""), out var seconds) ? seconds : 0);

    /// <summary>Shop purchases are not counted on the device: always -1.</summary>
    public static int GetNbShopObjectBought(string location) => -1;

    /// <inheritdoc cref="GetNbShopObjectBought"/>
    public static void SetNbShopObjectBought(string location, int value) { }
}
