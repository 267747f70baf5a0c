namespace Tavlox.Engine;

/// <summary>Opens addresses in the player's browser or mail client, where the host connects one.</summary>
public static class WebLinks
{
    public static Action<Uri>? Opener { get; set; }

    /// <summary>Anything but a web or mail address is refused, since the system would run it as a program or a file.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Opener?.Invoke(uri);
        else
            Log.Warning("Refused to open " + address);
    }

    [OnBoot]
    internal static void Reset() => Opener = null;
}
