/*
 * Serves the game's art bundles and its level thumbnails. Bundles come from the backend's store
 * and need no database, while a thumbnail is a row found by the level id in the requested file
 * name. Both thumbnail folders lead to the same handlers, and an upload is stored only if the
 * caller owns the level and the body passes IsSmallPng.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Tavlox.Server.Files;

/// <summary>Art bundles and level thumbnails. Development and release builds of the game share the same files.</summary>
static partial class FileCalls
{
    const int MaxThumbnailBytes = 1 << 20;
    /// <summary>
    /// Applies to each side separately: 1024 by 1024 passes, 1025 by 1 does not.
    /// </summary>
    const int MaxThumbnailPixels = 1024;

    /// <summary>
    /// These 16 bytes are the PNG signature, then the length and name of the header chunk, so the
    /// width follows at offset 16 and the height at 20.
    /// </summary>
    static readonly byte[] PngStart = [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8];

    public static void Map(Routes routes)
    {
        routes.Get("ApiInfoAssetBundles/getAllInfoAssetBundle", ListBundles).Public().WithoutDatabase();
        routes.Get("/AssetBundles/*", DownloadBundle).Public().WithoutDatabase();
        foreach (var folder in (string[])["/thumbnails_dev/*", "/thumbnails_prod/*"])
        {
            routes.Get(folder, DownloadThumbnail).Public();
            routes.Put(folder, UploadThumbnail);
            routes.Post(folder, UploadThumbnail);
        }
    }

    /// <summary>
    /// Versions are computed from the files, so the first listing reads and packs each bundle not
    /// yet asked for.
    /// </summary>
    static object ListBundles(Call call) => new
    {
        ApiInfoAssetBundle = call.Backend.Bundles.All.Select(bundle => new { device = bundle.Name, version = bundle.Version }),
    };

    static object DownloadBundle(Call call) => call.Backend.Bundles.Find(call.Form.FileName) is { } bundle
        ? new Reply(bundle.Archive, "application/zip")
        : Reply.NotFound;

    static object DownloadThumbnail(Call call) =>
        FindLevel(call) is { } level && call.Db.Thumbnails.Find(level.LevelId) is { } thumbnail
            ? new Reply(thumbnail.Png, "image/png")
            : Reply.NotFound;

    static object UploadThumbnail(Call call)
    {
        var level = FindLevel(call);
        // A missing level and another player's get the same answer.
        Refusal.If(level is null || level.Level.OwnerId != call.PlayerId, "You have published no such level.");
        Refusal.If(!IsSmallPng(call.Form.Body), "A thumbnail is a small PNG picture.");
        Thumbnail.Store(call.Db, level.LevelId, call.Form.Body);
        return Reply.Done;
    }

    /// <summary>
    /// "thumbnail_42.png" looks up level 42. A name that does not match leaves the group empty, and
    /// a number too big for an int fails to parse, so both give null.
    /// </summary>
    static Publication? FindLevel(Call call) =>
        int.TryParse(ThumbnailName().Match(call.Form.FileName).Groups[1].Value, out var id) ? Publishing.Find(call.Db, id) : null;

    // Other players' games decode the picture, so its stated size matters as much as its length.
    static bool IsSmallPng(ReadOnlySpan<byte> file) =>
        file.Length is > 32 and <= MaxThumbnailBytes
        && file.StartsWith(PngStart)
        && BinaryPrimitives.ReadInt32BigEndian(file[16..]) is > 0 and <= MaxThumbnailPixels
        && BinaryPrimitives.ReadInt32BigEndian(file[20..]) is > 0 and <= MaxThumbnailPixels;

    [GeneratedRegex(@"^thumbnail_(\d+)\.png$")]
    private static partial Regex ThumbnailName();
}
