/*
 * Calls from the block language are passed on to whichever part of the game is concerned, through
 * the single instance that `Attach` puts in `BlocksHooks.Host` at boot. It keeps no state of its
 * own, and several targets may be absent, in which case the call does nothing.
 */
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.App;

/// <summary>Answers the block language with the editor, its inspector, the lessons and missions, and the toasts.</summary>
sealed class GameBlocksHost : IBlocksHost
{
    const float ToastSeconds = 3;

    // The mission whose tutorial waits for a block put into another.
    const int FirstCodeMission = 5;

    [OnBoot]
    internal static void Attach() => BlocksHooks.Host = new GameBlocksHost();

    public void TellFailure(string term) =>
        ToastManager.Instance.ShowToast(Localisation.TranslateOrTerm(term), ToastSeconds, true);

    public void DragBegun(Block block)
    {
        // The `or` belongs to the pattern, so the lessons must exist in both the adventure and the
        // god state.
        if (Settings.state is Settings.State.Adventure or Settings.State.God && LessonsManager.instance is { } lessons)
            (lessons.forceNextStep, lessons.forceNextStepLabel) = (true, block.SceneObject.Name);
        GuiEditManager.Instance?.ShowSpeedRowFor(block.fName);
    }

    public void DroppedInSlot()
    {
        // Only mission 5 of island 0 moves on; a level without adventure data gives null, which is
        // not equal to 0.
        if (Settings.InMission && Settings.levelData.adventure?.islandIndex == 0
                               && TutoAdventureManager.Instance is { currentMissionIndex: FirstCodeMission } tutorial)
            tutorial.GoNextStep();
    }

    public void BlockPlaced(Block block, LevelObjectInstance target)
    {
        // Marks the level as reprogrammed before the analytics event describes the block and the
        // object that received it.
        LevelEditor.objectWasReprogramed = true;
        Shell.Current.SendEvent("Code", "CodeBlocUsed", new()
        {
            ["codeBlocType"] = block.type.ToString(),
            ["codeBlocName"] = block.fName.ToString(),
            ["objectId"] = target.BrickParent_idBrickParent,
            ["objectName"] = target.levelObject.readableName,
        });
    }

    public void ProgramChanged(LevelObjectInstance target) => GuiEditManager.Instance?.UpdateFireMoveSelector(target);

    public void ShowInLevel(LevelObjectInstance placed) => LevelEditor.RecenterCameraOnLevelObject(placed);

    public void CallMissionFunction(string name) => AdventureCodeCalls.InvokeFunction(name);
}
