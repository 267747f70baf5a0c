/*
 * Describes one item for the hero and derives its translation key from its name: localizationKey
 * splits the path and looks up each word in pathNameDictionary.
 */
namespace Tavlox.Api;

/// <summary>One item that dresses the hero. Its pictures are found by its name, where the skins are.</summary>
public sealed class CustomizationObject
{
    public const int NoType = 255, Fur = 1, Hat = 2, Clothes = 3, Stick = 4;

    static readonly Dictionary<string, string> pathNameDictionary = new()
    {
        ["fur"] = "Fur", ["hat"] = "Hat", ["clothes"] = "Outfit", ["stick"] = "Stick",
        ["default"] = "SmallAdventurer", ["bear"] = "Bear", ["black"] = "Black", ["calico"] = "Calico",
        ["clerc"] = "Cleric", ["steampunk"] = "Aviator", ["chevalier"] = "Knight", ["houdini"] = "Magic",
        ["mercenaire"] = "Mercenary", ["rodeur"] = "Ranger", ["mage_des_sables"] = "MageOfSands", ["noel"] = "Christmas",
        ["pirate"] = "Pirate", ["sorcier"] = "Sorcerer", ["vagabond"] = "Drifter", ["nemesis"] = "Nemesis",
        ["nemesis_undercover"] = "Nemesis_Undercover", ["caramel"] = "Caramel", ["croco"] = "Croco",
        ["ingenieur"] = "Engineer", ["candy"] = "Candy", ["noclothes"] = "NoClothes",
    };

    public int id = -1;

    /// <summary>Collection, part and variant, as in "bear/fur_default".</summary>
    public string name = "";

    public int type, quality, cost, exclusivity;

    /// <summary>
    /// "bear/fur_default" gives "Custo_Bear_Fur": the variant after the underscore is dropped. The
    /// collection is looked up whole, so "mage_des_sables" keeps its underscores.
    /// </summary>
    public string localizationKey
    {
        get
        {
            // A name without a slash has no second word, which then counts as empty instead of
            // throwing.
            var words = name.Split('/');
            return $"Custo_{KeyWord(words[0])}_{KeyWord(words.ElementAtOrDefault(1)?.Split('_')[0] ?? "")}";
        }
    }

    /// <summary>
    /// An unlisted word becomes empty text, so the key loses that part but is still built.
    /// </summary>
    static string KeyWord(string pathWord) => pathNameDictionary.GetValueOrDefault(pathWord, "");
}
