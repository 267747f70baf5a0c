/*
 * Registers a template under a path for each wearable item, so that other code can ask Templates
 * for it by name. Names joins each collection with its parts, Register stores one function per
 * name at boot, and TemplateOf picks by part which pictures of the item's sheet go on which bones.
 * Item and Part assemble the result: a node whose children each carry a FigurePart with its
 * picture, bone and drawing order. HeroPortrait collects those parts to draw the head.
 */
using Tavlox.Character;
using static Tavlox.Character.HeroFigure;

namespace Tavlox.Economy;

/// <summary>The templates of the items that the hero can wear: each is a set of pictures bound to bones.</summary>
public static class SkinParts
{
    public const string Folder = "prefab/perso/skinparts/";

    public const string Art = "skin_part/";

    // From back to front. Clothes lie one order above the fur that they cover.
    const int TailOrder = 0, LegBackOrder = 2, LegFrontOrder = 4, StickOrder = 6, ArmBackOrder = 8, BodyOrder = 10;
    /// <summary>
    /// The steps of two leave an odd number free for clothes: the tunic at 11 lies over the body at
    /// 10 and under the front arm at 12.
    /// </summary>
    const int ArmFrontOrder = 12, EarOrder = 14, HeadOrder = 16, FaceOrder = 18, HatOrder = 20;

    // What each collection makes. Every item's art is the sheet "skin_part/<collection>/<part>_default".
    static readonly (string Collection, string[] Parts)[] Collections =
    [
        ("default", ["fur", "hat", "clothes", "stick"]), ("bear", ["fur", "hat"]), ("black", ["fur", "hat"]),
        ("calico", ["fur", "hat"]), ("pirate", ["hat", "clothes", "stick"]), ("chevalier", ["hat", "clothes", "stick"]),
        ("houdini", ["hat", "clothes", "stick"]), ("clerc", ["hat", "clothes", "stick"]),
        ("steampunk", ["hat", "clothes", "stick"]), ("mercenaire", ["hat", "clothes", "stick"]),
        ("rodeur", ["hat", "clothes", "stick"]), ("mage_des_sables", ["hat", "clothes", "stick"]),
        ("noel", ["hat", "clothes", "stick"]), ("sorcier", ["hat", "clothes", "stick"]),
        ("vagabond", ["hat", "clothes", "stick"]), ("nemesis", ["fur", "hat", "clothes", "stick"]),
        ("nemesis_undercover", ["hat", "clothes", "stick"]), ("caramel", ["fur", "clothes"]), ("croco", ["fur", "hat"]),
        ("ingenieur", ["hat", "clothes", "stick"]), ("candy", ["fur", "hat", "stick"]), ("noclothes", ["clothes", "stick"]),
    ];

    /// <summary>Every item that has a template, as "collection/part_default".</summary>
    public static IEnumerable<string> Names =>
        Collections.SelectMany(entry => entry.Parts.Select(part => $"{entry.Collection}/{part}_default"));

    [OnBoot]
    internal static void Register()
    {
        // Each pass of the loop has its own name, so the stored functions do not share one.
        // "bear/fur_default" is registered as "prefab/perso/skinparts/bear/fur_default".
        foreach (var name in Names)
            Templates.Register(Folder + name, () => TemplateOf(name));

        // What is worn when nothing else is goes by its bare name as well.
        foreach (var part in (string[])["hat", "clothes", "stick"])
            Templates.Register($"{Folder}{part}_default", () => TemplateOf($"default/{part}_default"));
    }

    static SceneObject TemplateOf(string name)
    {
        var sheet = Art + name;
        // Counting from the end finds the part even when the collection has underscores:
        // "mage_des_sables/hat_default" splits into mage, des, sables, hat, default, and [^2] is
        // hat. The noclothes case must stay below "stick", or that collection's stick would be
        // built as a scarf.
        return name.Split('/', '_')[^2] switch
        {
            "fur" => FurOf(sheet),
            "hat" => Item(Part(sheet + ":hat", Hat, HatOrder)),
            "stick" => Item(Part(sheet + ":stick", Stick, StickOrder)),
            _ when name.StartsWith("noclothes/") => BareOf(sheet),
            _ => ClothesOf(sheet),
        };
    }

    /// <summary>
    /// Legs, arms, ears and eyes use one picture for both bones of the pair.
    /// </summary>
    static SceneObject FurOf(string sheet) => Item(
        Part(sheet + ":tail", Tail, TailOrder),
        Part(sheet + ":leg", LegBack, LegBackOrder),
        Part(sheet + ":leg", LegFront, LegFrontOrder),
        Part(sheet + ":arm", ArmBack, ArmBackOrder),
        Part(sheet + ":body", Torso, BodyOrder),
        Part(sheet + ":arm", ArmFront, ArmFrontOrder),
        Part(sheet + ":ear", EarFront, EarOrder),
        Part(sheet + ":ear", EarBack, EarOrder),
        Part(sheet + ":head", Head, HeadOrder),
        Part(sheet + ":eye", EyeFront, FaceOrder),
        Part(sheet + ":eye", EyeBack, FaceOrder),
        Part(sheet + ":nose", Nose, FaceOrder));

    /// <summary>
    /// The mask names the torso so that the fur's body is hidden under the tunic; BareOf sets no
    /// mask, which keeps it visible around the scarf.
    /// </summary>
    static SceneObject ClothesOf(string sheet) => Item(
            Part(sheet + ":boot", LegBack, LegBackOrder + 1),
            Part(sheet + ":boot", LegFront, LegFrontOrder + 1),
            Part(sheet + ":sleeve", ArmBack, ArmBackOrder + 1),
            Part(sheet + ":tunic", Torso, BodyOrder + 1),
            Part(sheet + ":sleeve", ArmFront, ArmFrontOrder + 1))
        .With(new CustomizationObjectSpriteMeshMask { spriteMeshNamesToMask = [Torso] });

    // Leaves the fur uncovered but for a scarf.
    static SceneObject BareOf(string sheet) => Item(Part(sheet + ":scarf", Torso, BodyOrder + 1));

    static SceneObject Item(params SceneObject[] parts) => new("Item", parts);

    /// <summary>
    /// The bone's name serves twice, for the node and for the FigurePart, whose BoneName tells
    /// HeroPortrait where the picture goes.
    /// </summary>
    static SceneObject Part(string sprite, string bone, int order) =>
        new SceneObject(bone).With(new FigurePart(sprite, bone, order) { SortingLayer = HeroFigure.SortingLayer });
}
