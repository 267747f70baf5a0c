using Tavlox.App;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>An eraser that works without a press, until the right button is released. A mission may forbid it.</summary>
sealed class EraseHoldTool : EraseTool
{
    public override void FrameStep()
    {
        if (Settings.InMission && !Settings.levelData.adventure.canDeleteObj)
            return;

        base.FrameStep();
        OnHold();
    }

    protected override void OnTaken()
    {
        base.OnTaken();
        LevelEditor.Memory.Next();
        InputManager.MouseRightUp += LevelEditor.StopState;
    }

    protected override void OnPutDown()
    {
        InputManager.MouseRightUp -= LevelEditor.StopState;
        base.OnPutDown();
    }

    protected override void OnPress() => Stroking = false;
}
