namespace Tavlox.App;

/// <summary>Templates and pictures by path, whatever its case: those of the bundles, and else the built-in ones.</summary>
public static partial class RessourcesBank
{
    public enum AssetSource { BUNDLE, RESOURCES }

    sealed record MonoAsset(object asset, AssetSource loadSource);

    public static bool logProcess;

    /// <summary>A built-in asset wins over a bundle's asset of the same key.</summary>
    public static bool preferResourceToBundle = true;

    static readonly Dictionary<string, MonoAsset> assetBank = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A template (<see cref="SceneObject"/>) or a <see cref="Sprite"/>; none when there is no such thing.</summary>
    public static T? GetAsset<T>(string assetPath) where T : class
    {
        if (assetBank.TryGetValue(assetPath, out var known))
            return known.asset as T;

        object? builtIn = typeof(T) == typeof(Sprite) ? BuiltInSprite(assetPath) : Templates.Find(assetPath);
        if (builtIn != null)
            AddAsset(builtIn, assetPath, AssetSource.RESOURCES);
        return builtIn as T;
    }

    public static void AddAsset(object asset, string path, AssetSource src)
    {
        assetBank[path] = new(asset, src);
        if (logProcess)
            Log.Info($"{path}  {src}");
    }

    static Sprite? BuiltInSprite(string path) => path.Split(':') is [var atlas, var name] && IsAtlas(atlas)
        ? Sprite.Find(path) ?? Sprite.AllIn(atlas).Find(sprite => sprite.Name.Contains(name))
        : Sprite.Find(path);

    static bool IsAtlas(string path) => path.EndsWith("_atlas", StringComparison.OrdinalIgnoreCase);

    /// <summary>Files each picture of a mounted bundle under its path inside the bundle, without extension or dots.</summary>
    static void MemoryAssetBundle(string bundleName)
    {
        foreach (var file in Content.List(ArtFolder + bundleName))
        {
            var picture = Path.ChangeExtension(file, null)[ArtFolder.Length..];
            var key = picture[(bundleName.Length + 1)..].Replace(".", "");
            if (IsAtlas(key) && Sprite.AllIn(picture) is { Count: > 0 } sprites)
                sprites.ForEach(sprite => Register(sprite, sprites.Count > 1 ? $"{key}:{sprite.Name}" : key));
            else
                Register(Sprite.Named(picture), key);
        }
    }

    static void Register(Sprite bundled, string key)
    {
        if (preferResourceToBundle && Sprite.Find(key) is { } builtIn)
            AddAsset(builtIn, key, AssetSource.RESOURCES);
        else
            AddAsset(bundled, key, AssetSource.BUNDLE);
    }

    [OnBoot]
    internal static void Boot()
    {
        assetBank.Clear();
        Array.Clear(progressList);
        (logProcess, preferResourceToBundle, OnLoadingBundleEnd) = (false, true, null);
    }
}
