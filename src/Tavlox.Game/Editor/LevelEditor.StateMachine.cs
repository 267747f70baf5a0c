/*
 * Keeps one instance of each editor tool for as long as the machine lives, so a tool is identified
 * by reference: LevelEditor passes these fields to Switch and compares StateCur with them, as
 * Erase does to turn itself off.
 */
using Tavlox.Core;

namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    /// <summary>The editor's tools.</summary>
    public sealed class LevelEditorStateMachine : StateMachine
    {
        public readonly State select = new SelectTool();
        public readonly State selected = new SelectedTool();
        public readonly State drag = new DragTool();
        public readonly State move = new MoveTool();
        public readonly State buildObject = new BuildObjectTool();
        public readonly State buildGround = new BuildGroundTool();
        public readonly State buildPipe = new BuildPipeTool();
        public readonly State erase = new EraseTool();
        public readonly State eraseHold = new EraseHoldTool();
        public readonly State screenshot = new ScreenshotTool();
        public readonly State publish = new ActionState(NameLevelForPublishing);

        /// <summary>
        /// Both lambdas look up Hud only when they run, so building the machine does not touch the
        /// popup.
        /// </summary>
        public readonly State levelTagSelection =
            new ActionState(() => Hud.popupLevelTagSelection.OpenPopUp(), () => Hud.popupLevelTagSelection.ClosePopUp());
    }
}
