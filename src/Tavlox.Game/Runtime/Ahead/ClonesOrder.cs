using Tavlox.Api;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>What <see cref="ClonesAhead"/> copies for a level about to be played, and in which order.</summary>
public static class ClonesOrder
{
    /// <summary>
    /// Orders the hero's copy, which alone takes longer than a slice and needs no level: it is made while the answer is
    /// still on its way, in place of what the stock held. The hero, its wand, the ground's pieces and every object of the
    /// catalogue are prepared for copying then too, whatever level follows: the answer may come only once the curtain has
    /// closed.
    /// The code that every level's build and first step run is compiled on workers then as well.
    /// </summary>
    public static void OrderHero()
    {
        ClonesAhead.Drop();
        var hero = Templates.Require(Hero.TemplatePath);
        // Built with the hero's template, and cloned into the hero's hand as it starts.
        var wand = Templates.Require(HeroWeapons.Wand);
        CloneStock.PrepareCopying(
            [hero, wand, Templates.Require(PlayerPointer.TemplatePath), GroundTemplates.Fallback, .. Catalogued()]);
        _ = GroundCodeAhead.Compile();
        _ = PlayCodeAhead.Compile();
        _ = LevelCodeAhead.Compile();
        ClonesAhead.Order(hero);
    }

    /// <summary>Orders, after the hero's, a copy of each object's template in the order in which the level is built.</summary>
    public static void Order(LevelData level)
    {
        var universe = level.universe < 0 ? Settings.universe : (Universe)level.universe;
        if ((int)universe >= Served.LevelObjects.Length)
            return;

        var catalogue = Served.LevelObjects[(int)universe];
        LevelObject.InitializeAll(catalogue);
        var templates = catalogue.Where(entry => entry is { type: not BrickType.TILE, custom: null, templateObject: not null })
            .DistinctBy(entry => entry.idBrickParent).ToDictionary(entry => entry.idBrickParent, entry => entry.templateObject!);
        foreach (var placed in level.objectInstance.SelectMany(layer => layer))
        {
            if (templates.GetValueOrDefault(placed.BrickParent_idBrickParent) is { } template)
                ClonesAhead.Order(template);
        }
    }

    // The templates that the catalogues name, as the game's data set them up; a level sets its own up again on arrival.
    static SceneObject[] Catalogued() =>
    [
        .. Served.LevelObjects.SelectMany(catalogue => catalogue)
            .Where(entry => entry is { type: not BrickType.TILE, custom: null, templateObject: not null })
            .Select(entry => entry.templateObject!).Distinct(),
    ];
}
