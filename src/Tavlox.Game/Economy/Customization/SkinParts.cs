using static Tavlox.Character.HeroFigure;

namespace Tavlox.Economy;

/// <summary>The templates of the items that the hero can wear: each is a set of pictures bound to bones.</summary>
public static class SkinParts
{
    public const string Folder = "prefab/perso/skinparts/";

    const string Art = "skin_part/";

    // From back to front. Clothes lie one order above the fur that they cover.
    const int TailOrder = 0, LegBackOrder = 2, LegFrontOrder = 4, StickOrder = 6, ArmBackOrder = 8, BodyOrder = 10;
    const int ArmFrontOrder = 12, EarOrder = 14, HeadOrder = 16, FaceOrder = 18, HatOrder = 20;

    [OnBoot]
    static void Register()
    {
        foreach (var collection in (string[])["default", "bear", "calico", "black"])
            Templates.Register($"{Folder}{collection}/fur_default", () => FurOf($"{Art}{collection}/fur_default"));

        foreach (var collection in (string[])["default", "pirate", "chevalier", "houdini"])
            RegisterCostume($"{Folder}{collection}/", $"{Art}{collection}/");

        // What is worn when nothing else is goes by its bare name as well.
        RegisterCostume(Folder, Art + "default/");
    }

    static void RegisterCostume(string folder, string art)
    {
        Templates.Register(folder + "hat_default", () => Item(Part(art + "hat_default:hat", Hat, HatOrder)));
        Templates.Register(folder + "stick_default", () => Item(Part(art + "stick_default:stick", Stick, StickOrder)));
        Templates.Register(folder + "clothes_default", () => ClothesOf(art + "clothes_default"));
    }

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

    static SceneObject ClothesOf(string sheet) => Item(
            Part(sheet + ":boot", LegBack, LegBackOrder + 1),
            Part(sheet + ":boot", LegFront, LegFrontOrder + 1),
            Part(sheet + ":sleeve", ArmBack, ArmBackOrder + 1),
            Part(sheet + ":tunic", Torso, BodyOrder + 1),
            Part(sheet + ":sleeve", ArmFront, ArmFrontOrder + 1))
        .With(new CustomizationObjectSpriteMeshMask { spriteMeshNamesToMask = [Torso] });

    static SceneObject Item(params SceneObject[] parts) => new("Item", parts);

    static SceneObject Part(string sprite, string bone, int order) =>
        new SceneObject(bone).With(new FigurePart(sprite, bone, order) { SortingLayer = HeroFigure.SortingLayer });
}
