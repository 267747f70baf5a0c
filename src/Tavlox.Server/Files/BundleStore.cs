namespace Tavlox.Server.Files;

/// <summary>The art bundles that the game downloads, each read from the content folder when first asked for.</summary>
sealed class BundleStore(string contentFolder)
{
    static readonly string[] Names =
    [
        "ld_deco", "ld_object", "ld_ai", "ld_background", "editor_thumbnail", "skin_part", "skin_part_thumbnail", "emots",
    ];

    readonly Dictionary<string, Lazy<Bundle>> bundles =
        Names.ToDictionary(name => name, name => new Lazy<Bundle>(() => new Bundle(Path.Combine(contentFolder, "art"), name)));

    public IEnumerable<Bundle> All => bundles.Values.Select(bundle => bundle.Value);

    public Bundle? Find(string name) => bundles.GetValueOrDefault(name)?.Value;
}
