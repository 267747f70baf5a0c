using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Blocks;

// The actions that last several turns. Each answers whether it is done.
public sealed partial class ExecuteActions
{
    const string SkipInput = "SkipDialog";

    // How far above or below a flying follower its target may be before it changes height, in units.
    const float FollowHeightTolerance = 1;

    bool firstargval = true;
    int argValpos;

    /// <summary>The direction of a one-step move.</summary>
    public enum lastActionPhysique { Null, MoveForward, MoveBackward, GoDown, GoUp }

    bool Walk(lastActionPhysique onwards, lastActionPhysique backwards, int steps) =>
        steps == 0 || CallMethodMove(steps > 0 ? onwards : backwards, int.CreateSaturating(Math.Abs((long)steps)));

    bool CallMethodMove(lastActionPhysique direction, int steps)
    {
        PaceBySpeed(actor.Speed);
        actor.Move(direction, actor.Speed, blockChainId);
        return ArgRepeat(steps);
    }

    bool RunAway(BlockInstance record)
    {
        if (OffsetTo(record.argGoId) is not { } offset)
            return true;

        var isDone = StepTowards(-offset.X, record);
        blockManager.ActivateFeedBack(feedBack.RunAway);
        return isDone;
    }

    bool Follow(BlockInstance record)
    {
        if (OffsetTo(record.argGoId) is not { } offset)
            return true;

        var isDone = StepTowards(offset.X, record);
        if (MathF.Abs(offset.Y) > FollowHeightTolerance && thisObj.Get<PhysicController>() is { isGravityImpacted: false })
            actor.Move(offset.Y > 0 ? lastActionPhysique.GoUp : lastActionPhysique.GoDown, actor.Speed, blockChainId);
        return isDone;
    }

    Vector2? OffsetTo(int unit)
    {
        if (BlockWorld.Player is null || ObjectOf(unit) is not { } target || float.IsNaN(target.Transform.Position.X))
            return null;

        return (Vector2)(target.Transform.Position - thisObj.Transform.Position);
    }

    bool StepTowards(float side, BlockInstance record)
    {
        // Objects are drawn facing left and mirrored to face right.
        var facesRight = thisObj.Transform.LocalScale.X < 0;
        if (facesRight ? side < 0 : side > 0)
            actor.TurnBack();
        return CallMethodMove(lastActionPhysique.MoveForward, Math.Max(Number(record), 1));
    }

    /// <summary>Counts one turn. The count that matters is the one that was read on the first.</summary>
    bool ArgRepeat(int turns) => !StartRepeat(turns) || --argValpos == 0;

    bool ArgRepeatUntilInput(int ticks, bool isEarly) =>
        !StartRepeat(ticks) || Input.ButtonDown(SkipInput) || (!isEarly && --argValpos == 0);

    bool StartRepeat(int turns)
    {
        if (turns >= 1 && firstargval)
            (argValpos, firstargval) = (turns, false);
        return turns >= 1;
    }

    bool Talk(BlockInstance record)
    {
        var isTimed = record.blockName != BlockName.DrawText;
        if (firstargval)
        {
            firstargval = false;
            ProgramBudget.Spend(ProgramBudget.Dialog);
            actor.DrawText(TextOf(record), isTimed ? Number(record) : 0, record.blockName == BlockName.Speak);
        }

        if (!BlockWorld.IsDialogDone)
            return false;

        execNext |= isTimed;
        return true;
    }
}
