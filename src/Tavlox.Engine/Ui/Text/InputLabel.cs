namespace Tavlox.Engine;

/// <summary>The text of an input field, with its caret and selection, scrolled to keep the caret in sight.</summary>
public sealed class InputLabel : Label
{
    const float CaretWidth = 2, BlinkSeconds = 1;

    public InputField Field = null!;

    Vector2 scroll;

    public InputLabel() => Wrap = false;

    /// <summary>The field widens with its text. Otherwise the text has no say in the width.</summary>
    public bool Widens { get; set; }

    public override float PreferredWidth => Widens ? base.PreferredWidth + CaretWidth : 0;

    protected override bool EndsInEllipsis => !Wrap && !Field.IsEditing;

    /// <summary>The caret position nearest to a point of the screen.</summary>
    public int IndexAt(Vector2 point)
    {
        var layout = LaidOut(UiRect.Size);
        return layout.IndexAt(UiRect.FromScreen(point) - layout.TopLeftIn(UiRect.Rect) - scroll);
    }

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        var layout = LaidOut(rect.Size);
        var overflows = layout.Size.X > rect.Width || layout.Size.Y > rect.Height;
        scroll = Field.IsEditing && overflows ? ScrollToCaret(layout, rect) : Vector2.Zero;
        if (overflows)
            list.PushClip(rect.Grown(CaretWidth));

        if (Field.IsEditing)
            DrawSelection(list, layout, layout.TopLeftIn(rect) + scroll, alpha);
        base.Draw(list, new Rect(rect.Min + scroll, rect.Size), alpha);

        if (overflows)
            list.PopClip();
    }

    Vector2 ScrollToCaret(TextLayout layout, Rect rect)
    {
        var caret = layout.CaretAt(Field.Caret);
        var foot = layout.TopLeftIn(rect) + caret.Min;
        return new Vector2(
            Maths.Clamp(scroll.X, rect.Left - foot.X, rect.Right - foot.X),
            Wrap ? Maths.Clamp(scroll.Y, rect.Bottom - foot.Y, rect.Top - caret.Height - foot.Y) : 0);
    }

    void DrawSelection(DrawList list, TextLayout layout, Vector2 origin, float alpha)
    {
        for (var i = Math.Min(Field.Caret, Field.Mark); i < Math.Max(Field.Caret, Field.Mark); i++)
        {
            var (from, to) = (layout.CaretAt(i), layout.CaretAt(i + 1));
            if (to.X > from.X)
                list.Fill(new Rect(origin + from.Min, new Vector2(to.X - from.X, from.Height)),
                    Theme.Sky.WithAlpha(alpha * 0.6f));
        }

        var caret = layout.CaretAt(Field.Caret);
        if (Time.UnscaledNow % BlinkSeconds < BlinkSeconds * 0.65f)
            list.Fill(new Rect(origin + caret.Min - EmptyCaretShift, new Vector2(CaretWidth, caret.Height)), Theme.Violet.WithAlpha(alpha));
    }

    // An empty field shows its hint where the text will start: its caret stands just before it, not over its first letter.
    Vector2 EmptyCaretShift => Field.Text.Length == 0 && Alignment.X == 0 ? new Vector2(CaretWidth + 1, 0) : Vector2.Zero;
}
