/*
 * Asks for a code in a prompt, sends it to the server and shows the chest, an error toast or a
 * failure notice according to the answer. isAsking runs from request to answer and blocks a second
 * request between them.
 */
using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>Lets the player type a promo code; a valid one gives a chest that opens at once.</summary>
public sealed class PromoCode : Component
{
    const float ToastSeconds = 2;

    [Copied] Button PromoCodeBtn = null!;

    bool isAsking;

    public void openPromoCodePopup() => DialogManager.ShowPrompt(
        Localisation.Translate("PromoCodeBody"), validatePromoCode, "Ok", Localisation.Translate("PromoCodeTitle"),
        Theme.IconSprite("save"), null, Localisation.Translate("Cancel"), true);

    /// <summary>One code at a time: a second waits for the first answer.</summary>
    public void validatePromoCode(string code)
    {
        if (isAsking || code.Trim().Length == 0)
            return;

        isAsking = true;
        ApiConnection.ValidatePromoCode(code, callbackValidatePromoCode);
    }

    public void callbackValidatePromoCode(object? answer, int errorCode)
    {
        // Cleared before the cases, so that the player can type another code whatever the outcome.
        isAsking = false;
        switch (answer)
        {
            // A chest is needed as well as success 1; without one the answer goes to the next
            // case.
            case PromoCodeData { success: 1, chest: { } chest }:
                ChestPopup.ShowGiven(chest);
                break;
            case PromoCodeData data:
                // An errorCode of 3 looks up the text PromoCodeErrorCode3.
                ToastManager.Instance.ShowToast(Localisation.Translate("PromoCodeErrorCode" + data.errorCode), ToastSeconds, true);
                break;
            default:
                Notices.Failure("ServerError");
                break;
        }
    }

    public static SceneObject Build()
    {
        var code = new PromoCode();
        return Theme.Button("PromoCodeTitle", code.openPromoCodePopup, "gift").Tint(Theme.Violet).As(out code.PromoCodeBtn)
            .With(code).Named("PromoCodeBtn");
    }
}
