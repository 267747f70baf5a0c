/*
 * Lets a player with a platform account add an e-mail login through a popup. ClickRegister checks
 * the fields and sends them; the callback then congratulates, offers to log in to the account that
 * exists, or reports a failure. When the popup was opened during a first sign-in, the rest of that
 * sign-in waits in OnClose, which ClosePopup runs and GoToLogin drops. The form, the yes/no
 * question and the success popup each have their own state in the ControllerSystem.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>Adds an e-mail address and a password to a player who came with a platform account.</summary>
public sealed class CreateAccount : Component
{
    // Over the settings and the transition, and just under the loader.
    const int SortingOrder = 990;

    [Copied] OpenAndClosePopupManager manager = null!;
    [Copied] NavigationModulePopup navigationModulePopup = null!;
    [Copied] InputField mailField = null!, pwdField = null!;
    [Copied] YesNoPopup loginChoicePopup = null!;

    /// <summary>It interrupts the first sign-in of a platform account, which goes on when it closes.</summary>
    [Copied] bool fromRegister;

    Action? OnClose;

    public void ClickOpenPopup() => OpenPopup(false, null);

    /// <summary>
    /// The callback is kept only when fromRegister is true; otherwise it is dropped, and one left
    /// from an earlier opening is overwritten with null.
    /// </summary>
    public void OpenPopup(bool fromRegister, Action? onClose)
    {
        (this.fromRegister, OnClose) = (fromRegister, fromRegister ? onClose : null);
        manager.SetModeVisible();
        navigationModulePopup.LaunchDataToConSys(true);
    }

    public void ClosePopup()
    {
        // Closing an already closed popup must do nothing, or it would step back in the navigation
        // a second time.
        if (!manager.IsOpen)
            return;

        manager.SetModeHide();
        navigationModulePopup.Back();
        ConnectionPanel.RemoveMarkers(mailField, pwdField);
        pwdField.Text = "";
        // Empties the field before the call, so the callback runs at most once, even if it closes
        // or reopens the popup itself.
        Interlocked.Exchange(ref OnClose, null)?.Invoke();
        MenuSettings.instance?.accountMenu.LoadMenu();
    }

    public void ClickRegister()
    {
        ConnectionPanel.RemoveMarkers(mailField, pwdField);
        if (!ConnectionPanel.CheckCredentials(mailField, pwdField))
            return;

        // Stays up until the callback takes it down, and covers the form meanwhile, as the popup
        // sorts just under the loader.
        Loader.Enable();
        ApiConnection.linkTavloxAccount(mailField.Text, pwdField.Text, CallbackRegisterFromExternalAccount);
    }

    /// <summary>Leaves for the sign-in screen, so that the player can use the account they already have.</summary>
    public void GoToLogin()
    {
        // Must come before ClosePopup, which would otherwise resume the interrupted sign-in while
        // the player is leaving for the sign-in screen.
        OnClose = null;
        ClosePopup();
        // ClosePopup leaves this flag alone, so it still tells how the popup was opened: from the
        // settings, these are closed on the way out; from a first sign-in, the main scene is
        // reset.
        if (!fromRegister)
        {
            ButtonGoToConnection.Click();
            return;
        }

        MainSceneGuiManager.instance?.goToConnectionMenu();
        Main.ResetMainScene();
    }

    protected override void OnCreate() => loginChoicePopup.OnChoice += OnLoginChoice;

    [Template(PopupManager.PanelPath + nameof(PopupManager.createAccountPopup))]
    internal static SceneObject Build()
    {
        var popup = new CreateAccount();
        var panel = Theme.Popup("Account/Create", popup.ClosePopup,
            Theme.Body("Account/Pitch").Centred(),
            ConnectionPanel.CheckedField("Your Email", "mail").As(out popup.mailField),
            ConnectionPanel.CheckedField("SignIn/Password", "lock", InputContent.Password).As(out popup.pwdField),
            Theme.Button("Sign up", popup.ClickRegister).Primary(),
            Theme.Link("SignIn/HaveAccount", popup.GoToLogin)).Width(440);
        // Made apart from the form and placed inside its root at order 991, one above the form's
        // 990, so that it is drawn over it.
        var question = YesNoPopup.Build(ControllerSystem.State.CreateAccountLoginChoice).As(out popup.loginChoicePopup);
        return InFront(OpenAndClosePopupManager.Around("CreateAccount", panel), SortingOrder)
            .Containing(InFront(question, SortingOrder + 1))
            .With(popup, NavigationModulePopup.For(
                ControllerSystem.State.CreateAccount, popup.mailField, panel.FindDescendant("Close")!.Require<Button>()))
            .As(out popup.manager).As(out popup.navigationModulePopup);
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.PopupCreateTavloxAccountSuccess))]
    internal static SceneObject BuildSuccess()
    {
        var root = OpenAndClosePopupManager.Around("CreateAccountSuccess",
            Theme.Popup("Success!", null,
                Ui.Stack(Theme.Badge("check", Theme.Leaf, 56)),
                Theme.Body("Account/Linked").Centred(),
                Theme.Button("OK", CloseSuccess).Primary().As(out Button ok)));
        return InFront(root, SortingOrder).With(NavigationModulePopup.For(ControllerSystem.State.CreateAccountSuccess, ok, ok));
    }

    static SceneObject InFront(SceneObject popup, int order) =>
        popup.Set<Canvas>(canvas => (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayerNames.Loader, order));

    /// <summary>
    /// Static, as the success popup has no component of this class; it is found through the
    /// PopupManager. Hiding it does not end its controller state, so that is left separately.
    /// </summary>
    static void CloseSuccess()
    {
        PopupManager.instance.PopupCreateTavloxAccountSuccess!.Require<OpenAndClosePopupManager>().SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.CreateAccountSuccess);
    }

    /// <summary>
    /// True means linked and false means the address already has an account; anything else, null
    /// included, counts as a failure.
    /// </summary>
    void CallbackRegisterFromExternalAccount(object? isLinked, int errorCode)
    {
        Loader.Disable();
        if (isLinked is true)
            Congratulate();
        else if (isLinked is false)
            OfferToLogIn();
        else
            Notices.Failure("SignIn/SignUpFailed");
    }

    void Congratulate()
    {
        // Set before ClosePopup, since that runs OnClose and reloads the account menu, which
        // should both find the account linked.
        Main.UserData.hasTavloxAccount = true;
        ClosePopup();
        var success = PopupManager.instance.PopupCreateTavloxAccountSuccess!;
        success.Require<OpenAndClosePopupManager>().SetModeVisible();
        success.Require<NavigationModulePopup>().LaunchDataToConSys(true);
    }

    void OfferToLogIn()
    {
        // The lookup that CheckCredentials started may have marked the address as taken, which the
        // question now says in full.
        ConnectionPanel.RemoveMarkers(mailField, pwdField);
        loginChoicePopup.Initialize(Localisation.Translate("Account/Exists"), Localisation.Translate("Account/ExistsQuestion"),
            Localisation.Translate("Yes"), Localisation.Translate("No"));
        loginChoicePopup.OpenPopup();
    }

    void OnLoginChoice(bool yes)
    {
        // Answering no closes only the question; the form stays open with its text, so another
        // address can be tried.
        loginChoicePopup.ClosePopup();
        if (yes)
            GoToLogin();
    }
}
