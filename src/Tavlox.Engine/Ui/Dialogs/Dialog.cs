namespace Tavlox.Engine;

/// <summary>A modal window over everything else. It works while the game is paused, and Back dismisses it.</summary>
public class Dialog : Component
{
    public const string SortingLayer = "Loader";
    public const int SortingOrder = 2000;
    const float ShowSeconds = 0.22f, HideSeconds = 0.12f;

    static readonly List<Dialog> Shown = [];

    [Copied] SceneObject Window = null!, IconHolder = null!;
    [Copied] Label Title = null!;
    [Copied] Image Icon = null!;
    public Button AffirmativeButton = null!, DismissiveButton = null!, Background = null!;

    SceneObject? selectedBefore;
    bool hiding;
    float shownShare;

    public static Dialog? Top => Shown.Count > 0 ? Shown[^1] : null;

    public Action? OnAffirmed { get; set; }
    public Action? OnDismissed { get; set; }

    /// <summary>What a click outside the window does; by default nothing.</summary>
    public Action? OnBackgroundClicked { get; set; }

    /// <summary>Removes every dialog at once, running none of their actions.</summary>
    public static void DestroyAll()
    {
        foreach (var dialog in Shown.ToArray())
        {
            dialog.SceneObject.Active = false;
            dialog.SceneObject.Destroy();
        }
    }

    /// <summary>Sets the texts, already translated. Without a text for it, there is no dismissive button.</summary>
    public void SetTexts(string? title, Sprite? icon, string affirmative, string? dismissive)
    {
        Title.Text = title ?? "";
        (Icon.Sprite, IconHolder.Active) = (icon, icon is not null);
        Icon.Color = Theme.IsIcon(icon) ? Theme.Violet : Color.White;
        AffirmativeButton.GetInChildren<Label>(includeInactive: true)!.Text = affirmative;
        DismissiveButton.GetInChildren<Label>(includeInactive: true)!.Text = dismissive ?? "";
        DismissiveButton.SceneObject.Active = !string.IsNullOrEmpty(dismissive);
    }

    public virtual void Affirm() => Close(OnAffirmed);

    /// <summary>Does what the dismissive button does, or the only button if there is just one.</summary>
    public void Dismiss() => Close(DismissiveButton.SceneObject.Active ? OnDismissed : OnAffirmed);

    /// <summary>Closes it, running no action.</summary>
    public void Hide()
    {
        if (hiding || !this.Exists)
            return;

        hiding = true;
        Shown.Remove(this);
        Require<CanvasGroup>().BlocksPointer = false;
        if (UiFocus.Selected?.IsWithin(SceneObject) != false)
            UiFocus.Selected = selectedBefore.Exists && UiFocus.UsesKeys ? selectedBefore : null;
    }

    protected static SceneObject Frame(Dialog dialog, string name, params SceneObject[] content) =>
        Ui.Canvas(name, SortingLayer, SortingOrder,
            Theme.Dim().OnClick(dialog.ClickBackground).Unnavigable().As(out dialog.Background),
            Theme.Popup("", null,
                [
                    Ui.Stack(Ui.Image((Sprite?)null).Size(72).As(out dialog.Icon)).Inactive().As(out dialog.IconHolder),
                    .. content,
                    Theme.Actions(
                        Theme.Button("", dialog.Dismiss).Named("Dismiss").As(out dialog.DismissiveButton),
                        Theme.Button("", dialog.Affirm).Primary().Named("Affirm").As(out dialog.AffirmativeButton)),
                ]).As(out dialog.Window).As(out dialog.Title))
        .Grouped(0).With(dialog);

    protected void Close(Action? then)
    {
        if (hiding)
            return;

        Hide();
        then?.Invoke();
    }

    protected override void OnEnable()
    {
        Require<Canvas>().SortingOrder = Top is { } below ? below.Require<Canvas>().SortingOrder + 1 : SortingOrder;
        Shown.Add(this);
        selectedBefore = UiFocus.Selected;
    }

    protected override void OnStart()
    {
        if (!hiding && UiFocus.Selected?.IsWithin(SceneObject) != true)
            AffirmativeButton.Select();
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnUpdate()
    {
        shownShare = Maths.Clamp(shownShare + Time.UnscaledDelta / (hiding ? -HideSeconds : ShowSeconds), 0, 1);
        Require<CanvasGroup>().Alpha = shownShare;
        var scale = 0.8f + 0.2f * Ease.OutBack.At(shownShare);
        Window.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (hiding && shownShare <= 0)
            SceneObject.Destroy();
    }

    [OnBoot]
    internal static void Reset() => Shown.Clear();

    void ClickBackground() => OnBackgroundClicked?.Invoke();
}
