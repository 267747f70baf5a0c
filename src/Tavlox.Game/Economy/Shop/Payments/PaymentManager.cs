using System.Globalization;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>
/// A payment made on the payment service's web page: a popup waits while the page is open in the browser, and closes
/// once the service says the invoice is paid. The currencies arrive with the next profile load.
/// </summary>
public sealed class PaymentManager : GenericPopup
{
    const float DefaultAmount = 4.99f;

    public static PaymentManager? instance;

    public string? idProcessOut;
    public bool isBuying;
    public askModalData? paymentData;

    /// <summary>Made on first use; a second one takes the first's place.</summary>
    public static PaymentManager Instance => instance.OrNull()
        ?? (instance = Templates.Find(PopupManager.PanelPath + nameof(PaymentManager))!.Clone(null).Require<PaymentManager>());

    public void onInitPayment() => initPayment(new askModalData { amount = DefaultAmount, currency = "EUR" });

    public void initPayment(askModalData data)
    {
        (paymentData, isBuying) = (data, true);
        field?.Text = Localisation.Format("Payment/Amount",
            data.amount.ToString("0.00", CultureInfo.CurrentCulture) + " " + data.currency);
        PopupManager.instance.OpenPersonalPopin(this);
    }

    /// <summary>Only a web address is opened.</summary>
    public void initModal(Json invoice)
    {
        idProcessOut = invoice.Text("id");
        WebLinks.Open(invoice.Text("url") ?? "");
    }

    public void onCheckPaymentStatus(Json status)
    {
        switch (status.Text("status"))
        {
            case "invoice.completed":
                Log.Info("Payment status : Completed");
                if (SceneObject.Active)
                    CloseFromOutside();
                Log.Info("Bought hard : " + status.Int("hardCurrency"));
                Log.Info("Bought soft : " + status.Int("softCurrency"));
                isBuying = false;
                break;
            case "invoice.pending":
                Log.Info("Payment status : Pending");
                break;
            case var other:
                Log.Info("Payment status : " + other);
                break;
        }
    }

    public void checkPaymentStatus() { }

    public void onCheckPaymentStatus() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance.Exists && instance != this)
            Destroy();
        else
            (instance, isBuying) = (this, false);
    }

    [Template(PopupManager.PanelPath + nameof(PaymentManager))]
    internal static SceneObject Build() =>
        PopupTypes.Window("PaymentPopup", new PaymentManager(), "Payment/Title",
            Theme.Body("Payment/InBrowser").Centred());

    public static void Reset() => instance = null;
}
