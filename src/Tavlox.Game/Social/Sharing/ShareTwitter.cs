using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>Posts a level through Twitter's web page.</summary>
public static class ShareTwitter
{
    /// <summary>Posts the level that is open.</summary>
    public static void Share() => Post(SharedLevel.Boast("🐱"), SharedLevel.Link);

    public static void Post(string text, string link) => WebLinks.Open(
        $"{OutsideLinks.Twitter}/intent/tweet?text={Uri.EscapeDataString(text)}"
        + $"&url={Uri.EscapeDataString(link)}&related=&lang=en");
}
