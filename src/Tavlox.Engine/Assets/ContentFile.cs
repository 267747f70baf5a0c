using System.Text;

namespace Tavlox.Engine;

/// <summary>One file of the game's content, on disk or inside a mounted bundle.</summary>
public sealed class ContentFile(string path, Func<byte[]> read)
{
    /// <summary>The path below the content folder, with forward slashes.</summary>
    public string Path => path;

    public byte[] ReadBytes() => read();

    public string ReadText() => Encoding.UTF8.GetString(read()).TrimStart('\uFEFF');
}
