namespace Tavlox.Server.Accounts;

/// <summary>The outside services that can vouch for a player.</summary>
public enum SignInService
{
    DesktopStore,
    Mobile,
    Android,
}
