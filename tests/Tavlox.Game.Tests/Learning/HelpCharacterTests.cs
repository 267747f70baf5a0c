/*
 * Takes the lesson helper through one tip with its bubble closed and one with it open, and checks
 * whether the words play at once or a glow announces them.
 */
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Game.Tests;

public class HelpCharacterTests
{
    // The tips come back open when an intervention is closed, so that the helper's next words play at once.
    [Fact]
    public void A_closed_intervention_leaves_the_tips_open_and_the_next_one_plays_without_a_glow()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        game.Call(callback => Main.LoadMission(result => callback(result, -1)));
        Main.MissionLaunchMode(101);
        game.WaitForLevel().Wait(1);
        // The mission's own interventions are removed so that only the ones given below can play.
        Settings.levelData.adventure.eventsIntervention.Clear();
        var help = LessonsManager.instance!.helpCharacter;
        help.SceneObject.Active = true;
        help.Init();

        // This press closes the tips. A notification that arrives while they are closed only glows
        // and needs another press to play.
        help.OnPressHelpCharacter();
        Assert.False(help.bubbleHelp.Active);
        help.NewTipNotification(new EventIntervention { text = "Tip_Stars" });
        Assert.True(help.glowNotify.Active);
        help.OnPressHelpCharacter();
        // The intervention is stopped only once the helper can be clicked.
        game.WaitUntil(() => help.clickable);
        help.StopIntervention();
        Assert.True(help.bubbleHelp.Active);

        help.NewTipNotification(new EventIntervention { text = "Tip_Stars" });
        Assert.True(help.bubbleIntervention.Active);
        Assert.False(help.glowNotify.Active);
    }
}
