/*
 * Tests single interface widgets on a bare game loop, without signing in. Show puts the parts on a
 * canvas named Screen and steps once; a test then calls the widget directly, and uses Wait where
 * something has to move or appear. The loop belongs to one test, and Dispose ends it.
 */
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly GameLoop loop = new(typeof(Main).Assembly);

    // The language is a setting of the test process's shared data folder: later tests must find English there.
    public void Dispose()
    {
        Localisation.Language = Localisation.English;
        loop.Dispose();
    }

    /// <summary>
    /// Groups of three are counted from the right and the minus sign stays with the first group;
    /// 999 is too short for a space.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-1234567, "-1 234 567")]
    public void Numbers_are_grouped_with_spaces(int number, string text) =>
        Assert.Equal(text, IntDisplay.separateNumbers(number));

    /// <summary>
    /// Empty text has no number, and 99999999999 is beyond the int maximum of 2147483647, so both
    /// give the default of 5.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("", 5)]
    [InlineData("99999999999", 5)]
    public void A_number_field_falls_back_on_its_default(string text, int expected)
    {
        var field = new CustomInputField();
        Show(Theme.Field(field, ""));
        field.Text = text;

        // The tuple is evaluated from left to right: GetIntValue runs first, and the field must
        // then show the number it returned.
        Assert.Equal((expected, $"{expected}"), (field.GetIntValue(5), field.Text));
    }

    [Fact]
    public void A_group_takes_the_size_of_its_longest_text_and_refits_in_another_language()
    {
        // The boxes are equal, so "Hi" alone could be set larger; the group has to hold it to the
        // size that the longer text allows.
        var row = Ui.Row(0, Ui.Text("Hi").Size(120, 80).As(out Label brief),
            Ui.Term("Menu/Shop").Size(120, 80).SingleLine().As(out Label longer));
        Show(row.With(new BestFitGroup { Group = [brief, longer] }));
        var english = brief.FontSize;

        Localisation.Language = "fr-FR";

        Assert.Equal(longer.FontSize, brief.FontSize);
        Assert.InRange(brief.FontSize, 10, english - 1);
        // Filling at least 110 of the 120 units shows that the text was fitted and not merely made
        // small.
        Assert.InRange(longer.PreferredWidth, 110, 120);
    }

    [Fact]
    public void A_docked_panel_slides_by_its_width_and_its_neighbour_follows()
    {
        var mover = new TweenMover { isDock = true, DockSide = TweenMover.DockingSide.Left };
        Show(Ui.Layer("Rest").As(out UiRect rest), Ui.Node("Dock").Stretch(-300, 0, 1280, 0).With(mover).As(out UiRect dock));
        // The variable rest is assigned while Show's arguments are built, so the target can be set
        // only afterwards.
        mover.ResizeTargets = [new(TweenMover.DockingSide.Left, rest)];

        mover.OpenIfClosed();
        // Called before a frame has run; a second later the panel must still be open, with its
        // left edge at 0.
        mover.MoveBack();
        Wait(1);

        Assert.Equal((0, true), (dock.ScreenRect.Left, mover.isOpen));
        Assert.Equal(dock.OffsetMax.X, rest.OffsetMin.X);
    }

    [Fact]
    public void The_history_returns_to_the_screen_below_and_no_further()
    {
        var (first, second) = (Ui.Layer("First"), Ui.Layer("Second").Inactive());
        var history = new MenuManagerGlobal { m_initialScreen = first };
        Show(first, second, Ui.Node("History").With(history));

        history.GoToMenu(second);
        Assert.Equal((false, true), (first.Active, second.Active));
        history.GoBack();
        // Only one step back exists, so this second call must leave the first screen showing.
        history.GoBack();
        Assert.Equal((true, false), (first.Active, second.Active));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_tooltip_by_the_edge_of_the_screen_stays_whole_on_it(int edge)
    {
        var side = edge < 0 ? Anchor.Left : Anchor.Right;
        // Pivot and position use the same side, so the link touches the edge and a wider tooltip
        // centred on it would stick out.
        Show(Theme.IconButton("share", () => { }, Theme.InputHeight).Tooltip("Feedback/Community", Anchor.Top)
            .Pivot(side).At(side, 0, 0).Named("Link"));
        var tip = Scene.Find("Screen/Link")!.Require<MouseOverInfo>();

        tip.MouseEnter();
        Wait(0.5f);

        var box = tip.Info.UiRect!.ScreenRect;
        Assert.True(box.Left >= 0 && box.Right <= Screen.Width, $"The tooltip spans {box.Left} to {box.Right}.");
    }

    void Show(params SceneObject[] children)
    {
        Scene.Add(Ui.Canvas("Screen", SortingLayerNames.UI, 0, children));
        loop.Step();
    }

    void Wait(float seconds)
    {
        // A part of a frame counts as a whole one: 0.25 s at 30 frames a second is 7.5, so the
        // loop steps 8 times.
        for (var frame = 0; frame < seconds * Time.TargetFrameRate; frame++)
            loop.Step();
    }
}
