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
    public void A_picture_of_the_shared_pages_is_kept_too_and_only_the_newest_pictures_stay()
    {
        PictureStore.Open(folder, () => true);
        PictureStore.MaxBytes = 3 * (16 + Side * Side * Texture.BytesPerPixel);

        var small = RasterCache.GetExact(Big("#f00"), 0.5f, RasterKind.Plain);
        var kept = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(16 + Side * Side, new FileInfo(kept).Length);
        var page = small.Texture;
        Assert.Equal(Color.Red, page.GetPixel((int)(small.Left * page.Width) + 100, (int)((1 - small.Top) * page.Height) - 100));

        foreach (var fill in (string[])["#100", "#200", "#300", "#400"])
            _ = PixelOf(Big(fill));

        Assert.Equal(3, Directory.GetFiles(folder).Length);
        Assert.DoesNotContain(kept, Directory.GetFiles(folder));
    }

    // A fresh drawing each time, as after a restart, so that nothing is remembered but what the store holds.
    static Drawing Big(string fill)
    {
        Mount("big.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Side} {Side}"><rect width="{Side}" height="{Side}" fill="{fill}"/></svg>
            """);
        return Sheet.FindDrawing("test/big")!;
    }

    static Color PixelOf(Drawing drawing)
    {
        var pixels = RasterCache.GetExact(drawing, 1, RasterKind.Plain).Texture.Pixels;
        return new Color(pixels[0] / 255f, pixels[1] / 255f, pixels[2] / 255f, pixels[3] / 255f);
    }
}
