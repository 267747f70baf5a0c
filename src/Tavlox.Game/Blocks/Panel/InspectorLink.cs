namespace Tavlox.Blocks;

/// <summary>What the code panel tells the inspector around it, the tutorials and the player.</summary>
static class InspectorLink
{
    const float ToastSeconds = 3;

    // The mission whose tutorial waits for a block put into another.
    const int FirstCodeMission = 5;

    public static void Tell(string term) =>
        ToastManager.Instance.ShowToast(Localisation.TranslateOrTerm(term), ToastSeconds, true);

    public static void OnDragBegun(Block block)
    {
        if (Settings.state is Settings.State.Adventure or Settings.State.God && LessonsManager.instance is { } lessons)
            (lessons.forceNextStep, lessons.forceNextStepLabel) = (true, block.SceneObject.Name);
        GuiEditManager.Instance?.ShowSpeedRowFor(block.fName);
    }

    public static void OnDropInSlot()
    {
        if (Settings.InMission && Settings.levelData.adventure?.islandIndex == 0
                               && TutoAdventureManager.Instance is { currentMissionIndex: FirstCodeMission } tutorial)
            tutorial.GoNextStep();
    }

    public static void OnBlockPlaced(Block block, LevelObjectInstance target)
    {
        LevelEditor.objectWasReprogramed = true;
        Shell.Current.SendEvent("Code", "CodeBlocUsed", new()
        {
            ["codeBlocType"] = block.type.ToString(),
            ["codeBlocName"] = block.fName.ToString(),
            ["objectId"] = target.BrickParent_idBrickParent,
            ["objectName"] = target.levelObject.readableName,
        });
    }

    public static void OnProgramChanged(LevelObjectInstance target) => GuiEditManager.Instance?.UpdateFireMoveSelector(target);
}
