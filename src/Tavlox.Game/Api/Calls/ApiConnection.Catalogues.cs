using Tavlox.Level;

namespace Tavlox.Api;

// What the game reads once: the start-up data, and its parts one by one.
public static partial class ApiConnection
{
    /// <summary>Gives the <see cref="GameData"/> of the signed-in player.</summary>
    public static void TavloxLoadData(Callback? completion) =>
        Get("ApiTavlox", "loadTavloxDataConnected").Send(Reply.From(ReadGameData), completion);

    /// <summary>Gives the <see cref="GameData"/> of a guest.</summary>
    public static void TavloxLoadDataUnconnected(Callback? completion) =>
        Get("ApiTavlox", "loadTavloxDataUnconnected").WithoutToken().Send(Reply.From(ReadGameData), completion);

    /// <summary>Gives one List&lt;LevelObject&gt; a universe, as an array.</summary>
    public static void ElementReferenceLoadAll(Callback? callback) =>
        Get("ApiInfoElements", "getAllWithCode")
            .Send(Reply.From(answer => CatalogueReader.ObjectsByUniverse(answer["ApiInfoElement"])), callback);

    /// <summary>Adds the substances to <see cref="Substance.substanceList"/>; never gives a result.</summary>
    public static void SubstanceLoadAll(Callback? callback) => Get("ApiInfoSubstances", null).Send(Reply.From(answer =>
    {
        CatalogueReader.AddSubstances(answer);
        return null;
    }), callback);

    /// <summary>Gives an array of <see cref="ChestReference"/>.</summary>
    public static void LoadAllChests(Callback? callback) =>
        Get("ApiInfoChests", "getAllInfoChest")
            .Send(Reply.From(answer => answer.RequireList("ApiInfoChest", ShopReader.ChestReference).ToArray()), callback);

    /// <summary>Gives the <see cref="Wardrobe"/>.</summary>
    public static void LoadAllCustomizations(Callback? callback) =>
        Get("ApiCustomizations", "getAllCustomizations").WithoutToken()
            .Send(Reply.From(answer => CustomizationReader.Wardrobe(answer["ApiCustomization"])), callback);

    static GameData ReadGameData(Json answer)
    {
        var data = CatalogueReader.GameData(answer.RequireObject("ApiTavlox"));
        if (data.Player != null)
            GetNbOfSpins();
        return data;
    }
}
