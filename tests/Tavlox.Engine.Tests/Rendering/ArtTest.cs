/*
 * Sets up the camera, screen and drawings that the rendering tests share, and offers helpers to
 * place a block and check a pixel. The art is SVG text, zipped in memory and mounted under one
 * fixed bundle name, so a test that mounts again replaces the whole sheet. Sprites are then named
 * by file and symbol, as in test/shapes:block.
 */
using System.IO.Compression;
using System.Text;

namespace Tavlox.Engine.Tests;

/// <summary>An engine with a small screen, 48 pixels to a unit, and a sheet of test art.</summary>
public abstract class ArtTest : EngineTest
{
    protected ArtTest()
    {
        // An orthographic size of 2 shows 4 units from bottom to top, and 192 / 4 gives the 48
        // pixels to a unit that the view boxes below count on.
        Screen.Resize(192, 192);
        View = SceneObject.Create("Camera").At(0, 0, -10).Add(new Camera { OrthographicSize = 2, Background = Color.Black });
        // The block is centred on its pivot; the corner has its pivot at the lower left, since y
        // runs downwards in SVG.
        Mount("Shapes.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <defs>
                <linearGradient id="red"><stop stop-color="#f00"/></linearGradient>
                <rect id="tile" y="-48" width="48" height="48" fill="url(#red)"/>
              </defs>
              <symbol id="block" viewBox="-24 -24 48 48"><rect x="-24" y="-24" width="48" height="48" fill="#fff"/></symbol>
              <symbol id="corner" viewBox="0 -48 48 48"><use href="#tile"/></symbol>
              <symbol id="frame" viewBox="0 0 24 24" data-slice="8">
                <rect width="24" height="24" fill="#f00"/><rect x="6" y="6" width="12" height="12" fill="#00f"/>
              </symbol>
            </svg>
            """);
    }

    protected Camera View { get; }

    internal static byte[] Zip(string name, string text)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(name).Open())
            entry.Write(Encoding.UTF8.GetBytes(text));
        // Read after the archive is disposed, as that is when a zip gets the directory at its end.
        return bytes.ToArray();
    }

    protected static void Mount(string name, string text) => Assert.True(Content.Mount("art/test", Zip(name, text)));

    protected static SpriteRenderer Block(Color color, float x = 0, float y = 0, float z = 0) =>
        SceneObject.Create("Block").At(x, y, z).Add(new SpriteRenderer("test/shapes:block") { Color = color });

    /// <summary>Checks the colour that the screen shows at a point of the world.</summary>
    protected void AssertShows(Color expected, float x = 0, float y = 0)
    {
        var pixel = View.WorldToScreen(new Vector3(x, y));
        var shown = ScreenCapture.Take().GetPixel((int)pixel.X, (int)pixel.Y);
        // Compares red, green and blue within a small tolerance; alpha is ignored.
        Assert.True(new Vector3(expected.R - shown.R, expected.G - shown.G, expected.B - shown.B).Length < 0.05f,
            $"Expected {expected} at ({x}, {y}), saw {shown}");
    }
}
