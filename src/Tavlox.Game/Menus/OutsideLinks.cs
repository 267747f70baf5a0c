namespace Tavlox.Menus;

/// <summary>The addresses outside the game, from "content/links.json". A control whose address is empty is hidden.</summary>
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

    [OnBoot]
    static void Read()
    {
        var links = Json.ParseOrMissing(Content.ReadText("links.json"));
        (Store, SupportMail, Community) = (Of("store"), Of("supportMail"), Of("community"));
        (Website, SharePage, MakersAccount) = (Of("website"), Of("sharePage"), Of("makersAccount"));
        (Twitter, Facebook, FacebookAppId) = (Of("twitter"), Of("facebook"), Of("facebookAppId"));
        (Instagram, Survey) = (Of("instagram"), Of("survey"));

        string Of(string key) => links.Text(key) ?? "";
    }
}
