namespace Tavlox.Engine;

/// <summary>Asks for one line of text.</summary>
public sealed class PromptDialog : Dialog
{
    public InputField Field = null!;

    public Action<string>? OnAnswered { get; set; }

    /// <summary>While this refuses the text, the prompt cannot be confirmed.</summary>
    public Predicate<string>? Validator { get; set; }

    bool IsValid => Validator?.Invoke(Field.Text) != false;

    public static SceneObject Build(string name)
    {
        var prompt = new PromptDialog();
        return Frame(prompt, name, Theme.Field("").Named("PromptField").As(out prompt.Field));
    }

    public override void Affirm()
    {
        if (IsValid)
            Close(() => OnAnswered?.Invoke(Field.Text));
    }

    protected override void OnStart()
    {
        Field.Submitted += _ => Affirm();
        Field.BeginEdit();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        AffirmativeButton.Interactable = IsValid;
    }
}
