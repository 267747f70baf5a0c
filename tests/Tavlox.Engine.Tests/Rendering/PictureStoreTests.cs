/*
 * Checks that large painted pictures are kept as files in a folder, read back in place of
 * painting, and painted again when a file is damaged. Each test opens the store on its own
 * temporary folder, mounts a fresh one-colour drawing through Big, and asks RasterCache for its
 * texture. PixelOf then looks at the texture's pixels, while Lent collects what a device would be
 * handed row by row. A file holds a header of 16 bytes followed by four bytes per pixel.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tavlox.Engine.Tests;

public sealed class PictureStoreTests : ArtTest, IDisposable
{
    // Wider than the shared pages take, so that it gets a texture of its own.
    const int Side = 480;
    const int Header = 16;

    readonly string folder = Directory.CreateTempSubdirectory("tavlox-pictures-").FullName;

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface arrive here first.
    /// The plain Dispose() below is the inherited one, as an explicit implementation cannot be
    /// called by its simple name, so this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Dispose();
    }

    [Fact]
    public void A_large_picture_is_read_back_until_its_drawing_changes()
    {
        // The store asks the lambda when it has a picture to keep, so changing this variable later
        // turns keeping on without opening the store again.
        bool keeping = false;
        PictureStore.Open(folder, () => keeping);
        Assert.Equal(Color.Red, PixelOf(Big("#f00")));
        Assert.Empty(Directory.GetFiles(folder));

        keeping = true;
        Assert.Equal(Color.Red, PixelOf(Big("#f00")));
        var file = Assert.Single(Directory.GetFiles(folder));

        // A sound file is shown in place of painting the same drawing again.
        var pixels = File.ReadAllBytes(file)[Header..];
        // Red (255, 0, 0) becomes green (0, 255, 0) with alpha untouched. Save gives the altered
        // pixels a valid header, so seeing green for a red drawing proves that the file was read.
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1]) = (0, 255);
        PictureStore.Save(Path.GetFileName(file), Side, Side, pixels);
        Assert.Equal(Color.Green, PixelOf(Big("#f00")));

        Assert.Equal(Color.Blue, PixelOf(Big("#00f")));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    /// <summary>
    /// Each function is given a whole file and may change the array in place, so a caller that
    /// still needs the sound bytes has to pass a copy. The first two cases change the length; the
    /// others keep it, so a check of the size alone would miss them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "truncated", bytes => bytes[..1000] },
        { "too long", bytes => [.. bytes, 0] },
        { "one pixel changed", bytes => { bytes[^7] ^= 0x10; return bytes; } },
        { "stale header", bytes => { bytes.AsSpan(12, 4).Clear(); return bytes; } },
        // As when two games wrote the same picture over each other.
        { "mixed pixels", bytes => { bytes.AsSpan(Header, 4000).Fill(255); return bytes; } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_painted_over_and_kept_again(string damage, Func<byte[], byte[]> damaged)
    {
        PictureStore.Open(folder, () => true);
        Assert.Equal(Color.Red, PixelOf(Big("#f00")));
        var file = Assert.Single(Directory.GetFiles(folder));
        var sound = File.ReadAllBytes(file);

        File.WriteAllBytes(file, damaged(sound.ToArray()));
        Assert.True(Color.Red == PixelOf(Big("#f00")), damage);
        // Comparing whole files shows that the damaged one was replaced under the same name, with
        // header and pixels as they were at first.
        Assert.Equal(sound, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder))));
    }

    [Fact]
    public void A_kept_picture_reaches_a_device_a_band_at_a_time()
    {
        PictureStore.Open(folder, () => true);
        var (painted, _) = Lent(Big("#f00"));
        // The first call paints and saves the picture, and this one finds the file. An array
        // shorter than the whole picture shows that the rows came in several parts.
        var (read, longest) = Lent(Big("#f00"));

        Assert.Equal(255, read[0]);
        Assert.Equal(painted, read);
        Assert.True(longest < read.Length, $"handed over in an array of {longest} bytes");
    }

    [Fact]
    public void A_picture_painted_ahead_of_showing_is_kept_on_disk_by_a_worker_and_reaches_a_device_from_there()
    {
        PictureStore.Open(folder, () => true);
        Texture.PaintsAheadOnceMade = true;
        try
        {
            var drawing = Big("#f00");
            RasterCache.PaintAhead(drawing, 1, RasterKind.Plain);
            // Drafts end in .new and do not match the pattern, so the wait ends only once a
            // finished file is there.
            Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder, "*.pixels").Length == 1, TimeSpan.FromSeconds(30)));

            var (read, longest) = Lent(drawing);
            Assert.Equal(255, read[0]);
            Assert.True(longest < read.Length, $"handed over in an array of {longest} bytes");
        }
        finally
        {
            Texture.PaintsAheadOnceMade = false;
        }
    }

    [Fact]
    public void Shrinking_lets_go_of_the_array_that_a_painted_picture_was_lent_in()
    {
        // Only a weak reference is held, so the test itself does not keep the array alive. No
        // collection is forced here: Shrink has to drop the array and collect it as well.
        var lent = LentArray(Big("#f00"));

        Heaps.Shrink();

        Assert.False(lent.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_reaches_a_device_painted_over(string damage, Func<byte[], byte[]> damaged)
    {
        PictureStore.Open(folder, () => true);
        var (sound, _) = Lent(Big("#f00"));
        var file = Assert.Single(Directory.GetFiles(folder));

        File.WriteAllBytes(file, damaged(File.ReadAllBytes(file)));
        Assert.True(sound.AsSpan().SequenceEqual(Lent(Big("#f00")).Pixels), damage);
    }

    [Fact]
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Dates a file by the computer's clock, as the disk does.")]
    public void A_picture_that_cannot_be_kept_leaves_no_draft_and_old_drafts_are_swept()
    {
        // The store is opened before the drafts exist, so the old one can only be swept by what
        // comes later. Of the two, the draft an hour old goes, and the fresh one stays because
        // another process could still be writing it.
        PictureStore.Open(folder, () => true);
        var left = Path.Combine(folder, "left.pixels.new");
        var writing = Path.Combine(folder, "writing.pixels.4567.new");
        File.WriteAllBytes(left, new byte[100]);
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddHours(-1));
        File.WriteAllBytes(writing, new byte[100]);

        // A folder in the file's place makes the last step of saving fail, as a full disk fails the writing.
        Directory.CreateDirectory(Path.Combine(folder, "blocked.pixels"));
        PictureStore.Save("blocked.pixels", 2, 2, new byte[16]);

        // GetFiles does not list folders, so blocked.pixels is not counted, while a draft left by
        // the failed save would be.
        Assert.Equal([writing], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_kept_picture_small_enough_for_the_shared_pages_has_a_texture_of_its_own_and_only_the_newest_stay()
    {
        PictureStore.Open(folder, () => true);
        // Room for exactly three full pictures with their headers.
        PictureStore.MaxBytes = 3 * (16 + Side * Side * Texture.BytesPerPixel);

        var small = RasterCache.GetExact(Big("#f00"), 0.5f, RasterKind.Plain).Texture;
        Assert.Equal((Side / 2, Side / 2), (small.Width, small.Height));
        Assert.Equal(Color.Red, small.GetPixel(100, 100));
        var kept = Assert.Single(Directory.GetFiles(folder));
        // At scale 0.5 the picture has 240 * 240 pixels of four bytes, which equals 480 * 480
        // bytes.
        Assert.Equal(16 + Side * Side, new FileInfo(kept).Length);

        // The small file and two large ones fit the limit. The third large one pushes out the
        // small file, and the fourth pushes out the oldest large one, which leaves three.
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

    // What a device that keeps its own copy is handed, put together, and the longest array that it was handed.
    static (byte[] Pixels, int LongestArray) Lent(Drawing drawing)
    {
        var texture = RasterCache.GetExact(drawing, 1, RasterKind.Plain).Texture;
        int rowBytes = texture.Width * Texture.BytesPerPixel, longest = 0;
        var copy = new byte[rowBytes * texture.Height];
        // The rows start at offset within the lent array and belong at row first of the picture.
        // The length of the whole array is measured, not just the part in use, since that is the
        // memory held for the handover.
        texture.LendRows(0, texture.Height, (pixels, offset, first, rows) =>
        {
            pixels.AsSpan(offset, rows * rowBytes).CopyTo(copy.AsSpan(first * rowBytes));
            longest = Math.Max(longest, pixels.Length);
        });
        return (copy, longest);
    }

    /// <summary>
    /// Without inlining, the strong reference to the array ends with this call and cannot linger in
    /// the caller's frame, where it would keep the array alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference LentArray(Drawing drawing) => new(RasterCache.GetExact(drawing, 1, RasterKind.Plain).Texture.LendPixels());

    /// <summary>
    /// The first pixel speaks for the whole picture, as the drawings here are filled with one
    /// colour.
    /// </summary>
    static Color PixelOf(Drawing drawing)
    {
        var pixels = RasterCache.GetExact(drawing, 1, RasterKind.Plain).Texture.Pixels;
        return new Color(pixels[0] / 255f, pixels[1] / 255f, pixels[2] / 255f, pixels[3] / 255f);
    }
}
