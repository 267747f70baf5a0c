namespace Tavlox.Engine;

/// <summary>One choice among several, from a list that opens over everything else.</summary>
public class Dropdown : Control
{
    public Action<int>? Action;
    public Label Caption = null!;

    /// <summary>The texts of the choices. Call <see cref="RefreshCaption"/> after changing them.</summary>
    public List<string> Options = [];

    [Copied] int index;
    SceneObject? list;

    public event Action<int>? Changed;

    /// <summary>The drop-down whose list is showing.</summary>
    public static Dropdown? Open { get; private set; }

    /// <summary>The options are terms, to be translated when shown.</summary>
    public bool Translates { get; set; }

    public int Value
    {
        get => index;
        set
        {
            var old = index;
            SetSilently(value);
            if (index == old)
                return;

            Action?.Invoke(index);
            Changed?.Invoke(index);
        }
    }

    /// <summary>Sets it without telling anyone.</summary>
    public void SetSilently(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        var option = Options.Count > 0 ? Options[index] : "";
        if (Translates)
            Caption.Term = option;
        else
            Caption.Text = option;
    }

    public void SetOptions(IEnumerable<string> options)
    {
        Options = [.. options];
        RefreshCaption();
    }

    public void RefreshCaption() => SetSilently(index);

    public override void Submit() => Show();

    public void Show()
    {
        Open?.Hide();
        if (Options.Count == 0)
            return;

        Open = this;
        var texts = Translates ? Options.ConvertAll(Localisation.TranslateOrTerm) : Options;
        list = DropdownList.Show(UiRect, texts, index, Choose, Hide);
    }

    public void Hide()
    {
        if (Open != this)
            return;

        Open = null;
        list?.Active = false;
        list?.Destroy();
        if (UiFocus.UsesKeys && SceneObject.ActiveInTree)
            Select();
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    [OnBoot]
    internal static void ForgetOpen() => Open = null;

    void Choose(int chosen)
    {
        Hide();
        Value = chosen;
    }
}
