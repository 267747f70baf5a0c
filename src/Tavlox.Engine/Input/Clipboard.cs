namespace Tavlox.Engine;

/// <summary>The system's clipboard where the host connects one, else the game's own.</summary>
public static class Clipboard
{
    static string own = "";
    static Func<string>? read;
    static Action<string>? write;

    public static string Text
    {
        get => read?.Invoke() ?? own;
        set
        {
            own = value;
            write?.Invoke(value);
        }
    }

    public static void Connect(Func<string> readText, Action<string> writeText) => (read, write) = (readText, writeText);

    [OnBoot]
    internal static void Reset() => (own, read, write) = ("", null, null);
}
