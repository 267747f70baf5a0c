namespace Tavlox.Menus;

/// <summary>A level's picture in a rounded frame, for a cream surface. A landscape stands in until it has come.</summary>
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
        image.Sprite = pool.GetValueOrDefault(level.iD) ?? StandIns[Math.Abs(level.iD) % StandIns.Length];
        if (!pool.ContainsKey(level.iD))
            ApiConnection.LevelDownloadImage(ApiConnection.ThumbnailUrl(level.iD), image,
                sprite => pool.TryAdd(level.iD, sprite));
    }
}
