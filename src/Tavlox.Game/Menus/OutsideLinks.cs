namespace Tavlox.Menus;

/// <summary>
/// The addresses outside the game: the hosted server's, from its "content/links.json", once it has answered. A control whose
/// address is empty is hidden.
/// </summary>
public static class OutsideLinks
{
    public static string Store { get; set; } = "";
    public static string SupportMail { get; set; } = "";
    public static string Community { get; set; } = "";

    /// <summary>The game's own site, and the page there that a post about a level leads to.</summary>
    public static string Website { get; set; } = "";
    public static string SharePage { get; set; } = "";

    public static string Twitter { get; set; } = "";
    public static string Facebook { get; set; } = "";
    public static string Instagram { get; set; } = "";

    /// <summary>The players' survey: one form for every language.</summary>
    public static string Survey { get; set; } = "";
    public static string FacebookAppId { get; set; } = "";

    /// <summary>The name that the makers go by on social networks.</summary>
    public static string MakersAccount { get; set; } = "";

    /// <summary>The game's own addresses, until the server it plays on gives its own.</summary>
    [OnBoot]
    internal static void Read() => Take(Json.ParseOrMissing(Content.ReadText("links.json")));

    /// <summary>Takes every address of the object; one that it leaves out, or that is not text, becomes empty.</summary>
    public static void Take(Json links)
    {
        (Store, SupportMail, Community) = (Of("store"), Of("supportMail"), Of("community"));
        (Website, SharePage, MakersAccount) = (Of("website"), Of("sharePage"), Of("makersAccount"));
        (Twitter, Facebook, FacebookAppId) = (Of("twitter"), Of("facebook"), Of("facebookAppId"));
        (Instagram, Survey) = (Of("instagram"), Of("survey"));

        string Of(string key) => links.Text(key) ?? "";
    }
}
