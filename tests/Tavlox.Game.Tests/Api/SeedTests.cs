/*
 * Checks the content that a new server hands out by loading it as the game does: the wardrobe
 * through its images, names and figure parts, and the missions by opening and finishing them one
 * after another. The missions must be taken in list order, since finishing one opens the next.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using static Tavlox.Api.ApiConnection;

namespace Tavlox.Game.Tests;

/// <summary>What a new server offers, as the game sees it.</summary>
public class SeedTests
{
    [Fact]
    public void The_wardrobe_has_items_of_every_type_and_each_can_be_shown_named_and_worn()
    {
        using var game = Journey.SignedIn();

        var items = game.Call<Wardrobe>(LoadAllCustomizations).All;

        Assert.Equal([1, 2, 3, 4], items.Select(item => item.type).Distinct().Order());
        Assert.All(items, item =>
        {
            Assert.True(item.thumbnail?.Exists);
            // TranslateOrTerm gives the key back when it has no text for it, so equality would
            // mean an item without a name.
            Assert.NotEqual(item.localizationKey, Localisation.TranslateOrTerm(item.localizationKey));
            Assert.All(item.partTemplate!.Children, part => Assert.True(part.Require<FigurePart>().Sprite!.Exists));
        });
    }

    [Fact]
    public void The_missions_unlock_one_another_and_open_in_the_game()
    {
        using var game = Journey.SignedIn();
        var missions = game.Call<List<LevelData>>(LevelMissionLoadAllPreview);
        // The last mission cannot be loaded yet, which gives the loop below something to unlock.
        Assert.Null(game.Call(done => LevelMissionLoad(missions[^1].iD, done)).Result);

        foreach (var mission in missions)
        {
            Main.MissionLaunchMode(mission.iD);
            game.WaitUntil(() => Settings.InMission && Settings.levelData.iD == mission.iD).Settle().Wait(1);
            game.Screenshot($"mission-{mission.iD}");

            // The first island's first two missions are played without the editor, so they allow nothing to be placed.
            var playedOnly = mission is { adventure.islandIndex: 0, mapIndex: <= 2 };
            // Checked both ways: the played-only missions allow no objects or blocks at all, and
            // every other mission allows at least one.
            Assert.Equal(playedOnly, mission.adventure.authorizedObjects.Count + mission.adventure.availableBlocs.Count == 0);
            // Time has to pass before the finish is reported, as the mission must have been played
            // for at least that long.
            Assert.True(game.StepFor(Journey.LeastMissionPlaySeconds)
                .Call<bool>(done => LevelMissionFinish(mission.iD, 1, 1, 0, done)));
            game.BackToMenus();
        }
    }
}
