namespace Tavlox.Menus;

/// <summary>A field that a click focuses and a drag does not, since the drag moves whatever holds it.</summary>
public class CustomInputField : InputField
{
    /// <summary>Takes <see cref="hightlightColor"/> while the field has the keyboard.</summary>
    public Graphic? toModifyOnFocus;

    [Copied] Color hightlightColor = Color.White;

    Color? normalColor;

    public CustomInputField() => DragSelects = false;

    /// <summary>The text as a whole number; any other text is replaced by the default.</summary>
    public int GetIntValue(int defaultValue)
    {
        if (int.TryParse(Text, out var value))
            return value;

        Text = defaultValue.ToString();
        return defaultValue;
    }

    protected override void OnEditingChanged()
    {
        if (toModifyOnFocus is null)
            return;

        normalColor ??= toModifyOnFocus.Color;
        toModifyOnFocus.Color = IsEditing ? hightlightColor : normalColor.Value;
    }
}
