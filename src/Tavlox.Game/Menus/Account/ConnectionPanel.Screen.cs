/*
 * Builds the sign-in screen and switches its form between signing up and logging in. Build creates
 * the component first, so that the controls can bind to its methods and be stored in its fields,
 * and attaches it last. The card opens with a welcome text and the two choice buttons, while the
 * form is inactive; ChooseMode then calls ShowForm, which hides the welcome and shows the form.
 * One set of fields and one submit button serve both modes.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Menus;

public sealed partial class ConnectionPanel
{
    /// <summary>
    /// LongestName caps what can be typed, while CHARA_PSEUDO_LIMIT sets the least, so a new name
    /// has 2 to 32 characters.
    /// </summary>
    const int SortingOrder = 9, LongestName = 32;
    const float FieldGap = 18, BounceScale = 0.94f;

    Label title = null!;
    SceneObject welcome = null!, card = null!;

    public static SceneObject Build()
    {
        var screen = new ConnectionPanel();
        return new SceneObject("MenuConnection",
                Ui.Canvas("SignIn", SortingLayerNames.UI, SortingOrder,
                        Ui.Column(Theme.SmallGap, MenuScenery.Logo(330), screen.Card()).Centred().At(Anchor.Centre, 230, 6),
                        Theme.IconButton("power", GameLoop.Quit).At(Anchor.BottomRight, -24, 20))
                    .Inactive().As(out screen.panelToHide))
            .With(screen);
    }

    /// <summary>A field that can carry an error marker.</summary>
    public static SceneObject CheckedField(string term, string icon, InputContent content = InputContent.Any) =>
        Theme.Field(term, content, icon).Height(Theme.ButtonHeight).With<InputErrorField>();

    SceneObject Card() =>
        Theme.Popup("SignIn/Welcome", null,
                Ui.Term("SignIn/Pitch", Theme.ButtonSize).Centred().As(out welcome),
                PlatformButton(),
                Ui.Column(FieldGap,
                        CheckedField("Your Email", "mail").As(out inputMail),
                        CheckedField("SignIn/Password", "lock", InputContent.Password).As(out inputPwd),
                        CheckedField("SignIn/Name", "user").Set<InputField>(name => name.MaxLength = LongestName)
                            .As(out inputPseudo),
                        Theme.Link("SignIn/Forgot", OnResetPassword).As(out resetPassBtn),
                        Theme.Button("Sign up", OnValidateInscription).Primary().Named("Submit").As(out validateInscription))
                    .Inactive().As(out fieldContainer),
                Theme.Button("SignIn/NewAccount", OnSubscribeClick, "new").Primary().As(out inscriptionBtn),
                Theme.Button("SignIn/HaveAccount", OnClassicLogin, "user").As(out alreadyAccountBtn))
            .Width(440).As(out title).As(out card);

    /// <summary>
    /// Offers at most one platform: mobile comes before the store, and with neither the card gets
    /// null in this place.
    /// </summary>
    SceneObject? PlatformButton() =>
        MobileHelper.Instance.IsPlatformMobile() ? Alternative("SignIn/WithMobile", btnLoginWithMobile, "phone")
        : Platform.Store.IsAvailable ? Alternative("SignIn/WithStore", btnLoginWithSteam, "gamepad")
        : null;

    static SceneObject Alternative(string term, Action signIn, string icon) =>
        Ui.Column(Theme.SmallGap, Theme.Button(term, signIn, icon).Small(), Theme.Caption("SignIn/Or").Centred());

    /// <summary>
    /// Signing up shows the name field and the button for those who have an account; logging in
    /// shows the forgotten-password link and the button for a new account. The button shown is thus
    /// the one that leads to the other mode.
    /// </summary>
    void ShowForm(bool signsUp)
    {
        (welcome.Active, fieldContainer.Active) = (false, true);
        alreadyAccountBtn.SceneObject.Active = inputPseudo.SceneObject.Active = signsUp;
        inscriptionBtn.SceneObject.Active = resetPassBtn.SceneObject.Active = !signsUp;
        // Once the form is open its submit button is the main one, so both choice buttons shrink
        // and this one also takes a plainer tint.
        inscriptionBtn.SceneObject.Tint(Theme.Dusk).Small();
        alreadyAccountBtn.SceneObject.Small();
        title.Term = signsUp ? "SignIn/SignUpTitle" : "SignIn/LogInTitle";
        validateInscription.GetInChildren<Label>()!.Term = signsUp ? "Sign up" : "Se Connecter";

        // Sets the scale back to 0.94 on each switch, so the card springs up to full size again
        // even if the last tween was still running.
        card.Transform.LocalScale = Vector3.One * BounceScale;
        Tween.Scale(card, Vector3.One, PanelMotion.PopSeconds).Eased(Ease.OutBack);
    }
}
