namespace Tavlox.Api;

/// <summary>
/// What the server's client needs of the game above it: where the player is, and how to send them back when the
/// server drops them. The shell puts its own in <see cref="ApiConnection.Host"/> at start.
/// </summary>
public interface IClientHost
{
    /// <summary>The boot screen is up; it has no toasts, and reports failures on its own panels.</summary>
    bool IsBooting { get; }

    /// <summary>The player is on the first-time road to a published level, whose step the server must not take back.</summary>
    bool InFastPublish { get; }

    /// <summary>The ambience that the editor now applies to the level.</summary>
    int CurrentAmbience { get; }

    /// <summary>The names of the art bundles, in the order in which the game loads them.</summary>
    IReadOnlyList<string> AssetBundles { get; }

    /// <summary>The menus show the sign-in panel.</summary>
    bool ConnectionMenuShown { get; }

    void ReloadProfile();

    /// <summary>Shows the failure notice with this term.</summary>
    void NoticeFailure(string term);

    /// <summary>The boot screen asks the player to try again.</summary>
    void RetryBoot();

    void ShowServerUnreachable(bool tryReconnect);

    /// <summary>Signs in again with the stored token.</summary>
    void SignInAgain();

    void BackToMainScene(bool connectionMenuShown);
}
