namespace Tavlox.Economy;

/// <summary>The pictures of a downloaded bundle, by their lower-case paths inside it.</summary>
public sealed class SkinBundle(IReadOnlyList<string> assetNames, Func<string, Sprite?> load)
{
    const string Folder = "art/avatar_skins";

    public IReadOnlyList<string> AssetNames => assetNames;

    public Sprite? Load(string assetName) => load(assetName);

    /// <summary>Shows a zip's pictures; false when it is damaged.</summary>
    public static bool TryOpen(byte[] zip, out SkinBundle bundle)
    {
        bundle = new([], _ => null);
        if (!Content.Mount(Folder, zip))
            return false;

        var files = Content.List(Folder).ToDictionary(file => file[(Folder.Length + 1)..].ToLowerInvariant());
        bundle = new([.. files.Keys], name => files.TryGetValue(name, out var file)
            ? Sprite.Find(Path.ChangeExtension(file, null)[AppearenceBank.ROOT.Length..])
            : null);
        return true;
    }
}
