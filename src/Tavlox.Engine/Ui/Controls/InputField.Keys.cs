/*
 * Turns keys into edits of the text. ReadKeys takes typed text or else a shortcut, then a caret
 * key, then a key that ends the edit. Typing, pasting, cutting and deleting all go through Type,
 * which replaces what lies between Caret and Mark and assigns Text, so listeners hear of the
 * change. Caret and Mark count chars and may stand in either order.
 */
using System.Globalization;

namespace Tavlox.Engine;

public partial class InputField
{
    int SelectionStart => Math.Min(Caret, Mark);
    int SelectionEnd => Math.Max(Caret, Mark);

    // A letter may take several chars; the caret never stops inside one.
    int PreviousStop => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < Caret);
    int NextStop => Caret + StringInfo.GetNextTextElementLength(text, Caret);

    /// <summary>Puts text in the place of the selection, as far as the field accepts it.</summary>
    public void Type(string typed)
    {
        if (ReadOnly)
            return;

        var (head, tail) = (text[..SelectionStart], text[SelectionEnd..]);
        foreach (var letter in typed.EnumerateRunes())
        {
            // Each letter is tried alone and skipped if refused, so pasting "1a2" into an empty
            // Integer field gives "12".
            if (!System.Text.Rune.IsControl(letter) && Accepts(head + letter + tail))
                head += letter;
        }
        // Set before Text, so that its listeners already see the new caret.
        Caret = Mark = head.Length;
        Text = head + tail;
    }

    /// <summary>Deletes the selection, or else the letter before the caret.</summary>
    public void Backspace() => DeleteTo(PreviousStop);

    internal void ReadKeys()
    {
        if (Input.TypedText.Length > 0)
            Type(Input.TypedText);
        else if (Input.Control)
            ReadShortcuts();

        ReadCaretKeys();
        if (Input.Down(Key.Enter))
        {
            Commit();
        }
        else if (Input.Down(Key.Escape))
        {
            // Restored before the edit ends, so that EndAction and EditEnded receive the old text.
            Text = textBeforeEdit;
            EndEdit();
            // In a dialog one press leaves it, as Escape does beside the field and as its close button would.
            if (GetInParents<Dialog>() is { } dialog && dialog == Dialog.Top)
                dialog.Dismiss();
        }
        else if (Input.Down(Key.Tab))
        {
            EndEdit();
            UiFocus.SelectNext(backwards: Input.Shift);
        }
        else if (Input.Down(Key.Up) || Input.Down(Key.Down))
        {
            EndEdit();
            UiFocus.Move(Input.Down(Key.Up) ? Vector2.Up : Vector2.Down);
        }
    }

    void ReadCaretKeys()
    {
        // Without Shift, an arrow drops a selection at its near edge: with 2 to 5 selected, Left
        // goes to 2 and Right to 5.
        var collapses = Caret != Mark && !Input.Shift;
        if (Input.Repeated(Key.Backspace))
            Backspace();
        else if (Input.Repeated(Key.Delete))
            DeleteTo(NextStop);
        else if (Input.Repeated(Key.Left))
            MoveCaret(collapses ? SelectionStart : PreviousStop, Input.Shift);
        else if (Input.Repeated(Key.Right))
            MoveCaret(collapses ? SelectionEnd : NextStop, Input.Shift);
        else if (Input.Down(Key.Home))
            MoveCaret(0, Input.Shift);
        else if (Input.Down(Key.End))
            MoveCaret(text.Length, Input.Shift);
    }

    void ReadShortcuts()
    {
        if (Input.Down(Key.A))
            (Mark, Caret) = (0, text.Length);
        if (Input.Down(Key.V))
            Type(Clipboard.Text);
        // Keeps a password off the clipboard, and an empty selection from overwriting it.
        if (Caret == Mark || Content == InputContent.Password)
            return;

        if (Input.Down(Key.C) || Input.Down(Key.X))
            Clipboard.Text = text[SelectionStart..SelectionEnd];
        if (Input.Down(Key.X))
            Type("");
    }

    void DeleteTo(int index)
    {
        // Moving only the caret selects the letter for Type to remove: in "abc" with both at 2,
        // Backspace moves Caret to 1 and leaves "ac".
        if (Caret == Mark && !ReadOnly)
            Caret = index;
        Type("");
    }

    bool Accepts(string candidate)
    {
        if (MaxLength > 0 && candidate.Length > MaxLength)
            return false;

        // Half-typed numbers such as "-" or "1." must pass, or no one could type on; "1.2.3"
        // fails, as its second part keeps a point.
        var digits = candidate.StartsWith('-') ? candidate[1..] : candidate;
        return Content switch
        {
            InputContent.Integer => digits.All(char.IsAsciiDigit),
            InputContent.Decimal => digits.Split('.', 2).All(part => part.All(char.IsAsciiDigit)),
            _ => true,
        };
    }
}
