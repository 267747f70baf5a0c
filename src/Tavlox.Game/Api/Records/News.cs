namespace Tavlox.Api;

/// <summary>One news item, in both languages.</summary>
public sealed class News
{
    public enum Redirection { NO_REDIRECTION, TO_SHOP }

    public int idInfoNews;
    public string? imageURL, TitleFR, TitleEN, BodyFR, BodyEN, linkCTA;
    public Redirection redirection;
}
