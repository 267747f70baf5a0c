namespace Tavlox.Economy;

/// <summary>
/// Pictures of body parts by part and by collection, from the built-in art or from the avatar skin bundle. A picture's
/// file is named as its part, a "_" and its collection, as in "head_pirate".
/// </summary>
public static class AppearenceBank
{
    public const string FILE_TYPE = ".svg";
    public const string ROOT = "art/";
    public const string MAIN_PATH = "Character/Mesh/";
    public const string DEFAULT_COLLECTION_SKIN = "0";

    // The built-in pictures of the default collection are those of the default outfit. It has no hair or moustache.
    static readonly Dictionary<string, string> DefaultPieces = new()
    {
        ["head"] = "fur_default:head", ["armFront"] = "fur_default:arm", ["armBack"] = "fur_default:arm",
        ["legFront"] = "fur_default:leg", ["legBack"] = "fur_default:leg", ["earFront"] = "fur_default:ear",
        ["earBack"] = "fur_default:ear", ["magicStick"] = "stick_default:stick", ["body"] = "fur_default:body",
        ["tail"] = "fur_default:tail", ["nose"] = "fur_default:nose", ["eyeFront"] = "fur_default:eye",
        ["eyeBack"] = "fur_default:eye",
    };

    /// <summary>Where the avatar skin bundle is downloaded from; none is set by default.</summary>
    public static string URL_BUNDLE { get; set; } = "";

    /// <summary>Body part, then collection, to picture.</summary>
    public static Dictionary<string, Dictionary<string, Sprite>> SkinBank { get; set; } = [];

    public static void LoadAllSkin() => SkinBank = [];

    /// <summary>The default collection's picture of every body part that has one.</summary>
    public static void LoadAllSkin_base()
    {
        SkinBank = [];
        foreach (var part in AppearenceDesc.BodyParts)
        {
            SkinBank[part] = [];
            Add(part, $"{part}_{DEFAULT_COLLECTION_SKIN}", LoadResource($"{MAIN_PATH}{part}/{part}_{DEFAULT_COLLECTION_SKIN}"));
        }
    }

    /// <summary>Every picture found in the art folders of the body parts.</summary>
    public static void LoadAllSkin_old()
    {
        SkinBank = [];
        var files = Content.List(ROOT + MAIN_PATH);
        foreach (var folder in files.Select(file => Path.GetDirectoryName(file)!.Replace('\\', '/')).Distinct())
        {
            var part = folder[(ROOT + MAIN_PATH).Length..];
            SkinBank[part] = [];
            foreach (var file in files.Where(file => Path.GetDirectoryName(file)!.Replace('\\', '/') == folder))
            {
                if (file.EndsWith(FILE_TYPE, StringComparison.OrdinalIgnoreCase))
                    Add(part, Path.GetFileNameWithoutExtension(file), LoadResource($"{MAIN_PATH}{part}/{Path.GetFileNameWithoutExtension(file)}"));
            }
        }
    }

    /// <summary>Downloads the avatar skin bundle and adds its pictures; a failed download leaves the bank as it was.</summary>
    public static IEnumerable<Wait> LoadBundleOnServer(Action<string>? failed = null)
    {
        if (!Uri.TryCreate(URL_BUNDLE, UriKind.Absolute, out var address))
        {
            failed?.Invoke("No address is set for the avatar skin bundle.");
            yield break;
        }

        HttpResult? download = null;
        Http.Send(new HttpRequest(HttpMethod.Get, address), result => download = result);
        yield return Wait.Until(() => download != null);

        if (download!.Value.Answer is not { IsSuccess: true } answer || !SkinBundle.TryOpen(answer.Body, out var bundle))
            failed?.Invoke(download.Value.Failure ?? $"status {download.Value.Answer?.Status}, or a damaged file");
        else
            LoadAllAsset(bundle);
    }

    /// <summary>Adds a bundle's pictures; its asset names are lower-case paths, so are the parts it adds.</summary>
    public static void LoadAllAsset(SkinBundle bundle)
    {
        var prefix = (ROOT + MAIN_PATH).ToLowerInvariant();
        foreach (var assetName in bundle.AssetNames)
        {
            var path = assetName.Replace(prefix, "");
            var part = path.Split('/')[0];
            SkinBank.TryAdd(part, []);
            Add(part, Path.GetFileNameWithoutExtension(path), bundle.Load(assetName));
        }
    }

    public static Sprite? GetSkinPart(string type, string name) =>
        SkinBank.GetValueOrDefault(type.ToLowerInvariant()) is { Count: > 0 } meshes ? meshes.GetValueOrDefault(name) : null;

    public static Sprite? GetRandomSkinPart(string type) =>
        SkinBank.GetValueOrDefault(type.ToLowerInvariant()) is { Count: > 0 } meshes
            ? meshes.ElementAt(Rng.Range(0, meshes.Count)).Value
            : null;

    public static AppearenceDesc GetRandomAppearence() => AppearenceDesc.Of(GetRandomSkinPart);

    public static AppearenceDesc GetCollectionAppearence(string collection) =>
        AppearenceDesc.Of(part => GetSkinPart(part, collection));

    // A picture is kept under the text after the first "_" of its name: its collection.
    static void Add(string part, string assetName, Sprite? mesh)
    {
        if (mesh is { Exists: true } && assetName.IndexOf('_') is >= 0 and var cut)
            SkinBank[part][assetName[(cut + 1)..]] = mesh;
    }

    static Sprite? LoadResource(string path)
    {
        var (folder, file) = (Path.GetDirectoryName(path)!.Replace('\\', '/'), Path.GetFileName(path));
        var part = folder[MAIN_PATH.Length..];
        if (file == $"{part}_{DEFAULT_COLLECTION_SKIN}" && DefaultPieces.TryGetValue(part, out var piece))
            return Sprite.Find(SkinParts.Art + "default/" + piece);
        return Sprite.Find(path);
    }
}
