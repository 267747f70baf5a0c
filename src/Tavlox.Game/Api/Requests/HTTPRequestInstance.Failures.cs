/*
 * Decides what follows when a call is answered with an error status or not answered at all.
 * RequestCallback passes an answer through ApplyStatusPolicy before finishing the call, and goes
 * straight to ShowUnreachableServerPopup once its resends are used up. Depending on the status,
 * the policy drops the stored token, shows a toast or treats the server as unreachable. That last
 * path retries the boot, signs in again once, or opens the popup. The static flags are shared by
 * all calls and cleared by Reset at boot.
 */
using Tavlox.Core;

namespace Tavlox.Api;

// What an error status or a silent server does to the rest of the game.
public sealed partial class HTTPRequestInstance
{
    /// <summary>
    /// Compared with "less than", so 398 is still a readable answer and 399 is already an error.
    /// The constructor uses the same bound to skip reading on arrival.
    /// </summary>
    const int FirstErrorStatus = 399;

    /// <summary>While the popup is open, calls fail without being sent.</summary>
    public static bool unreachableServerPopupIsShown;

    public static bool SkipOpeningTransitionWhenAttemptingReconnection;
    public static int AuthenticationExitCounter;
    /// <summary>
    /// Limits automatic reconnection to one attempt until Reset clears it; later failures lead to
    /// the popup.
    /// </summary>
    public static bool didReconnectAttemptDuringSession;

    /// <summary>Forgets the stored token; false when there was none.</summary>
    public static bool InvalidateToken(bool showToast)
    {
        if (!StoredToken.Exists)
            return false;

        if (showToast)
            Toast.Show("Authorization error, you are disconnected");
        // The saved token and the one in memory go together, so that neither the next launch nor
        // the running game keeps using a refused token.
        StoredToken.Forget();
        SignedIn.Player.token = null;
        return true;
    }

    /// <summary>Returns whether the answer is one to read.</summary>
    bool ApplyStatusPolicy(HttpAnswer answer)
    {
        if (answer.Status < FirstErrorStatus)
            return true;

        // Reported for quiet refusals too. Statuses 429 and 507 do not get here, because
        // WaitsForRoom takes them first.
        SendErrorAnalytics(answer);
        switch (answer.Status)
        {
            case 400:
                ServerDebug.Print("Unauthorized error");
                InvalidateToken(showToast: true);
                break;
            case 401:
                ServerDebug.Print("Unauthorized error");
                // The result tells whether a token was stored: a player without one gets no
                // reconnection for a 401, only the failed call.
                if (InvalidateToken(showToast: false))
                    ShowUnreachableServerPopup(tryReconnect: true);
                break;
            case 417 or 423:
                // Quiet refusals: the caller decides what to tell the player.
                break;
            default:
                ServerDebug.Print(DescribeError(answer.Status));
                Toast.Show("ServerError");
                // A 404, for example, ends with the toast, whereas 500 and 502 also count as an
                // unreachable server.
                if (answer.Status is 500 or 502)
                    ShowUnreachableServerPopup(tryReconnect: true);
                break;
        }

        return false;
    }

    static string DescribeError(int status) => status switch
    {
        404 => "Authorization error",
        422 => "Validation error",
        500 => "Constraint error",
        502 => "Server down error",
        _ => "Unknown error",
    };

    /// <summary>
    /// Only the address up to its path is sent, since the query can hold the access token.
    /// </summary>
    void SendErrorAnalytics(HttpAnswer answer) => Shell.Current.SendEvent("Server", "ServerError", new()
    {
        ["serverCode"] = answer.Status,
        ["uri"] = uri.GetLeftPart(UriPartial.Path),
        ["Message"] = answer.StatusText,
    });

    static void ShowUnreachableServerPopup(bool tryReconnect)
    {
        Log.Info("The server is unreachable.");
        // During boot there is no session to restore, so the boot is retried and neither the
        // player's id nor the reconnection flag is touched.
        if (ApiConnection.Host.IsBooting)
        {
            ApiConnection.Host.RetryBoot();
            return;
        }

        SignedIn.Player.iD = "";
        if (tryReconnect && !didReconnectAttemptDuringSession)
            AttemptReconnection();
        else if (!unreachableServerPopupIsShown)
            ApiConnection.Host.ShowServerUnreachable(tryReconnect);
    }

    static void AttemptReconnection()
    {
        // Whatever the player was doing is about to vanish.
        ApiConnection.Host.NoticeFailure("Reconnecting");
        SkipOpeningTransitionWhenAttemptingReconnection = true;
        var connectionMenuShown = ApiConnection.Host.ConnectionMenuShown;

        Prefs.SetInt(SignInPrefs.LoggedOutOfStore, 0);
        Prefs.SetInt(SignInPrefs.SignedInByEmail, 0);
        Prefs.Save();

        ApiConnection.Host.SignInAgain();
        // From here on, another failure takes the popup branch, which keeps a dead server from
        // causing an endless round of reconnections.
        didReconnectAttemptDuringSession = true;
        ApiConnection.Host.BackToMainScene(connectionMenuShown);
    }
}
