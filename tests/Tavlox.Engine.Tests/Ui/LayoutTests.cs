/*
 * Shows small trees of nodes and compares the rectangles that the layout gives them with sums done
 * by hand. Show runs frames, so sizes are ready when it returns; after a later change a test runs
 * Frames or calls RebuildLayout before it reads sizes again. The last test measures memory
 * instead.
 */
namespace Tavlox.Engine.Tests;

public class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(2560, 1440, 2)]
    [InlineData(1024, 768, 0.8f)]
    public void An_anchored_rectangle_keeps_to_its_corner_at_any_size(int width, int height, float scale)
    {
        Show(Ui.Node("Corner").Size(100, 50).At(Anchor.TopRight, -20, -10).As(out UiRect corner));

        Screen.Resize(width, height);
        Frames();

        // The scale is the smaller of width / 1280 and height / 720: 1024 by 768 gives 0.8, not
        // 1.07.
        Assert.Equal(width - 20 * scale, corner.ScreenRect.Right, 0.01f);
        // Y grows upwards, so the bottom lies the offset of 10 and the height of 50 below the top
        // edge, 60 in all before scaling.
        Assert.Equal(height - 60 * scale, corner.ScreenRect.Bottom, 0.01f);
        Assert.True(Vector2.Distance(Camera.MainView.ToScreen(corner.Transform.Position), corner.ScreenRect.Max) < 0.01f);
    }

    [Fact]
    public void Offsets_positions_and_reparenting_agree()
    {
        Show(Ui.Node("A", Ui.Node("Item").Stretch(10).As(out UiRect item)).Size(200, 100).At(Anchor.Left),
            Ui.Node("B").Size(200, 100).At(Anchor.Right).As(out var other));
        // Stretching by 10 inside 200 by 100 leaves 180 by 80, and the upper offset is negative
        // because it points inwards.
        Assert.Equal((new Vector2(180, 80), new Vector2(10, 10), new Vector2(-10, -10)),
            (item.Size, item.OffsetMin, item.OffsetMax));

        var place = item.ScreenRect.Center;
        item.SceneObject.Parent = other;
        Assert.True(Vector2.Distance(place, item.ScreenRect.Center) < 0.01f);

        // B starts 1280 - 200 = 1080 to the right of A. Keeping its place under B made the item's
        // left offset 10 - 1080 = -1070, and this move brings it back to 10.
        item.Transform.LocalPosition += new Vector3(1080, 0, 0);
        Assert.Equal(10, item.OffsetMin.X, 0.01f);
    }

    [Fact]
    public void A_column_follows_wrapped_text_hidden_rows_and_the_language()
    {
        Show(Ui.Column(10, Ui.Term("Keyboard/Shift").As(out Label label), Ui.Space(40).As(out var space)).Padded(5)
            .As(out UiRect column));
        var (english, oneLine) = (column.Width, label.UiRect.Height);
        // The 60 is the space of 40, one gap of 10 and a padding of 5 at top and bottom. Hiding
        // the space later takes its gap away too, which leaves the padding of 10.
        Assert.Equal(oneLine + 60, column.Height);

        Localisation.Language = "fr-FR";
        space.Active = false;
        Frames();
        Assert.Equal(("Majuscules", oneLine + 10), (label.Text, column.Height));
        Assert.True(column.Width > english);

        (label.Text, column.Width) = ("one two three four five six", 80);
        // Lays the column out at once, without a frame, so that the text wrapped at width 80
        // counts in the height read next.
        column.RebuildLayout();
        Assert.True(column.Height > 2 * oneLine);
    }

    [Fact]
    public void A_row_gives_spare_room_to_growers_and_never_resizes_what_is_fixed()
    {
        Show(Ui.Row(10, Ui.Space(50).As(out UiRect fixedOne), Ui.Spacer().As(out UiRect one),
            Ui.Spacer().Grow(3).As(out UiRect three))
            .Width(470));

        // Two gaps and the fixed 50 leave 470 - 20 - 50 = 400, shared 1 to 3 between the growers.
        Assert.Equal([50, 100, 300], new[] { fixedOne.Width, one.Width, three.Width });
    }

    [Fact]
    public void A_grid_has_as_many_columns_as_fit()
    {
        Show(Ui.Grid(0, new Vector2(100, 40), 10, [.. Enumerable.Range(0, 7).Select(i => Ui.Node($"Cell{i}"))])
            .Width(330).As(out GridLayout grid));

        // Three columns take 320 of the 330 and a fourth would need 430. Seven cells then fill
        // three rows, 3 * 40 + 2 * 10 = 140 high.
        Assert.Equal((3, 140), (grid.ColumnCount, grid.UiRect.Height));
        Assert.Equal(PointOf("Cell0") + new Vector2(110, -50), PointOf("Cell4"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 110)]
    public void A_grid_may_put_its_short_last_row_in_the_middle(bool centres, float shift)
    {
        Show(Ui.Grid(3, new Vector2(100, 40), 10, [.. Enumerable.Range(0, 7).Select(i => Ui.Node($"Cell{i}"))])
            .Set<GridLayout>(grid => grid.CentresLastRow = centres));

        // Cell6 is alone in the third row, two steps of 50 down. Centred in a width of 320 it
        // moves by (320 - 100) / 2 = 110.
        Assert.Equal(PointOf("Cell0") + new Vector2(shift, -100), PointOf("Cell6"));
        Assert.Equal(PointOf("Cell0") + new Vector2(110, -50), PointOf("Cell4"));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Show(Theme.Popup("Title", () => { },
            Theme.Field("Name").As(out InputField field), Theme.Slider("Volume"), Theme.Switch("On"),
                Theme.Dropdown("Pick", null, "a"),
            Ui.ScrollColumn(4, [.. Enumerable.Range(0, 20).Select(i => Theme.Button($"Row{i}", null, "play"))]).Height(200)));
        field.BeginEdit();
        Graphics.DrawsEveryFrame = true;
        // These frames come before the first reading, so that what is allocated once, while the
        // screen warms up, isn't counted.
        Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
