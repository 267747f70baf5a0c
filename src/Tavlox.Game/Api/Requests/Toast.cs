using Tavlox.Core;

namespace Tavlox.Api;

/// <summary>The plain two-second toast with which server calls tell the player something.</summary>
static class Toast
{
    const float Seconds = 2;

    public static void Show(string term)
    {
        // The boot scene has no toasts; its own panels report failures.
        if (!ApiConnection.Host.IsBooting)
            Shell.Current.ShowToast(Localisation.Translate(term), Seconds);
    }
}
