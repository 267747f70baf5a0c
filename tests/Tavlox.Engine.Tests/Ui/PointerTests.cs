/*
 * Moves the mouse over shown screens and checks what is hit, clicked, dragged, scrolled or chosen.
 * Buttons made by Note and the Recorder components write to the same heard list, so one comparison
 * proves both the order of events and that no others came. The last test asks Canvas.HitAt
 * directly, with no frame between a change and the question.
 */
namespace Tavlox.Engine.Tests;

public class PointerTests : UiTest
{
    readonly List<string> heard = [];

    [Fact]
    public void Hits_follow_sorting_groups_and_clipping()
    {
        var centre = Screen.Size / 2;
        // Lifted is sorted at 5, above the canvas that Show puts at 0, so it is hit first although
        // the window comes after it.
        Show(Theme.Button("Lifted", null).Sorted("UI", 5).As(out var lifted),
            Ui.Node("Window", Theme.Button("Clipped", null).Size(400, 48)).Size(200, 48).Clipped());
        Assert.Equal("Lifted", Canvas.HitAt(centre)?.Name);

        lifted.Add<CanvasGroup>().BlocksPointer = false;
        Assert.Equal("Clipped", Canvas.HitAt(centre)?.Name);
        // The point 150 from the centre is inside the button, which reaches 200, but outside the
        // window, which reaches 100.
        Assert.Null(Canvas.HitAt(centre + new Vector2(150, 0)));
    }

    [Fact]
    public void A_click_needs_press_and_release_on_one_interactable_button_even_when_paused()
    {
        Time.Scale = 0;
        Show(Ui.Row(20, Note("Yes"), Note("Off").Disabled()));

        // Pressing on one button and releasing on another clicks neither, and the disabled one
        // stays silent even for a whole click, so the last Click alone is heard.
        Drag(PointOf("Yes"), PointOf("Off"));
        Click("Off");
        Click("Yes");

        Assert.Equal(["Yes"], heard);
    }

