namespace Tavlox.Server.Catalogue;

/// <summary>An announcement for the main menu.</summary>
sealed record News(
    int Id, string TitleEn, string BodyEn, string TitleFr, string BodyFr,
    string Picture = "", string Link = "", bool ToShop = false)
{
    /// <summary>A relative <see cref="Picture"/> address is one of this server's.</summary>
    public object ToJson(Uri server) => new
    {
        idInfoNews = Id,
        imageURL = Picture == "" ? "" : new Uri(server, Picture).AbsoluteUri,
        TitleEN = TitleEn,
        TitleFR = TitleFr,
        BodyEN = BodyEn,
        BodyFR = BodyFr,
        linkCTA = Link,
        Redirection = WireJson.Flag(ToShop),
    };
}
