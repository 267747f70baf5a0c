using System.Runtime.InteropServices;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Social;

/// <summary>
/// The tab at the screen's edge that slides out the ways to reach the makers: their social pages, the community, a
/// survey and a prepared mail. It lives across scenes, and is seen in the menus and the editor only.
/// </summary>
public sealed partial class FeedbackManager : Component
{
    const float SlideSeconds = 0.2f;

    [Copied] bool isOpen, isMainScene = true;
    private readonly float posYWhenOpen = -65;
    private float posYWhenClosed;
    [Copied] CanvasGroup canvasGroup = null!;
    [Copied] UiRect panel = null!;
    [Copied] SceneObject links = null!;

    public static FeedbackManager? instance { get => field.OrNull(); private set; }

    public static void Reset() => instance = null;

    public void switchState()
    {
        MenuSounds.Click();
        var to = isOpen ? posYWhenClosed : posYWhenOpen;
        Tween.Value(panel, panel.AnchoredPosition.X, to, SlideSeconds,
            x => panel.AnchoredPosition = new Vector2(x, panel.AnchoredPosition.Y), "slide").Eased(Ease.InOutQuint);
        isOpen = !isOpen;
    }

    public static void goToFb() => Open(OutsideLinks.Facebook);

    public static void goToTwitter() => Open(OutsideLinks.Twitter);

    public static void goToInsta() => Open(OutsideLinks.Instagram);

    public static void goToDiscord() => Open(OutsideLinks.Community);

    public static void goToTypeForm() => Open(OutsideLinks.Survey);

    public static void goToUrl(string s) => Open(s);

    /// <summary>Every text is percent-encoded, so that a translation or a device's name cannot break the address.</summary>
    public static void sendMail()
    {
        if (OutsideLinks.SupportMail.Length > 0)
            WebLinks.Open(MailAddress());
    }

    public static string MailAddress()
    {
        string[] paragraphs =
        [
            Localisation.Translate("mailFormSuggestionRequest"),
            Localisation.Translate("mailFormBugReportRequest"),
            Localisation.Translate("mailFormRequestAddInfo"),
            $"--\n{Localisation.Translate("specifications")}\nDevice Model : {DeviceModel.Name}\n"
            + $"Version: {Startup.Version}\nOperating System : {RuntimeInformation.OSDescription}\n"
            + $"Screen Size : {Screen.Width}x{Screen.Height}",
        ];
        var subject = Uri.EscapeDataString(Localisation.Translate("mailSubjectBugsReportAndSuggestions"));
        var body = Uri.EscapeDataString(string.Join("\n\n\n\n", paragraphs));
        return $"mailto:{OutsideLinks.SupportMail}?subject={subject}&body={body}";
    }

    protected override void OnCreate()
    {
        instance = this;
        Scene.Loaded += SceneLoaded;
    }

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => Scene.Loaded -= SceneLoaded;

    /// <summary>During play the tab is neither seen nor in the way.</summary>
    protected override void OnUpdate()
    {
        var isShown = isMainScene || LevelManager.State == LevelState.Edit;
        (canvasGroup.Alpha, canvasGroup.BlocksPointer, canvasGroup.Interactable) = (isShown ? 1 : 0, isShown, isShown);
    }

    static void Open(string address)
    {
        if (address.Length > 0)
            WebLinks.Open(address);
    }

    void SceneLoaded(string name) => isMainScene = name == MenuScene.Name;
}
