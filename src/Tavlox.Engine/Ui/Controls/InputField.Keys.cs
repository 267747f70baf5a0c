using System.Globalization;

namespace Tavlox.Engine;

public partial class InputField
{
    const float FirstRepeatSeconds = 0.4f, RepeatSeconds = 0.04f;

    Key repeating;
    float untilRepeat;

    int SelectionStart => Math.Min(Caret, Mark);
    int SelectionEnd => Math.Max(Caret, Mark);

    // A letter may take several chars; the caret never stops inside one.
    int Before => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < Caret);
    int After => Caret + StringInfo.GetNextTextElementLength(text, Caret);

    /// <summary>Puts text in the place of the selection, as far as the field accepts it.</summary>
    public void Type(string typed)
    {
        if (ReadOnly)
            return;

        var (head, tail) = (text[..SelectionStart], text[SelectionEnd..]);
        foreach (var letter in typed.EnumerateRunes())
        {
            if (!System.Text.Rune.IsControl(letter) && Accepts(head + letter + tail))
                head += letter;
        }
        Caret = Mark = head.Length;
        Text = head + tail;
    }

    /// <summary>Deletes the selection, or else the letter before the caret.</summary>
    public void Backspace() => DeleteTo(Before);

    internal void ReadKeys()
    {
        untilRepeat -= Time.UnscaledDelta;
        if (Input.TypedText.Length > 0)
            Type(Input.TypedText);
        else if (Input.Control)
            ReadShortcuts();

        ReadCaretKeys();
        if (Input.KeyDown(Key.Enter))
        {
            Commit();
        }
        else if (Input.KeyDown(Key.Escape))
        {
            Text = textBeforeEdit;
            EndEdit();
        }
        else if (Input.KeyDown(Key.Tab))
        {
            EndEdit();
            UiFocus.SelectNext(backwards: Input.Shift);
        }
        else if (Input.KeyDown(Key.Up) || Input.KeyDown(Key.Down))
        {
            EndEdit();
            UiFocus.Move(Input.KeyDown(Key.Up) ? Vector2.Up : Vector2.Down);
        }
    }

    void ReadCaretKeys()
    {
        var collapses = Caret != Mark && !Input.Shift;
        if (Struck(Key.Backspace))
            Backspace();
        else if (Struck(Key.Delete))
            DeleteTo(After);
        else if (Struck(Key.Left))
            MoveCaret(collapses ? SelectionStart : Before, Input.Shift);
        else if (Struck(Key.Right))
            MoveCaret(collapses ? SelectionEnd : After, Input.Shift);
        else if (Input.KeyDown(Key.Home))
            MoveCaret(0, Input.Shift);
        else if (Input.KeyDown(Key.End))
            MoveCaret(text.Length, Input.Shift);
    }

    void ReadShortcuts()
    {
        if (Input.KeyDown(Key.A))
            (Mark, Caret) = (0, text.Length);
        if (Input.KeyDown(Key.V))
            Type(Input.Clipboard);
        if (Caret == Mark || Content == InputContent.Password)
            return;

        if (Input.KeyDown(Key.C) || Input.KeyDown(Key.X))
            Input.Clipboard = text[SelectionStart..SelectionEnd];
        if (Input.KeyDown(Key.X))
            Type("");
    }

    void DeleteTo(int index)
    {
        if (Caret == Mark && !ReadOnly)
            Caret = index;
        Type("");
    }

    /// <summary>Just pressed, or held for long enough to repeat.</summary>
    bool Struck(Key key)
    {
        if (Input.KeyDown(key))
            (repeating, untilRepeat) = (key, FirstRepeatSeconds);
        else if (key == repeating && Input.KeyHeld(key) && untilRepeat <= 0)
            untilRepeat = RepeatSeconds;
        else
            return false;
        return true;
    }

    bool Accepts(string candidate)
    {
        if (MaxLength > 0 && candidate.Length > MaxLength)
            return false;

        var digits = candidate.StartsWith('-') ? candidate[1..] : candidate;
        return Content switch
        {
            InputContent.Integer => digits.All(char.IsAsciiDigit),
            InputContent.Decimal => digits.Split('.', 2).All(part => part.All(char.IsAsciiDigit)),
            _ => true,
        };
    }
}
