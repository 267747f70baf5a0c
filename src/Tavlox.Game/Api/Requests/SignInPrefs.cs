namespace Tavlox.Api;

/// <summary>The settings, each 0 or 1, that remember how the player last signed in or out.</summary>
public static class SignInPrefs
{
    public const string SignedInByEmail = "manuallyLoggedIn";
    public const string LoggedOutOfMobile = "hasLoggedOutManuallyFromMobileConnection";
    public const string LoggedOutOfStore = "hasLoggedOutManuallyFromSteamConnection";
}
