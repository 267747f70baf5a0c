/*
 * Makes the scene objects that form a block's row, and measures text so that their widths follow
 * it. Words and pictures have their size from the start; choices and fields begin with no width,
 * which FitToCaption and FitToText set from the current text. Lettering and WidthOf must use the
 * same font and size, or the measured widths would no longer match what is drawn.
 */
using Tavlox.Level;
using Tavlox.Objects;
using static Tavlox.Blocks.BlockStyle;

namespace Tavlox.Blocks;

/// <summary>The words, pictures, fields and slots that blocks are made of, each sized to what it shows.</summary>
static class BlockPieces
{
    const float LabelHeight = 18, MaxLabelWidth = 170, ArrowWidth = 27;
    /// <summary>
    /// Nine digits keep a typed number within an int: 999999999 fits, while ten digits can pass
    /// 2147483647.
    /// </summary>
    const int MaxDigits = 9, MaxTextLength = 200;

    /// <summary>An empty rectangle that hangs from its parent's top-left corner.</summary>
    public static SceneObject Piece(string name, float width = 0, float height = 0) =>
        Ui.Node(name).At(Anchor.TopLeft).Size(width, height);

    public static SceneObject Word(string text, float maxWidth = MaxLabelWidth)
    {
        // The text is shortened first, so that the piece is measured from what it really shows.
        text = Shortened(text, maxWidth);
        return Piece("Name", WidthOf(text), LabelHeight).With(Lettering(new Label { Text = text }));
    }

    public static SceneObject Picture(Sprite? sprite, float size) =>
        Piece("Image", size, size).With(new Image { Sprite = sprite, Mode = ImageMode.Contained });

    /// <summary>
    /// Only a slot for an argument blocks the pointer; the slots for statements, made without a
    /// part, do not.
    /// </summary>
    public static Slot Socket(Block owner, string name, BlockPart? part = null) =>
        Piece(name).Add(new Slot { parent = owner, Part = part, BlocksPointer = part is not null });

    public static Dropdown Choice(Block owner, string[] terms)
    {
        var shade = Theme.IsLight(owner.Apparence.Color) ? Color.White.WithAlpha(0.4f) : Theme.Ink.WithAlpha(0.28f);
        var dropdown = new Dropdown { Navigation = NavigationMode.None };
        // The options keep the order of the terms, so the index of a choice is also the index of
        // its term.
        dropdown.Options.AddRange(terms.Select(term => OptionText(owner.fName, term)));
        Piece("Choice", 0, ValueHeight - 2).Surface(shade, 8).With(dropdown).Containing(
            Ui.Node("Caption").With(dropdown.Caption = Lettering(new Label())).Stretch(8, 0, 0, 0),
            Theme.Icon("down", 13).At(Anchor.Right, -5));
        return dropdown;
    }

    /// <summary>A drag that starts in the field moves the block that holds it.</summary>
    public static InputField Field(bool isNumber)
    {
        var field = new InputField
        {
            Content = isNumber ? InputContent.Integer : InputContent.Any,
            MaxLength = isNumber ? MaxDigits : MaxTextLength,
            DragSelects = false,
            Navigation = NavigationMode.None,
        };
        field.TextLabel = Lettering(new InputLabel { Field = field, Alignment = isNumber ? Anchor.Centre : Anchor.Left });
        var node = Piece("InputField", 0, ValueHeight).With(field);
        if (isNumber)
            node.Surface(Color.Clear, Theme.Round);
        else
            node.Surface(Theme.Cream, 7, OutlineWidth);
        // A number field gets its hint too, but hidden, so Placeholder is set for both sorts of
        // field.
        node.Containing(
            Hint().Shown(!isNumber).As(out field.Placeholder),
            Ui.Node("Text").With(field.TextLabel).Stretch(8, 0, 8, 0));
        return field;
    }

    /// <summary>
    /// With 20 pixels of padding, a number measuring 10 comes to 30 and is widened to 34. Other
    /// text stays between 84 and 170, so text measuring 200 gets 170.
    /// </summary>
    public static void FitToText(InputField field) => field.UiRect.Width = field.Content == InputContent.Integer
        ? Math.Max(WidthOf(field.Text) + 20, 34)
        : Math.Clamp(WidthOf(field.Text) + 20, 84, MaxLabelWidth);

    public static void FitToCaption(Dropdown dropdown) =>
        dropdown.UiRect.Width = WidthOf(dropdown.Caption!.Text) + ArrowWidth + 2;

    /// <summary>A kind may word an option in its own way: "jumps" in an event where the action says "Jump".</summary>
    static string OptionText(BlockName kind, string term) =>
        Localisation.Translate($"{kind}_{term}") is { Length: > 0 } own ? own : Localisation.TranslateOrTerm(term);

    static SceneObject Hint() => Ui.Term("code_text_hint", 13).SingleLine().Muted().Stretch(8, 0, 6, 0);

    /// <summary>
    /// Returns the label with its own type, so an InputLabel can be assigned straight to a field.
    /// </summary>
    static T Lettering<T>(T label) where T : Label
    {
        (label.Font, label.FontSize, label.Wrap) = (Font.Bold, FontSize, false);
        return label;
    }

    static float WidthOf(ReadOnlySpan<char> text) => MathF.Ceiling(Font.Bold.Measure(text, FontSize));

    static string Shortened(string text, float maxWidth)
    {
        // Estimates the cut from the average width of a letter, and drops one more to make room
        // for the ellipsis. Twenty letters measuring 200 with a limit of 110 give 20 * 110 / 200 -
        // 1, so 10 letters are kept.
        var width = WidthOf(text);
        return width <= maxWidth ? text : text[..(int)(text.Length * maxWidth / width - 1)].TrimEnd() + "…";
    }
}
