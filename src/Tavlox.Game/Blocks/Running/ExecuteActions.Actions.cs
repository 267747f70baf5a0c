/*
 * Carries out the action records of a running chain. CallMethod charges the budget, then sends
 * lasting actions, such as walking or waiting, to methods that may ask for another turn, and the
 * rest to PerformOnce, which offers the record to one group after another until one recognises its
 * name. The methods share the chain's state: index marks the record being read and moves as
 * arguments are read, while timer decides how soon the next record runs. Number and
 * SetBlocDuration are the usual ways to touch these two.
 */
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Blocks;

public sealed partial class ExecuteActions
{
    const float JumpPower = 20;
    const float EjectDegrees = 90;
    const int MaxSpeed = 10;

    // Several times what can be typed into a block.
    const int MaxTextLength = 1000;

    /// <summary>
    /// Indexed by the record's drop-down choice: straight up first, then 30 degrees to either side
    /// of it.
    /// </summary>
    static readonly float[] JumpDegrees = [90, 120, 60];
    static readonly float[] TimeScales = [1, 0.5f, 0.25f];
    static readonly float[] EjectForces = [4, 16, 36];

    /// <summary>The signs that an object shows when an action takes effect.</summary>
    public enum feedBack { RunAway, PlaySound, Reflect, Eject, Teleport, Desactivated, See }

    /// <summary>Performs the record's action, after which the chain waits one tick unless the action says otherwise.</summary>
    /// <returns>False while the action wants another turn.</returns>
    bool CallMethod(BlockInstance record, bool isEarly)
    {
        // Reset before the action runs, so that an action which sets its own duration overwrites
        // the zero. An early call leaves the timer as it stands.
        if (!isEarly)
            timer = 0;

        // Paid on every call, so a lasting action is charged again for each turn it takes.
        ProgramBudget.Spend(ProgramBudget.CostOf(record.blockName));
        var isDone = record.blockName switch
        {
            BlockName.MoveForward => Walk(lastActionPhysique.MoveForward, lastActionPhysique.MoveBackward, Number(record)),
            BlockName.MoveBackward => Walk(lastActionPhysique.MoveBackward, lastActionPhysique.MoveForward, Number(record)),
            BlockName.GoUp => Walk(lastActionPhysique.GoUp, lastActionPhysique.GoDown, Number(record)),
            BlockName.GoDown => Walk(lastActionPhysique.GoDown, lastActionPhysique.GoUp, Number(record)),
            BlockName.RunAway => RunAway(record),
            BlockName.Follow => Follow(record),
            BlockName.Wait => ArgRepeat(Number(record)),
            BlockName.WaitUntilInput => ArgRepeatUntilInput(Number(record), isEarly),
            BlockName.DrawText or BlockName.DrawTextWithTime or BlockName.Speak => Talk(record),
            _ => PerformOnce(record),
        };
        // Set again only once the action is over; while it wants more turns, the flag stays as the
        // action's own method left it.
        if (isDone)
            firstargval = true;
        return isDone;
    }

    bool PerformOnce(BlockInstance record)
    {
        // The || stops at the first group that answers true, so a record is performed once. This
        // relies on each group returning false for a foreign name before it has done anything.
        var isAction = PerformLogic(record) || PerformMovement(record) || PerformCombat(record) || PerformOnObject(record)
                       || PerformOnLevel(record);
        // An unknown name is logged once per record and still counts as done, so the chain moves
        // on instead of meeting it for ever.
        if (!isAction && IsFirstReportOf(record))
            Log.Error($"Could not execute block : {record.blockName}");
        return true;
    }

    /// <summary>Reads the action's number and stays on the action, so that a repetition reads it afresh.</summary>
    int Number(BlockInstance action)
    {
        // Reading nested blocks moves the index. With the action at 4, a sum at 5 and its operands
        // at 6 and 7, the index ends at 7 and is put back to 4.
        var saved = index;
        var number = SecondNumber(action);
        index = saved;
        return number;
    }

    /// <summary>
    /// A missing text becomes an empty one, and one of 1500 characters is cut to its first 1000.
    /// </summary>
    static string TextOf(BlockInstance action) => action.argText?[..Math.Min(action.argText.Length, MaxTextLength)] ?? "";

    /// <summary>Lets the next record run after this many seconds in place of a tick.</summary>
    void SetBlocDuration(float duration) => timer = timeBetweenTwoExcecutions - duration;

