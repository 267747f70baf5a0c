/*
 * Picks up one block of a long program with simulated mouse input, then times frames while the
 * pointer circles the panel's centre. The setup frames and the timed ones go through the same
 * local function, which moves the pointer before it steps and draws.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Bench;

/// <summary>Frames, up to their draw list, of a block carried over a program of 300 statements seen from afar.</summary>
sealed class CodeDragBenchmark : IBenchmark
{
    const int Groups = 60, Frames = 600;

    public string[] Names => ["code_drag_frame_ms"];

    public double[] Run()
    {
        using var stage = new BlockStage();
        // Five statements with the repeat and the if counted, so 60 groups make 300.
        var group = Repeat(3,
            Do(BlockName.MoveForward, Var(0) + 2),
            If(Sees(UnitId.Self, UnitId.Player), Do(BlockName.Attack)),
            Do(BlockName.Jump));
        var panel = BlockStage.ShowCode(BlockStage.Place(Program([.. Enumerable.Repeat(group, Groups)])));
        panel.Viewport.UpdateViewportZoom(CodeManager.MinZoom);
        stage.Step(30);

        var centre = panel.Viewport.UiRect.ScreenRect.Center;
        Frame(UiQuery.PointOf(UiQuery.Find("f_MoveForward")!));
        // Never released, so the block stays held through the timed frames.
        Input.Devices.Keys.Set(Key.MouseLeft, true);
        Frame(Input.MousePosition);

        var step = 0;
        var samples = Samples.Time(Frames, () => Frame(centre + Vector2.FromAngle(step++ * 5) * 170));
        // Without a held block the samples would time an idle editor.
        return BlockDrag.Current is null ? throw new InvalidOperationException("No block was picked up.") : [samples.Median];

        void Frame(Vector2 pointer)
        {
            Input.Devices.MousePosition = pointer;
            stage.Step();
            Graphics.Draw();
        }
    }
}
