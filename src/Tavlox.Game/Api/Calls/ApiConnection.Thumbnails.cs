using Tavlox.Core;

namespace Tavlox.Api;

// Level thumbnails travel outside the request layer: no resend, no status policy, and a failure is only logged.
public static partial class ApiConnection
{
    public static string ThumbnailFolder => Flags.IsDebugBuild ? "thumbnails_dev" : "thumbnails_prod";

    public static string ThumbnailName(int levelId) => $"thumbnail_{levelId}.png";

    public static string ThumbnailUrl(int levelId) => $"{Hosts.Server}/{ThumbnailFolder}/{ThumbnailName(levelId)}";

    /// <summary>
    /// Shows the picture in the image and hands it to <paramref name="shown"/>, unless the image is gone by then.
    /// </summary>
    public static void LevelDownloadImage(string url, Image image, Action<Sprite>? shown = null) =>
        Http.Send(new HttpRequest(HttpMethod.Get, new Uri(url)), result =>
        {
            if (result.Answer == null)
                Log.Warning($"Request Finished with Error! {result.Failure}");
            if (result.Answer is not { IsSuccess: true } answer || !image.Exists)
                return;
            if (Sprite.Decode(answer.Body) is not { } sprite)
                return;

            image.Sprite = sprite;
            shown?.Invoke(sprite);
        });

    /// <summary>Uploads a PNG of the data folder. The server takes it from the level's author only.</summary>
    public static void LevelUploadImage(string fileName, string? newName, string repositoryName)
    {
        var key = $"{repositoryName}/{(string.IsNullOrEmpty(newName) ? fileName : newName)}";
        if (ReadThumbnail(fileName) is not { } picture)
            return;

        var address = new UriFactory { method = key, token = Token }.GetUri();
        Http.Send(new HttpRequest(HttpMethod.Put, address) { Upload = (picture, "image/png") }, result =>
        {
            if (result.Answer is { IsSuccess: true })
                Log.Info($"thumbnail upload result: {key} stored");
            else
                Log.Error($"thumbnail upload result: {key} failed: {result.Failure ?? result.Answer?.StatusText}");
        });
    }

    static byte[]? ReadThumbnail(string fileName)
    {
        try
        {
            return File.ReadAllBytes(DataFolder.PathOf(fileName));
        }
        catch (Exception failure) when (failure is ArgumentException || AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning($"thumbnail upload result: {failure.Message}");
            return null;
        }
    }
}