    void PaceBySpeed(float actionsPerSecond)
    {
        // Four actions per second give a wait of 0.25 seconds. A speed of zero or less has no such
        // interval, so the ordinary tick stays in force.
        if (actionsPerSecond > 0)
            SetBlocDuration(1 / actionsPerSecond);
    }

    /// <summary>
    /// The choice comes from a stored record and may lie outside the array. For EjectForces, choice
    /// 1 gives 16, while 3 or -1 gives the fallback of 10.
    /// </summary>
    static float Option(float[] options, int choice, float otherwise) =>
        choice >= 0 && choice < options.Length ? options[choice] : otherwise;

    // Each of the following answers whether the record is one of its kinds.

    /// <summary>The actions that take no time.</summary>
    bool PerformLogic(BlockInstance record)
    {
        switch (record.blockName)
        {
            case BlockName.SetVariable or BlockName.IncrementVariable: Assign(record); break;
            case BlockName.OutLoop: LeaveLoop(); break;
            case BlockName.TurnOver: actor.TurnBack(); break;
            case BlockName.Eject: actor.Throw(Option(EjectForces, record.argDropDown, otherwise: 10), EjectDegrees); break;
            case BlockName.SetDamage: actor.SetDamage(Number(record)); break;
            case BlockName.SendEvent: Shell.Current.SendEvent("CodedEvent", TextOf(record), []); break;
            default: return false;
        }

        // Reached only by a recognised action, since the default case has already returned; a
        // foreign record must leave the timer alone for the groups that follow.
        SetBlocDuration(0);
        return true;
    }

    bool PerformMovement(BlockInstance record)
    {
        switch (record.blockName)
        {
            case BlockName.Jump: Jump(Option(JumpDegrees, record.argDropDown, otherwise: 0)); break;
            case BlockName.TurnTo: actor.SmoothTurnDegree(Number(record)); break;
            // Each choice is a further eighth of a turn: 0 gives -90 degrees, 1 gives -135 and 2
            // gives -180.
            case BlockName.TurnToDir: actor.SmoothTurnTo(-45f * record.argDropDown - 90); break;
            case BlockName.Hang: actor.StartHang(); break;
            case BlockName.Unhang: actor.StopHang(); break;
            case BlockName.Levitate: actor.Levitate(); break;
            case BlockName.Fall: actor.Fall(); break;
            case BlockName.Petrificus: actor.Petrify(); break;
            case BlockName.Teleport: Teleport(record); break;
            case BlockName.MoveSpeed: actor.SetMoveSpeed(SpeedOf(record)); break;
            default: return false;
        }

        return true;
    }

    bool PerformCombat(BlockInstance record)
    {
        switch (record.blockName)
        {
            case BlockName.Attack: Attack(); break;
            case BlockName.Frostball or BlockName.Fireball or BlockName.ExplosiveCookie: Cast(record.blockName); break;
            case BlockName.Protego: actor.CreateProtego(Number(record)); break;
            case BlockName.BlackHole: actor.CreateBlackHole(); break;
            case BlockName.Invoke: Invoke(record.argGoId); break;
            case BlockName.LookAtAngle: actor.lookAtAngle(Number(record)); break;
            case BlockName.LookAtTarget: LookAt(record.argGoId); break;
            case BlockName.AttackSpeed: actor.SetAttackSpeed(SpeedOf(record)); break;
            case BlockName.AttackSpeedMage: actor.SetMagicAttackSpeed(SpeedOf(record)); break;
            case BlockName.DisplayBossHealth: actor.DisplayHealthAsBoss(TextOf(record)); break;
            case BlockName.Taunt: actor.Taunt(); break;
            case BlockName.PoisonBall or BlockName.Stunball: break;
            default: return false;
        }

        return true;
    }

