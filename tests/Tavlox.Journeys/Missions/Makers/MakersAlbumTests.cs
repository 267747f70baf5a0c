using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Sizes = Tavlox.Journeys.Album.Album;

namespace Tavlox.Journeys.Missions.Makers;

/// <summary>Looks at the mission editor's pages and at the helper of a mission, at each size and in each language.</summary>
public sealed class MakersAlbumTests
{
    const int Mission = 952;
    // Long enough for a popup to open.
    const float SettleSeconds = 0.6f;

    static readonly string[] Pages = ["MakerRules", "MakerGoals", "MakerArrows", "MakerHelper", "MakerAllowances"];

    [Theory]
    [MemberData(nameof(Sizes.Views), MemberType = typeof(Sizes))]
    public void The_mission_editor_and_the_helper_read_well(int width, int height, string language)
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        var album = new Visitor(game, Device.Mouse, Sizes.Frame("makers", width, height, language));
        Main.CreateGodMode(Mission);
        game.WaitForLevel().Wait(1).Click("LessonEdition").Click("MissionEditorOpen");
        album.Look("texts", SettleSeconds);
        foreach (var page in Pages)
        {
            game.Click("Tab" + page);
            album.Look(page.ToLowerInvariant(), SettleSeconds);
        }
        game.Click("AllowEnemies");
        album.Look("allowances", SettleSeconds);

        GiveTheHelperSomethingToSay(game);
        game.Press(Key.Escape).Click("Quit").WaitForMenus();
        Main.MissionLaunchMode(Mission);
        // The tips come open, so the start's words are said at once; closing them leaves the tips in sight.
        game.WaitForLevel().Wait(1);
        album.Look("helper-speaks", SettleSeconds);
        game.Click("InterventionBubble").Wait(0.3f);
        album.Look("helper-tips", SettleSeconds);
        game.Click("right");
        album.Look("helper-next-tip", SettleSeconds);

        album.AssertReadsWell();
    }

    static void GiveTheHelperSomethingToSay(Journey game)
    {
        ApiConnection.LevelMissionUpdateInterventions(Mission, [
            new EventIntervention { type = EventIntervention.eEventIntervention.START, text = "Tip_Edit", hasHand = true, dir = 200 },
            new EventIntervention { type = EventIntervention.eEventIntervention.TIPS, text = "Tip_Stars" },
            new EventIntervention { type = EventIntervention.eEventIntervention.TIPS, text = "Tip_Loop" },
        ]);
        game.Settle();
    }
}
