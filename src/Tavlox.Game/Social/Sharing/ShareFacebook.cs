using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>Posts a level through Facebook's web page.</summary>
public static class ShareFacebook
{
    /// <summary>Posts the level that is open.</summary>
    public static void Share() => Post(SharedLevel.Boast("😺"), SharedLevel.Link);

    public static void Post(string text, string link) => WebLinks.Open(
        $"{OutsideLinks.Facebook}/dialog/feed?app_id={Uri.EscapeDataString(OutsideLinks.FacebookAppId)}"
        + $"&link={Uri.EscapeDataString(link)}&name=Tavlox&description={Uri.EscapeDataString(text)}");
}
