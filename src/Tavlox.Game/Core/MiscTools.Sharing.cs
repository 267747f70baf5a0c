namespace Tavlox.Core;

public static partial class MiscTools
{
    const float CopiedToastSeconds = 2;

    /// <summary>What a share link starts with; the game opens the level when it is launched with such a link.</summary>
    public static string ShareBase { get; set; } = "tavlox://play";

    /// <summary>The link to a level; it names the sharer only when a player is signed in, since a guest has no id.</summary>
    public static string buildShareLink(int levelId)
    {
        var player = Shell.Current.PlayerId;
        var sharer = string.IsNullOrEmpty(player) ? "" : "&userId=" + Uri.EscapeDataString(player);
        var link = $"{ShareBase}?gameId={levelId}{sharer}";
        Log.Info("buildShareLink : " + link);
        return link;
    }

    /// <summary>A desktop has no share sheet, so sharing is copying.</summary>
    public static void shareLevel(string link, string source) => copyToClipboard(link, source);

    public static void copyToClipboard(string link, string source)
    {
        Clipboard.Text = link;
        Shell.Current.ShowToast(Localisation.Translate("CopyClipboard"), CopiedToastSeconds);
        Shell.Current.SendEvent("Share", "copyToClipboard", new() { ["url"] = link, ["source"] = source });
    }
}
