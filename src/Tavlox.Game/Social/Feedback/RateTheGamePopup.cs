using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// Asks a regular player whether they like the game: a yes leads to the store page, a no to the ways of telling the makers
/// what to do better. The shell arms it at sign-in; a vote or a publication shows it.
/// </summary>
public sealed partial class RateTheGamePopup : Component
{
    public static bool ShowMe;

    [Copied] Label textBox = null!;
    [Copied] SceneObject ButtonsParent = null!;
    [Copied] Button EmailBtn = null!, DiscordBtn = null!, CloseBtn = null!;
    [Copied] NavigationModulePopup navigation = null!;

    [OnBoot]
    public static void Reset() => ShowMe = false;

    public void OnClickYesLike() => Ask("AskLeaveRating", ^1,
        Answer("Rate/Never", Theme.Disabled, OnClickNever),
        Answer("Rate/NotNow", Theme.Russet, OnClickNotNow),
        OutsideLinks.Store.Length > 0 ? Answer("Rate/Yes", Theme.Leaf, OnClickYes) : null);

    public void OnClickYes()
    {
        WebLinks.Open(OutsideLinks.Store);
        RatePrompt.Never();
        OnClickClose();
    }

    public void OnClickNever()
    {
        RatePrompt.Never();
        OnClickNoLike();
    }

    public void OnClickNotNow()
    {
        RatePrompt.Postpone();
        OnClickNoLike();
    }

    /// <summary>The ways to reach the makers, of which those whose address is set are shown.</summary>
    public void OnClickNoLike()
    {
        ButtonsParent.DestroyChildrenNow();
        ButtonsParent.Active = false;
        textBox.Term = "AskToSendFeedback";
        CloseBtn.SceneObject.Active = true;
        EmailBtn.SceneObject.Active = OutsideLinks.SupportMail.Length > 0;
        DiscordBtn.SceneObject.Active = OutsideLinks.Community.Length > 0;
        navigation.canBack = true;
        Select(EmailBtn.SceneObject.Active ? EmailBtn : DiscordBtn.SceneObject.Active ? DiscordBtn : CloseBtn);
    }

    public void OnClickClose()
    {
        Require<OpenAndClosePopupManager>().SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.RateTheGame);
    }

    public void OnClickEmail() => FeedbackManager.sendMail();

    public void OnClickDiscord() => FeedbackManager.goToDiscord();

    /// <summary>Showing it disarms it, and the launches are counted again even if the player answers nothing.</summary>
    public void Open()
    {
        Require<OpenAndClosePopupManager>().SetModeVisible();
        EmailBtn.SceneObject.Active = DiscordBtn.SceneObject.Active = CloseBtn.SceneObject.Active = false;
        navigation.canBack = false;
        navigation.LaunchDataToConSys(true);
        Ask("AskLikeMurkoTavlox", 0, Answer("Yes", Theme.Leaf, OnClickYesLike), Answer("No", Theme.Disabled, OnClickNotNow));
        RatePrompt.Shown();
        ShowMe = false;
    }

    static SceneObject Answer(string term, Color colour, Action action) => Theme.Button(term, action).Tint(colour).Grow();

    /// <summary>Puts the answers in a row that a gamepad walks round, and selects the one that agrees.</summary>
    void Ask(string question, Index agreeing, params SceneObject?[] answers)
    {
        ButtonsParent.DestroyChildrenNow();
        ButtonsParent.Active = true;
        textBox.Term = question;
        var buttons = answers.OfType<SceneObject>().Select(answer => ButtonsParent.Containing(answer).Children[^1])
            .Select(answer => answer.Require<Button>()).ToList();
        for (var i = 0; i < buttons.Count; i++)
            (buttons[i].Left, buttons[i].Right) = (buttons[(i + buttons.Count - 1) % buttons.Count], buttons[(i + 1) % buttons.Count]);
        Select(buttons[agreeing]);
    }

    void Select(Button button)
    {
        navigation.defaultSelectedButton = button.SceneObject;
        ControllerSystem.Instance.SetDefaultButton(button.SceneObject);
    }
}
