using System.Text;

namespace Tavlox.Server.Chat;

/// <summary>
/// One packet on its way out. A message for everybody is one frame shared by all their sessions, so it is encoded once.
/// </summary>
sealed class EngineFrame(string text)
{
    byte[]? utf8;

    public string Text => text;

    // Two sessions may encode it at once; both get the same bytes.
    public ReadOnlyMemory<byte> Utf8 => utf8 ??= Encoding.UTF8.GetBytes(text);

    public static EngineFrame Of(char type, string data = "") => new(type + data);
}
