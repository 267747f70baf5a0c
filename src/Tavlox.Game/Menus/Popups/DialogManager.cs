/*
 * Builds alerts and prompts, fills them in and returns them to the caller. The shorter ShowAlert
 * overloads pass their arguments on to the longest, which builds a new AlertDialog. Both kinds of
 * prompt go through Prompt, which clones the template registered under a path and sets the field
 * and the callbacks; the caller then adds texts and, if wanted, the click outside. No dialog is
 * remembered here, so the returned object is the caller's handle on it.
 */
namespace Tavlox.Menus;

/// <summary>Shows alerts and prompts at once, over everything. The texts given are already translated.</summary>
public static class DialogManager
{
    /// <summary>
    /// PromptPath is both the key that PromptTemplate registers and the one that ShowPrompt asks
    /// for, so the two must agree.
    /// </summary>
    const string PromptPath = "Dialogs/DialogPrompt", LevelPromptPath = "Dialogs/DialogPromptLevel";

    /// <summary>
    /// RandomIcon puts "ui/tokens:" before the name, so "fairy" becomes "ui/tokens:fairy". It picks
    /// anew on each read.
    /// </summary>
    static readonly string[] Icons = ["star", "fairy", "face", "hero", "hero-leap"];

    /// <summary>For an alert that has no picture of its own.</summary>
    public static Sprite RandomIcon => Sprite.Named("ui/tokens:" + Rng.Pick(Icons));

    /// <summary>
    /// A plain notice: the button reads "OK" and has no callback.
    /// </summary>
    public static AlertDialog ShowAlert(string bodyText, string? titleText, Sprite? icon, Action? bgAction) =>
        ShowAlert(bodyText, null, "OK", titleText, icon, bgAction);

    public static AlertDialog ShowAlert(string bodyText, Action? onAffirmativeButtonClicked, string affirmativeButtonText,
        string? titleText, Sprite? icon, Action? bgAction) =>
        ShowAlert(bodyText, onAffirmativeButtonClicked, affirmativeButtonText, titleText, icon, null, null, bgAction);

    public static AlertDialog ShowAlert(string bodyText, Action? onAffirmativeButtonClicked, string affirmativeButtonText,
        string? titleText, Sprite? icon, Action? onDismissiveButtonClicked, string? dismissiveButtonText, Action? bgAction = null)
    {
        var alert = Scene.Add(AlertDialog.Build()).Require<AlertDialog>();
        alert.SetTexts(titleText, icon, affirmativeButtonText, dismissiveButtonText);
        (alert.Body.Text, alert.OnAffirmed, alert.OnDismissed) =
            (bodyText, onAffirmativeButtonClicked, onDismissiveButtonClicked);
        // The alert hides first and the action runs after. With no action given,
        // OnBackgroundClicked is left as the dialog was built.
        if (bgAction is not null)
            alert.OnBackgroundClicked = alert.Hide + bgAction;
        return alert;
    }

    /// <summary>With <paramref name="hasBG"/>, a click outside dismisses it.</summary>
    public static PromptDialog ShowPrompt(string firstFieldName, Action<string>? onAffirmativeButtonClicked,
        string affirmativeButtonText, string? titleText, Sprite? icon, Action? onDismissiveButtonClicked,
        string? dismissiveButtonText, bool hasBG)
    {
        var prompt = Prompt(PromptPath, firstFieldName, onAffirmativeButtonClicked, onDismissiveButtonClicked);
        prompt.SetTexts(titleText, icon, affirmativeButtonText, dismissiveButtonText);
        // A click outside takes the same way as Dismiss, not a separate callback.
        if (hasBG)
            prompt.OnBackgroundClicked = prompt.Dismiss;
        return prompt;
    }

    /// <summary>
    /// Unlike ShowPrompt, it fixes the dismissive button to the translated "Cancel" and sets
    /// nothing for a click outside.
    /// </summary>
    public static PromptDialog ShowPromptLevel(string firstFieldName, Action<string>? onAffirmativeButtonClicked,
        string affirmativeButtonText, string? titleText, Sprite? icon, Action? onDismissiveButtonClicked)
    {
        var prompt = Prompt(LevelPromptPath, firstFieldName, onAffirmativeButtonClicked, onDismissiveButtonClicked);
        prompt.SetTexts(titleText, icon, affirmativeButtonText, Localisation.Translate("Cancel"));
        return prompt;
    }

    /// <summary>
    /// Goes through Dialog.DestroyAll, so it does not pick out one prompt.
    /// </summary>
    public static void DestroyPrompt() => Dialog.DestroyAll();

    [Template(PromptPath)]
    internal static SceneObject PromptTemplate() => PromptDialog.Build("DialogPrompt");

    static PromptDialog Prompt(string template, string fieldName, Action<string>? answered, Action? dismissed)
    {
        var prompt = Templates.Require(template).Clone().Require<PromptDialog>();
        (prompt.Field.Placeholder.Text, prompt.OnAnswered, prompt.OnDismissed) = (fieldName, answered, dismissed);
        return prompt;
    }
}
