using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The question, on the way out of a level or the editor, whether the player would fill in the makers' survey. It is
/// asked only where the server names a survey, until the player has gone to it once, and at most once a run.
/// </summary>
public static class FeedbackSurvey
{
    public const string FilledKey = "hasFillUpSurvey";

    static bool askedInThisRun;

    public static bool ShouldAsk => !askedInThisRun && OutsideLinks.Survey.Length > 0 && Prefs.GetInt(FilledKey, 0) != 1;

    /// <summary>Asks, and goes on through <paramref name="leave"/> whatever the answer.</summary>
    public static void Ask(Action leave)
    {
        askedInThisRun = true;
        DialogManager.ShowAlert(Localisation.Translate("Survey/Question"), () => Fill(leave), Localisation.Translate("Survey/Yes"),
            Localisation.Translate("Survey/Title"), Theme.IconSprite("book"), leave, Localisation.Translate("Survey/No"));
    }

    static void Fill(Action leave)
    {
        Prefs.SetInt(FilledKey, 1);
        FeedbackManager.goToTypeForm();
        leave();
    }

    [OnBoot]
    internal static void Forget() => askedInThisRun = false;
}
