/*
 * Checks how sprites follow the bundles they come from, and how pictures survive being cut,
 * encoded and decoded. Bundles are mounted over the sheet from the base class, so each test sees
 * either the replacement or, if the mount is refused, the old art.
 */
namespace Tavlox.Engine.Tests;

public sealed class AssetTests : ArtTest
{
    [Fact]
    public void A_handle_follows_its_bundle_whatever_the_case()
    {
        var sprite = Sprite.Named("TEST/late");
        Assert.False(sprite.Exists);
        Assert.Null(Sprite.Find("test/late"));
        Assert.Equal(["block", "corner", "frame"], Sprite.AllIn("test/shapes").Select(symbol => symbol.Name));

        Mount("Late.SVG", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-24 -96 48 96"/>""");

        // At 48 pixels to a unit, 48 by 96 becomes 1 by 2; the box ends at SVG y 0, so it stands
        // on the pivot.
        Assert.Equal(new Rect(-0.5f, 0, 1, 2), sprite.Area);
        Assert.Empty(Sprite.AllIn("test/shapes"));
    }

    [Fact]
    public void A_damaged_bundle_is_refused_and_the_mounted_one_stays()
    {
        // The first 40 bytes lack the directory at the end of a zip.
        Assert.False(Content.Mount("art/test", Zip("other.svg", "<svg/>")[..40]));
        Assert.True(Sprite.Named("test/shapes:block").Exists);
    }

    [Fact]
    public void A_broken_drawing_is_reported_and_draws_nothing()
    {
        Mount("shapes.svg", "<svg><unclosed></svg>");
        Block(Color.Red);

        AssertShows(Color.Black);
        // RemoveAll returns how many it took out, so this asks for exactly one report and clears
        // it.
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("shapes.svg")));
    }

    [Fact]
    public void A_capture_survives_cutting_and_encoding()
    {
        // Covers x 0 to 1 and y 1 to 2, which is the upper left quarter of the cut below.
        Block(Color.Red, 0.5f, 1.5f);
        var thumbnail = ScreenCapture.Take().Cut(new Rect(96, 96, 96, 96), 32, 32);

        var decoded = Texture.Decode(thumbnail.EncodePng())!;

        Assert.Equal((Color.Red, Color.Black), (decoded.GetPixel(8, 24), decoded.GetPixel(8, 8)));
        // 32 pixels become 0.32 units, centred on the pivot.
        Assert.Equal(new Rect(-0.16f, -0.16f, 0.32f, 0.32f), Sprite.Decode(thumbnail.EncodeJpeg())!.Area);
        Assert.Null(Texture.Decode("not a picture"u8));
        Assert.Null(Texture.Decode([]));
    }
}
