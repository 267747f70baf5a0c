using Tavlox.App;
using Tavlox.Blocks;
using Tavlox.Level;

namespace Tavlox.Game.Tests;

/// <summary>A mission's palette shows the sections that its allowances have a use for.</summary>
public class MissionPaletteTests
{
    // Both ferries stand at the same place. The first mission allows a loop and moves, the second moves and calls to a
    // block of the player's own.
    [Theory]
    [InlineData(126, null)]
    [InlineData(128, 2)]
    public void The_section_of_the_players_own_blocks_shows_where_a_mission_allows_calls_to_them(int id, int? calls)
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        game.Call(callback => Main.LoadMission(result => callback(result, -1)));
        Main.MissionLaunchMode(id);
        game.WaitForLevel().Wait(1).CloseHelpersWords().WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor")
            .Wait(1).CloseHelpersWords().OpenCode(9, 2);

        Assert.Equal(calls, BlockAllowance.Remaining(BlockName.CustomFonction));
        Assert.Equal(calls is not null, ContentFonction.instance!.prefabCat.SceneObject.Active);
        Assert.True(ContentFonction.instance.fonctionsCat.SceneObject.Active);
    }
}
