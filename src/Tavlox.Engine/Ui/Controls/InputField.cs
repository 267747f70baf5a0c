namespace Tavlox.Engine;

/// <summary>A text that the player types: caret, selection, clipboard, length limit and passwords.</summary>
public partial class InputField : Control, IDragListener
{
    /// <summary>What the screen's layout bound to each change, and to the end of an edit.</summary>
    public Action<string>? Action, EndAction;

    public InputLabel TextLabel = null!;
    public Label Placeholder = null!;

    /// <summary>Shown during an edit; a click on it brings up the screen's keyboard.</summary>
    public SceneObject? KeyboardSign;

    [Copied] string text = "";
    string textBeforeEdit = "";

    public event Action<string>? Changed;

    /// <summary>The edit is over, by Enter, by Escape or because the selection went elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The edit was ended with Enter.</summary>
    public event Action<string>? Submitted;

    public InputContent Content { get; set; }

    /// <summary>The most characters that can be typed; 0 sets no limit.</summary>
    public int MaxLength { get; set; }

    public bool ReadOnly { get; set; }

    /// <summary>Off, a drag that starts in the field goes to whatever holds it.</summary>
    public bool DragSelects { get; set; } = true;

    public bool IsEditing
    {
        get;
        private set
        {
            field = value;
            KeyboardSign?.Active = value && !ReadOnly;
            OnEditingChanged();
        }
    }

    /// <summary>The selection lies between the caret and the mark.</summary>
    public int Caret { get; private set; }

    public int Mark { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;

            SetSilently(value);
            Action?.Invoke(text);
            Changed?.Invoke(text);
        }
    }

    internal override bool ShowsFocus => true;

    /// <summary>Sets it without telling anyone.</summary>
    public void SetSilently(string? value)
    {
        text = value ?? "";
        (Caret, Mark) = (Math.Min(Caret, text.Length), Math.Min(Mark, text.Length));
        TextLabel.Text = Content == InputContent.Password ? new string('•', text.Length) : text;
        Placeholder.Alpha = text.Length == 0 ? 1 : 0;
    }

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void BeginEdit()
    {
        if (IsEditing || !IsInteractable)
            return;

        Select();
        (IsEditing, textBeforeEdit, Mark, Caret) = (true, text, 0, text.Length);
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;

        IsEditing = false;
        EndAction?.Invoke(text);
        EditEnded?.Invoke(text);
    }

    /// <summary>Ends the edit as Enter does.</summary>
    public void Commit()
    {
        EndEdit();
        Submitted?.Invoke(text);
    }

    public void MoveCaretToEnd() => MoveCaret(text.Length, extend: false);

    public override void Submit()
    {
        if (!ReadOnly && Input.AnyKeyDown >= Key.PadSouth)
            ScreenKeyboard.Show(this);
        else
            BeginEdit();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsEditing)
            MoveCaret(TextLabel.IndexAt(pointer.Position), Input.Shift);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left)
            return;

        if (KeyboardSign is { Active: true, UiRect: { } sign } && sign.ContainsScreenPoint(pointer.Position))
            ScreenKeyboard.Show(this);
        else
            BeginEdit();
    }

    public override void OnDeselect() => EndEdit();

    public bool AcceptsDrag(PointerEvent pointer) => DragSelects && IsInteractable;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        BeginEdit();
        MoveCaret(TextLabel.IndexAt(pointer.PressPosition), extend: false);
    }

    public void OnDrag(PointerEvent pointer) => MoveCaret(TextLabel.IndexAt(pointer.Position), extend: true);

    public virtual void OnEndDrag(PointerEvent pointer) { }

    /// <summary>Ends an edit that was made on the screen's keyboard.</summary>
    internal void Finish()
    {
        IsEditing = true;
        EndEdit();
    }

    protected virtual void OnEditingChanged() { }

    void MoveCaret(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, text.Length);
        if (!extend)
            Mark = Caret;
    }
}