    [Fact]
    public void A_drop_is_heard_before_the_end_of_the_drag_and_is_no_click()
    {
        // The drag starts on the Piece button but is heard by the Stack around it, because the
        // button has no drag listener of its own.
        Show(Ui.Row(200, Ui.Stack(Note("Piece")).With(new Recorder { Heard = heard }),
            Note("Target").With(new Recorder { Heard = heard })));

        Drag(PointOf("Piece"), PointOf("Target"));

        // The buttons would have added Piece or Target to the same list if the drag had counted as
        // a click.
        Assert.Equal(["begin Stack", "drop Stack on Target", "end Stack"], heard);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_drag_within_its_range()
    {
        Show(Ui.ScrollColumn(0, [.. Enumerable.Range(0, 20).Select(i => Note($"Row{i}"))]).Height(200).As(out ScrollView list));

        // Dragging up by 60 pixels moves the content along with the pointer.
        Drag(PointOf("Row2"), PointOf("Row2") + new Vector2(0, 60));
        Assert.Equal(60, list.Offset.Y, 0.1f);

        // Far more than the list can scroll, so the position must stop at its end, which is 0. The
        // second gives the movement time to finish.
        Input.Devices.Wheel = -100;
        Seconds(1);
        Assert.Equal(0, list.VerticalPosition, 0.001f);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_clone_works_its_own_parts_and_drops_listeners()
    {
        var screen = Show(Ui.Row(0, Theme.Slider("Slider").As(out Slider slider), Theme.Switch("Switch").As(out Toggle toggle))
            .At(Anchor.Top).As(out var original));
        // The lambda holds the original slider, yet in the clone it must work the clone's slider.
        // Listeners added to Changed aren't carried over, so heard stays empty.
        toggle.Action = on => slider.Value = 1;
        toggle.Changed += _ => heard.Add("listener");

        var copy = original.Clone(screen).At(Anchor.Bottom);
        copy.GetInChildren<Toggle>()!.IsOn = true;

        Assert.Equal((0, 1), (slider.Value, copy.GetInChildren<Slider>()!.Value));
        Assert.Equal((false, true), (toggle.OnMark!.Active, copy.FindDescendant("On")!.Active));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_drop_down_opens_beyond_a_clip_and_reports_the_choice()
    {
        Show(Ui.Stack(Theme.Dropdown("Sky", index => heard.Add($"{index}"), "Day", "Dusk", "Night").As(out Dropdown sky))
            .Clipped());

        Click("Sky");
        Click("Night");

        // Choices count from zero, so Night, the third, reports 2.
        Assert.Equal(["2"], heard);
        Assert.Equal("Night", sky.Caption.Text);
        Assert.Null(Dropdown.Open);
    }

    // Drawing and hits pass over a branch that lies out of sight, so each of these must be seen in the branch at once.
    [Theory]
    [InlineData("moved")]
    [InlineData("moved from above")]
    [InlineData("grown")]
    [InlineData("shown")]
    [InlineData("put in")]
    public void What_comes_into_a_clipped_window_from_a_branch_is_drawn_and_hit_at_once(string change)
    {
        var centre = Screen.Size / 2;
        Graphics.DrawsEveryFrame = true;
        var far = Theme.Button("Far", null).Size(40, 40);
        // The window reaches 100 to each side and 24 up and down, so the branch at x = 150 is
        // outside it, and so is the button, 400 above the centre. The branch itself stays outside
        // in every case; its contents alone come into view.
        Show(Ui.Node("Window", Ui.Node("Branch", Ui.Node("Twig", far).Size(10, 10).As(out var twig)).Size(10, 10).As(out var branch))
            .Size(200, 48).Clipped());
        // The button's offset of -150 cancels the branch's 150, which leaves it at the window's
        // centre once the 400 of height is gone. A height of 900 gets there too, as it reaches 450
        // down from 400.
        var (rect, inView) = (far.UiRect!, new Vector2(-150, 0));
        (branch.UiRect!.AnchoredPosition, rect.AnchoredPosition) = (-inView, inView + new Vector2(0, 400));

        (Action Prepare, Action Make) steps = change switch
        {
            "moved" => (() => { }, () => rect.AnchoredPosition = inView),
            "moved from above" => (() => { }, () => twig.UiRect!.AnchoredPosition = new Vector2(0, -400)),
            "grown" => (() => { }, () => rect.Height = 900),
            "shown" => (() => (far.Active, rect.AnchoredPosition) = (false, inView), () => far.Active = true),
            _ => (() => (far.Parent, rect.AnchoredPosition) = (null, inView), () => far.SetParent(twig, false)),
        };
        // The two cases that show or attach the button place it at the centre while it is hidden
        // or detached, so that Make changes nothing but its presence.
        steps.Prepare();
        // Draws once while the button is out of sight, so that the change must undo whatever the
        // canvas remembered of that state.
        var hidden = Graphics.Draw().VertexCount;
        Assert.Null(Canvas.HitAt(centre));

        steps.Make();

        Assert.Equal("Far", Canvas.HitAt(centre)?.Name);
        Assert.True(Graphics.Draw().VertexCount > hidden);
    }

    SceneObject Note(string name) => Theme.Button(name, () => heard.Add(name));

    sealed class Recorder : Component, IDragListener, IDropListener
    {
        /// <summary>
        /// Tests replace this with their own list, so that several recorders and buttons write in
        /// one order.
        /// </summary>
        public List<string> Heard = [];

        public void OnBeginDrag(PointerEvent pointer) => Heard.Add($"begin {SceneObject.Name}");

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) => Heard.Add($"end {SceneObject.Name}");

        public void OnDrop(PointerEvent pointer) => Heard.Add($"drop {pointer.Dragged?.Name} on {SceneObject.Name}");
    }
}
