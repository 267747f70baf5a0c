/*
 * Builds the popup of a drop-down and leaves its state to the caller: a click on a row calls
 * choose with that row's index, and one outside the panel calls dismiss. Show builds the canvas,
 * adds it to the scene, sizes and places the panel, then scrolls to the current row and selects
 * it.
 */
namespace Tavlox.Engine;

/// <summary>The open list of a drop-down, on a canvas of its own so that nothing clips or covers it.</summary>
static class DropdownList
{
    const float RowHeight = 30, MostHeight = 320, Border = 6;

    public static SceneObject Show(UiRect owner, List<string> options, int current, Action<int> choose, Action dismiss)
    {
        var rows = options.Select((option, i) => Row(option, i == current, () => choose(i))).ToArray();
        var canvas = Ui.Canvas("DropdownList", Dialog.SortingLayer, Dialog.SortingOrder * 2,
            Ui.Blocker().OnClick(dismiss).Unnavigable().Named("Outside"),
            Ui.Stack(Ui.ScrollColumn(0, rows).Padded(Border).As(out ScrollView view)).Padded(2)
                .Surface(Theme.Deep, Theme.InputRadius, Theme.OutlineWidth).As(out UiRect panel));
        Scene.Add(canvas);

        var screen = canvas.UiRect!;
        var beside = owner.RectIn(screen);
        (panel.MinSize, panel.MaxSize) = (new Vector2(beside.Width, 0), new Vector2(screen.Width / 2, MostHeight));
        // Place reads the panel's width and height, so the layout has to be rebuilt first.
        panel.RebuildLayout();
        Place(panel, beside, screen.Rect);

        // Brings the middle of the current row to about the panel's middle: for row 10 in a panel
        // 320 high, 10.5 * 30 - 160 = 155.
        view.Offset = new Vector2(0, (current + 0.5f) * RowHeight - panel.Height / 2);
        // Needs current to index an existing option; Dropdown.Show returns early when it has none.
        rows[current].Require<Button>().Select();
        return canvas;
    }

    /// <summary>Below its owner if there is room, else above; never off the screen.</summary>
    static void Place(UiRect panel, Rect beside, Rect screen)
    {
        var top = beside.Min.Y - panel.Height >= screen.Min.Y
            ? beside.Min.Y
            : Math.Min(beside.Max.Y + panel.Height, screen.Max.Y);
        panel.Pivot = Anchor.TopLeft;
        panel.AnchoredPosition = new Vector2(Maths.Clamp(beside.X, screen.X, screen.Max.X - panel.Width), top);
    }

    static SceneObject Row(string text, bool isCurrent, Action choose) =>
        Ui.Row(Theme.SmallGap, Ui.Text(text).SingleLine().Grow(), Theme.Icon("check", 14).Shown(isCurrent))
            .Padded(10, 0).Height(RowHeight).Face(isCurrent ? Theme.Violet : Color.Clear, 6).OnClick(choose).Named(text);
}
