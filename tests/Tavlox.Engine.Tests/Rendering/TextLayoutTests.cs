/*
 * Lays out short texts with the bold font at size 20 and checks line counts, widths, hidden tags,
 * fitted sizes and caret positions. Room is given as a sample text whose measured width becomes
 * the limit, so the cases hold whatever the font's exact metrics are.
 */
namespace Tavlox.Engine.Tests;

public sealed class TextLayoutTests
{
    static readonly TextStyle Plain = new(Font.Bold, 20), Wrapping = Plain with { Wrap = true };

    static float Width(string text) => Font.Bold.Measure(text, Plain.Size);

    /// <summary>
    /// In 一二！三 the mark may not begin a line, so 二 goes down with it: 一, 二！, 三. An opening bracket
    /// may not end one: 一, （二, 三. An empty text still has one line, and a closing newline adds an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two three", 1)]
    [InlineData("one two three", "one two", 2)]
    [InlineData("mmmmmm", "mm", 3)]
    [InlineData("Привет мир", "Привет", 2)]
    [InlineData("一二三四", "一二", 2)]
    [InlineData("一二！三", "一二", 3)]
    [InlineData("一（二三", "一二", 3)]
    [InlineData("a\n\nb\n", "wide", 4)]
    [InlineData("", "wide", 1)]
    public void Lines_break_to_stay_within_the_width(string text, string room, int lines)
    {
        var layout = new TextLayout().Set(text, Wrapping, Width(room));

        Assert.Equal(lines, layout.LineCount);
        Assert.InRange(layout.Size.X, 0, Width(room) + 0.1f);
    }

    [Theory]
    [InlineData("<color=#ff0000>red</color> <b>on", true, "red on")]
    [InlineData("1 < 2 <blink> <colo", true, "1 < 2 <blink> <colo")]
    [InlineData("<size=90>Bob", false, "<size=90>Bob")]
    public void Only_known_tags_of_a_rich_text_are_hidden(string text, bool rich, string shown) =>
        Assert.Equal(Width(shown), new TextLayout().Set(text, Plain with { Rich = rich }).Size.X, 0.01f);

    [Fact]
    public void Pairs_are_kerned() => Assert.True(Width("AV") < Width("A") + Width("V") - 0.5f);

    [Fact]
    public void A_text_shrinks_or_is_cut_to_fit()
    {
        var layout = new TextLayout();

        // Width grows in step with size, so half the width halves 20 to 10; the height of 100 sets
        // no limit here.
        Assert.Equal(10, layout.FitSize("Mossy Leap", Plain, (Width("Mossy Leap") / 2, 100), minSize: 2));
        Assert.InRange(layout.Set("Mossy Leap", Plain with { Ellipsis = true }, 70).Size.X, 50, 70);
    }

    [Fact]
    public void Every_caret_position_is_found_again_from_its_point()
    {
        const string text = "one two\nthree four";
        var layout = new TextLayout().Set(text, Wrapping with { Align = TextAlign.Center }, Width("one two"));

        Assert.All(Enumerable.Range(0, text.Length + 1), index =>
            Assert.Equal(index, layout.IndexAt(layout.CaretAt(index).Center)));
    }
}
