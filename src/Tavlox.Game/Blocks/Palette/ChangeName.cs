namespace Tavlox.Blocks;

/// <summary>The field in which a new variable or function is given its name, at the head of its section.</summary>
static class ChangeName
{
    const int MaxLength = 20;

    /// <param name="named">Gets the text as soon as the editing ends, however it ends.</param>
    public static void Ask(SceneObject section, Color colour, Action<string> named)
    {
        var row = Ui.Stack(Theme.Field("code_name_hint").Width(PaletteEntry.Width - 10).As(out InputField field))
            .Padded(5).Surface(colour, Theme.CardRadius, BlockStyle.OutlineWidth).Named("InputField");
        row.SetParent(section, false);
        row.MoveToFirst();
        section.GetInParents<ScrollView>()!.Offset = Vector2.Zero;

        field.MaxLength = MaxLength;
        field.EditEnded += text =>
        {
            row.Destroy();
            named(text.Trim());
        };
        field.BeginEdit();
    }
}
