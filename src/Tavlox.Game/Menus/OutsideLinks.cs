namespace Tavlox.Menus;

/// <summary>The addresses outside the game, from "content/links.json". A control whose address is empty is hidden.</summary>
public static class OutsideLinks
{
    public static string Store { get; set; } = "";
    public static string SupportMail { get; set; } = "";
    public static string Community { get; set; } = "";

    [OnBoot]
    static void Read()
    {
        var links = Json.ParseOrMissing(Content.ReadText("links.json"));
        (Store, SupportMail, Community) =
            (links.Text("store") ?? "", links.Text("supportMail") ?? "", links.Text("community") ?? "");
    }
}
