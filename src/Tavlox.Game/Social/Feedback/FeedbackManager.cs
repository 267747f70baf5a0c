using System.Runtime.InteropServices;

namespace Tavlox.Social;

/// <summary>The ways to reach the makers: a prepared mail, and the community's chat.</summary>
public static class FeedbackManager
{
    public static void goToDiscord()
    {
        if (OutsideLinks.Community.Length > 0)
            WebLinks.Open(OutsideLinks.Community);
    }

    public static void sendMail()
    {
        string[] paragraphs =
        [
            Localisation.Translate("mailFormSuggestionRequest"),
            Localisation.Translate("mailFormBugReportRequest"),
            Localisation.Translate("mailFormRequestAddInfo"),
            $"--\nDevice Model : {RuntimeInformation.OSArchitecture}\nVersion: {Startup.Version}\n"
            + $"Operating System : {RuntimeInformation.OSDescription}\nScreen Size : {Screen.Width}x{Screen.Height}",
        ];
        var subject = Uri.EscapeDataString(Localisation.Translate("mailSubjectBugsReportAndSuggestions"));
        var body = Uri.EscapeDataString(string.Join("\n\n\n\n", paragraphs));
        WebLinks.Open($"mailto:{OutsideLinks.SupportMail}?subject={subject}&body={body}");
    }
}
