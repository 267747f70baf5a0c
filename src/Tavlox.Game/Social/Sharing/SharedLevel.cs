using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>What a post on a social network says about the level that is open.</summary>
static class SharedLevel
{
    /// <summary>The server's share page for the level, or the game's own link where the server names no such page.</summary>
    public static string Link => OutsideLinks.SharePage.Length > 0
        ? $"{OutsideLinks.SharePage}?gameId={Settings.levelData.iD}"
        : MiscTools.buildShareLink(Settings.levelData.iD);

    public static string Boast(string emoji) => Localisation.Language == "fr-FR"
        ? $"Essayez le niveau que j'ai créé dans {OutsideLinks.MakersAccount} ! {emoji}"
        : $"Try the level I created on {OutsideLinks.MakersAccount}! {emoji}";
}