    bool PerformOnObject(BlockInstance record)
    {
        switch (record.blockName)
        {
            case BlockName.Destroy: DestroyObject(); break;
            case BlockName.SelfDestruction:
                // Raised first, so that subscribers run while the object is still in play. Plain
                // Destroy does not raise it.
                blockManager.TriggerOnDestroyCallback();
                DestroyObject();
                break;
            case BlockName.Activate:
                // Activation costs more the larger the program, on top of the charge by name: 3
                // chains and 40 records add three times ChainStart plus 40. The counts are taken
                // before the call.
                ProgramBudget.Spend(blockManager.NbBlockChains * ProgramBudget.ChainStart + BrickInst.blockList.Count);
                actor.Activate();
                break;
            case BlockName.Desactivate: actor.Desactivate(); break;
            case BlockName.OpenDoor: thisObj.Get<TogglableEntity>()?.Activate(); break;
            case BlockName.CloseDoor: thisObj.Get<TogglableEntity>()?.Deactivate(); break;
            case BlockName.Emoji: actor.DisplayEmoji(record.argDropDown); break;
            case BlockName.ChangeLayerTo: break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// Keeps whatever the program computes within 0 to 10, so 25 becomes 10 and -3 becomes 0.
    /// </summary>
    int SpeedOf(BlockInstance record) => Math.Clamp(Number(record), 0, MaxSpeed);

    /// <summary>Sets or raises the level variable, or sets the object attribute, that lies in the first slot.</summary>
    void Assign(BlockInstance record)
    {
        var saved = index;
        // The target has to be read before the value, because their blocks follow the action in
        // that order and each read starts where the last one stopped. With an empty first slot
        // there is no target, and nothing is assigned.
        var target = record.argValB ? NextArgument() : null;
        var isSet = record.blockName == BlockName.SetVariable;
        if (isSet && target is { blockName: BlockName.UnitAttribInt })
        {
            setLocalVariable(target, SecondNumber(record));
            return;
        }

        // With a variable at 5 and a number of 3, setting gives 3 and incrementing gives 8. An id
        // that matches no variable changes nothing.
        if (target is { blockName: BlockName.VariableInt } && VariableOf(target) is { } variable)
            variable.value = (isSet ? 0 : variable.value) + SecondNumber(record);
        index = saved;
    }

    void Jump(float degrees)
    {
        // The cosine is negated, so 90 degrees gives (0, 1), 120 about (0.5, 0.87) and 60 about
        // (-0.5, 0.87).
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // Movement is brought to a stop before the jump is given its direction, and the event goes
        // out after the jump has been made.
        actor.CancelStopMoveCoroutines();
        actor.ForceStopMove(blockChainId);
        actor.Jump(JumpPower, new Vector2(-cos, sin));
        CodeEventManager.Instance.emitEvent(new EventCode(EventCodeType.JUMP, BrickInst.idBrickInstance));
    }

    void Attack()
    {
        actor.ForceStopMove(blockChainId);
        actor.Attack();
        PaceBySpeed(actor.GetMeleeAttackSpeed());
    }

    void Cast(BlockName spell)
    {
        // Only three names lead here from PerformCombat, so the last branch stands for
        // ExplosiveCookie; a new spell needs a branch of its own.
        if (spell == BlockName.Frostball)
            actor.frostball();
        else if (spell == BlockName.Fireball)
            actor.fireball();
        else
            actor.explosiveCookie();
        PaceBySpeed(actor.GetMagicAttackSpeed());
    }

    void LookAt(int unit)
    {
        if (ObjectOf(unit) is { } target)
            actor.lookAtTarget(target);
    }

    void Invoke(int unit)
    {
        // The object itself and the player are ruled out before any lookup, so a program cannot
        // clone its own object through the Self id. A missing or inactive original is passed over
        // silently, and the action still counts as done.
        if (unit is not (UnitId.Self or UnitId.Player) && ObjectOf(unit) is { Active: true } original)
            actor.InvokeObject(original);
    }

    void Teleport(BlockInstance record)
    {
        var teleporter = thisObj.GetOrAdd<Teleporter>();
        // Both ids must lead to an object. If either does not, nobody moves and no sign is shown,
        // though the chain goes on as usual.
        if (GetLevelObjectOfId(record.argGoId) is not { } destination
            || GetLevelObjectOfId(record.argGoIdTwo) is not { } traveller)
            return;

        teleporter.ActivationCoroutine(destination, traveller);
        blockManager.ActivateFeedBack(feedBack.Teleport);
    }

    void DestroyObject()
    {
        // An object with health takes damage equal to its initial health, so its end goes through
        // the Health component; one without is simply made inactive.
        if (thisObj.TryGet(out Health? health))
            health.TakeDamage(health.InitialHealth, thisObj, false);
        else
            thisObj.Active = false;
    }
}
