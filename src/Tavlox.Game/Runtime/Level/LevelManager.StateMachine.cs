/*
 * Ties each mode of the level to the LevelManager methods that run on entering it and, where a
 * second one is given, on leaving it.
 */
using Tavlox.Core;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    /// <summary>Builds the level once, then moves between its modes.</summary>
    sealed class LevelManagerStateMachine : StateMachine
    {
        public readonly State levelCreate, levelLoad, edit, play, playTest, god, adventure, tutorial;

        public LevelManagerStateMachine(LevelManager owner)
        {
            levelCreate = new ActionState(owner.LevelCreateInitialize);
            levelLoad = new ActionState(owner.LevelLoadInitialize);
            edit = new ActionState(owner.EditInitialize, owner.EditExit);
            play = new ActionState(owner.PlayInitialize, owner.PlayExit);
            // A test leaves through UnloadLevel, which restores the level for editing; play leaves
            // through PlayExit, which only hides the play side and frees the cursor.
            playTest = new ActionState(owner.PlayTestInitialize, owner.UnloadLevel);
            god = new ActionState(owner.GodInitialize, owner.LeaveEditSide);
            adventure = new ActionState(owner.AdventureInitialize, owner.AdventureExit);
            tutorial = new ActionState(owner.TutorialInitialize, owner.LeaveEditSide);
        }
    }
}
