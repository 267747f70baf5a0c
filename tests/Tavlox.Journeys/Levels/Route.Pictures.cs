namespace Tavlox.Journeys.Levels;

// With TAVLOX_PICTURES=1 a route renews its level's thumbnail and leaves pictures of the whole way in artifacts/screens.
sealed partial class Route
{
    const float TilesBetweenPictures = 16, SecondsBetweenPictures = 5;
    const int ThumbnailWidth = 544, ThumbnailHeight = 288;

    // A closer view than the player's, so that the hero can be made out on a small card.
    const float ThumbnailZoom = 1.6f;

    static readonly bool TakesPictures = Environment.GetEnvironmentVariable("TAVLOX_PICTURES") == "1";

    Vector2 lastPictureAt = new(-TilesBetweenPictures, 0);
    float lastPictureTime;
    int pictures;
    (float X, Vector2 Centre)? thumbnail;

    /// <summary>The thumbnail is taken when the hero next passes this column; it looks at a point near by.</summary>
    public Route ThumbnailAt(float x, Vector2 centre)
    {
        thumbnail = (x, centre);
        return this;
    }

    void Film()
    {
        if (!TakesPictures)
            return;

        if (Vector2.Distance(Feet, lastPictureAt) >= TilesBetweenPictures || Time.Now - lastPictureTime >= SecondsBetweenPictures)
        {
            (lastPictureAt, lastPictureTime) = (Feet, Time.Now);
            game.Screenshot($"{file}-{++pictures:00}");
        }

        if (thumbnail is var (x, centre) && Feet.X >= x)
        {
            thumbnail = null;
            SaveThumbnail(Journey.PointInWorld(centre.X, centre.Y));
        }
    }

    void SaveThumbnail(Vector2 centre)
    {
        var size = new Vector2(ThumbnailWidth, ThumbnailHeight) * ThumbnailZoom;
        var onScreen = Vector2.Min(Vector2.Max(centre, size / 2), new Vector2(Screen.Width, Screen.Height) - size / 2);
        ScreenCapture.Take(renderer => renderer is not Canvas)
            .Cut(Rect.Around(onScreen, size), ThumbnailWidth, ThumbnailHeight)
            .SavePng(Path.Combine(Journey.RepositoryFolder, "content", "levels", file + ".png"));
    }
}
