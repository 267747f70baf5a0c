using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>
/// A level's picture in a rounded frame, for a cream surface. A landscape stands in until it has come. The picture is a
/// wide view of the level pressed into a square, so it is stretched back across the frame rather than cut to fit.
/// </summary>
public sealed class LevelPicture : Component
{
    static readonly Sprite[] StandIns =
        [Sprite.Named("ui/backdrops:day"), Sprite.Named("ui/backdrops:twilight"), Sprite.Named("ui/backdrops:night")];

    public Image image = null!;

    public static SceneObject Build()
    {
        var picture = new LevelPicture();
        return Ui.Node("Picture",
                Ui.Image(StandIns[0], ImageMode.Covering).Stretch(3).As(out picture.image),
                Ui.Image("ui/prizes:picture-frame", ImageMode.Sliced).Stretch())
            .With(picture);
    }

    /// <summary>Each picture is downloaded once for as long as the browser lives.</summary>
    public void Show(LevelData level)
    {
        var pool = PlayMenu.Instance.ImagePool;
        if (pool.TryGetValue(level.iD, out var picture))
        {
            Show(picture);
            return;
        }

        Show(StandIns[Math.Abs(level.iD) % StandIns.Length]);
        ApiConnection.LevelDownloadImage(ApiConnection.ThumbnailUrl(level.iD), image, sprite =>
        {
            Show(sprite);
            pool.TryAdd(level.iD, sprite);
        });
    }

    /// <summary>Shows what another frame of the level shows: its own picture, stretched, or a landscape, cut to fit.</summary>
    public void Show(Sprite? picture)
    {
        var isLandscape = picture is null || StandIns.Contains(picture);
        (image.Sprite, image.Mode) = (picture, isLandscape ? ImageMode.Covering : ImageMode.Stretched);
    }
}
