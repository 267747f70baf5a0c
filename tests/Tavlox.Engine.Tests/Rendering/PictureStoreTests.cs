namespace Tavlox.Engine.Tests;

public sealed class PictureStoreTests : ArtTest, IDisposable
{
    // Wider than the shared pages take, so that it gets a texture of its own.
    const int Side = 480;

    readonly string folder = Directory.CreateTempSubdirectory("tavlox-pictures-").FullName;

    void IDisposable.Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Dispose();
    }

    [Fact]
    public void A_large_picture_is_read_back_until_its_drawing_changes_and_a_damaged_file_is_painted_over()
    {
        bool keeping = false;
        PictureStore.Open(folder, () => keeping);
        Assert.Equal(Color.Red, PixelOf(Big("#f00")));
        Assert.Empty(Directory.GetFiles(folder));

        keeping = true;
        Assert.Equal(Color.Red, PixelOf(Big("#f00")));
        var file = Assert.Single(Directory.GetFiles(folder));

        // Whatever the file holds is shown in place of painting the same drawing again.
        var bytes = File.ReadAllBytes(file);
        for (int i = bytes.Length - Side * Side * Texture.BytesPerPixel; i < bytes.Length; i += 4)
            (bytes[i], bytes[i + 1]) = (0, 255);
        File.WriteAllBytes(file, bytes);
        Assert.Equal(Color.Green, PixelOf(Big("#f00")));

        Assert.Equal(Color.Blue, PixelOf(Big("#00f")));
        var blue = Assert.Single(Directory.GetFiles(folder), other => other != file);

        File.WriteAllBytes(blue, File.ReadAllBytes(blue)[..1000]);
        Assert.Equal(Color.Blue, PixelOf(Big("#00f")));
        Assert.Equal(Color.Blue, PixelOf(Big("#00f")));
    }

    [Fact]
    public void Only_the_latest_pictures_are_kept()
    {
        PictureStore.Open(folder, () => true);
        var drawing = Big("#f00");

        for (int side = Side; side < Side + PictureStore.MaxPictures + 3; side++)
            _ = RasterCache.GetExact(drawing, (float)side / Side, RasterKind.Plain).Texture.Pixels;

        Assert.Equal(PictureStore.MaxPictures, Directory.GetFiles(folder).Length);
    }

    // A fresh drawing each time, as after a restart, so that nothing is remembered but what the store holds.
    static Drawing Big(string fill)
    {
        Mount("big.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Side} {Side}"><rect width="{Side}" height="{Side}" fill="{fill}"/></svg>
            """);
        return Sheet.FindDrawing("test/big")!;
    }

    static Color PixelOf(Drawing drawing) => RasterCache.GetExact(drawing, 1, RasterKind.Plain).Texture.Pixels switch
    {
        var pixels => new Color(pixels[0] / 255f, pixels[1] / 255f, pixels[2] / 255f, pixels[3] / 255f),
    };
}
