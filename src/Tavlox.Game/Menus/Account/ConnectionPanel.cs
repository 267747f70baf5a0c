using Tavlox.Api;
using Tavlox.App;

namespace Tavlox.Menus;

/// <summary>The sign-in screen: one form that either signs up or logs in.</summary>
public sealed partial class ConnectionPanel : Component
{
    [Copied] InputField inputMail = null!, inputPwd = null!, inputPseudo = null!;
    public Button inscriptionBtn = null!, alreadyAccountBtn = null!, validateInscription = null!, resetPassBtn = null!;
    [Copied] SceneObject panelToHide = null!, fieldContainer = null!;
    [Copied] bool isCreatingAccount = true, isFirstClick = true;

    /// <summary>The field that had the focus at the end of the last frame, or -1.</summary>
    int currentInput = -1;

    public static ConnectionPanel? instance { get => field.OrNull(); private set; }

    InputField[] inputList => field ??= [inputMail, inputPwd, inputPseudo];

    public bool MenuShown() => panelToHide.Active;

    public void ShowMenu(bool show)
    {
        panelToHide.Active = show;
        if (!show)
            ClearErrorMsg();
    }

    public void OnSubscribeClick() => ChooseMode(signsUp: true);

    public void OnClassicLogin() => ChooseMode(signsUp: false);

    public void switchConnectMode() => isCreatingAccount = !isCreatingAccount;

    public void btnLoginWithSteam() => Main.LoginWithSteamClicked();

    public void btnLoginWithMobile() => Main.LoginWithMobileClicked();

    public void OnValidateInscription()
    {
        MenuSounds.Click();
        validateConnection();
        inputPwd.Text = "";
    }

    /// <summary>The server refused the log-in or the sign-up.</summary>
    public void ShowLoginError()
    {
        if (!isCreatingAccount)
            AddErrorMarker(inputPwd, "connect_error_wrongMailOrPwd");
        else if (!inputList.Any(HasMarker))
            Notices.Failure("SignIn/SignUpFailed");
    }

    public void ClearAllInputs() => Array.ForEach(inputList, input => input.Text = "");

    public void OnResetPassword() => DialogManager.ShowPrompt(
        Localisation.Translate("Your Email"), RequestReset, Localisation.Translate("OK"),
        Localisation.Translate("Type in your email address"), Theme.IconSprite("mail"), null, Localisation.Translate("Cancel"),
        true);

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        foreach (var input in inputList)
            input.Submitted += _ => validateConnection();
        if (!Main.attemptsReconnection)
            return;

        Log.Info("suppose auto re-connection failed");
        Main.attemptsReconnection = false;
        Main.ReAuthentificate();
    }

    // From a field, Tab goes round the fields; the toolkit has by now moved it on to whatever control came next.
    protected override void OnLateUpdate()
    {
        if (!MenuShown())
            return;

        if (currentInput >= 0 && Input.Down(Key.Tab) && !Input.Shift)
            inputList[(currentInput + 1) % (isCreatingAccount ? 3 : 2)].BeginEdit();
        currentInput = Array.IndexOf(inputList, UiFocus.Selected?.Get<InputField>());
    }

    static void RequestReset(string email)
    {
        if (email.Length > 0)
            ApiConnection.UserResetPassword(email, OnResetPasswordCallback);
    }

    // The game's own server hands the link back, to open at once; a hosted one mails it, or says why it cannot.
    static void OnResetPasswordCallback(object? answer, int errorCode)
    {
        var json = answer is HttpAnswer reply ? Json.ParseOrMissing(reply.Text) : Json.ParseOrMissing("");
        var link = json.Text("ResetLink") ?? "";
        if (link.Length > 0)
            WebLinks.Open(link);

        var (body, title, icon) = (answer, link.Length > 0, json["Result"]["Error"]) switch
        {
            (not HttpAnswer, _, _) => ("Email unknown", "Error", "warning"),
            (_, true, _) => ("Reset/PageOpened", "Done", "check"),
            (_, _, var error) when error.Text("reason") == "NoMail" => ("Reset/NoMail", "Error", "warning"),
            (_, _, var error) when error.Text("reason") == "NotSent" => ("Reset/NotSent", "Error", "warning"),
            (_, _, var error) when error.HasValue => ("Email unknown", "Error", "warning"),
            _ => ("Password recovery", "Done", "mail"),
        };
        DialogManager.ShowAlert(Localisation.Translate(body), Localisation.Translate(title), Theme.IconSprite(icon), null);
    }

    void ChooseMode(bool signsUp)
    {
        MenuSounds.Click();
        ClearErrorMsg();
        ShowForm(signsUp);
        (isCreatingAccount, isFirstClick) = (signsUp, false);
        Control aboveSubmit = signsUp ? inputPseudo : resetPassBtn;
        ControllerSystem.Instance.SetConnection(!signsUp, aboveSubmit, validateInscription, inscriptionBtn, alreadyAccountBtn);
        ControllerSystem.Instance.SetDefaultButton(inputMail.SceneObject);
    }

    // A faulty sign-up is tried as a log-in, for the player who has an account but is on the wrong form.
    void validateConnection()
    {
        if (Loader.IsVisible())
            return;

        ClearErrorMsg();
        if (isCreatingAccount && CheckBasicSecurity(inputMail, inputPwd, fromExternalAccount: false))
        {
            Main.Register(inputMail.Text, inputPwd.Text, inputPseudo.Text);
            ABTestingManager.instance.createABTestingNumber();
        }
        else
        {
            Main.Login(inputMail.Text, inputPwd.Text);
        }
    }
}
