namespace Tavlox.Api;

public static partial class ApiConnection
{
    /// <summary>Buying gems with real money. These calls pass the HTTP status on as their code.</summary>
    public static class Payment
    {
        /// <summary>Gives a List&lt;GemBundle&gt;.</summary>
        public static void FindAllApiInfoPayBundle(Callback? callback) =>
            Get("ApiInfoPayBundles", "findAllApiInfoPayBundle")
                .Send(Reply.WithStatus(GemBundles) with { Failure = NoResult }, callback);

        /// <summary>Gives the address at which the player approves the payment, when its service has one.</summary>
        public static void CreateNewPayment(string IdInfoPayBundle, string serviceName, string language, Callback? callback) =>
            Post("ApiPayments", "createNewPayment", new()
            {
                { "IdInfoPayBundle", IdInfoPayBundle }, { "ServiceName", serviceName }, { "Language", language },
            }).Send(Reply.From(ApprovalLink) with { Failure = NoResult }, callback);

        /// <summary>Congratulates the player and gives the answer's text, once the server has confirmed the order.</summary>
        public static void ConfirmSteamTransaction(string orderId, Callback? callback) =>
            Post("ApiPaymentSteams", "confirmTransaction", new() { { "OrderId", orderId } }).Send(Reply.WithStatus(answer =>
            {
                Toast.Show("CONGRATULATIONS, payment complete");
                return answer.ToString();
            }), callback);

        static List<GemBundle> GemBundles(Json answer) => answer.List("ApiInfoPayBundle", ShopReader.GemBundle);

        static (object?, int) NoResult(int status) => (null, status);

        static string? ApprovalLink(Json answer)
        {
            var payment = answer.RequireObject("Result").RequireObject("ApiPayment");
            return payment.Text("externalServiceName") == "PAYPAL" ? payment["RequestResponse"]["links"][1].Text("href") : null;
        }
    }
}
