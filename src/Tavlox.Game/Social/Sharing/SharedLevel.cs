namespace Tavlox.Social;

/// <summary>What a post on a social network says about the level that is open.</summary>
static class SharedLevel
{
    public static string Link => $"{OutsideLinks.SharePage}?gameId={Settings.levelData.iD}";

    public static string Boast(string emoji) => Localisation.Language == "fr-FR"
        ? $"Essayez le niveau que j'ai créé dans {OutsideLinks.MakersAccount} ! {emoji}"
        : $"Try the level I created on {OutsideLinks.MakersAccount}! {emoji}";
}
