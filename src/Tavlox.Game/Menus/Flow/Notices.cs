namespace Tavlox.Menus;

/// <summary>The toasts with which a screen says how a request went.</summary>
public static class Notices
{
    const float Seconds = 3;

    public static void Success(string term) => ToastManager.Instance.ShowToast(Localisation.Translate(term), Seconds, false);

    public static void Failure(string term) => ToastManager.Instance.ShowToast(Localisation.Translate(term), Seconds, true);
}
