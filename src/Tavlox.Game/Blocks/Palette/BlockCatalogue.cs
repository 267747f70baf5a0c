/*
 * Holds the fixed rows of the palette as static arrays, one for each group of blocks. Tagged and
 * Rows turn plain lists of kinds into BlockStruct rows and keep their order. The limits card also
 * reads the actions, frames and operations, so a kind added to one of those gets a limit field as
 * well.
 */
using Tavlox.Level;
using static Tavlox.Level.BlockName;

namespace Tavlox.Blocks;

/// <summary>The blocks that the palette offers, in its order.</summary>
public static class BlockCatalogue
{
    /// <summary>
    /// The two rows written out in full are there because Tagged cannot set godModeOnly. A new
    /// action that takes arguments also needs an arm in BlockSignature, or it will show only its
    /// label.
    /// </summary>
    public static readonly BlockStruct[] fonctionsDesc =
    [
        .. Tagged(BlockTag.Basic, BlockName.Wait, Speak, Emoji, PlaySound, PlayMusic, StopAllSound, Taunt, TurnTo, TurnToDir,
            Levitate, Fall, Petrificus, DrawText, DrawTextWithTime, WaitUntilInput, Destroy, OutLoop),
        .. Tagged(BlockTag.Move, MoveForward, MoveBackward, TurnOver, Jump, Follow, RunAway, MoveSpeed, Hang, Unhang),
        .. Tagged(BlockTag.Fly, GoUp, GoDown),
        .. Tagged(BlockTag.Armed, Attack, LookAtTarget, LookAtAngle, AttackSpeed, DisplayBossHealth),
        .. Tagged(BlockTag.Bump, Eject),
        .. Tagged(BlockTag.Logic, Activate, Desactivate, Invoke, Teleport, FixTimeTo, ToggleFreeze, SelfDestruction),
        new(CallFonction, BlockTag.Logic, godModeOnly: true),
        new(SendEvent, BlockTag.Logic, godModeOnly: true),
        .. Tagged(BlockTag.Wizard, Fireball, Frostball, BlockName.ExplosiveCookie, BlockName.BlackHole, AttackSpeedMage),
        .. Tagged(BlockTag.Gravity, SwitchGravity, ChangeGravityForce),
        .. Tagged(BlockTag.Door, OpenDoor, CloseDoor),
        .. Tagged(BlockTag.Powerup, Protego, SetDamage),
        .. Tagged(BlockTag.Camera, CameraFollow, TravelTo, BlockName.Shake, BlockName.Zoom),
    ];

    public static readonly BlockStruct[] controlesDesc = Rows(Loop, LoopTime, If, ElseIf, Else, LoopIf);

    public static readonly BlockStruct[] eventBlocs = Rows(EventSimple);

    public static readonly BlockStruct[] conditionDesc =
        Rows(MathCondition, IsTouching, MathEgal, UnitAttribBool, BlockName.Trigger, MathAnd, VariableBool);

    public static readonly BlockStruct[] operationsDesc =
        Rows(IntValue, MathPlus, NbAleatoireEntre, DistanceEntre, UnitAttribInt);

    public static readonly BlockStruct[] variableDesc = Rows(SetVariable, IncrementVariable);

    /// <summary>
    /// Basic only fills the tag here, since these groups have no sections.
    /// </summary>
    static BlockStruct[] Rows(params BlockName[] kinds) => Tagged(BlockTag.Basic, kinds);

    /// <summary>
    /// Makes one row per kind, with godModeOnly left false.
    /// </summary>
    static BlockStruct[] Tagged(BlockTag tag, params BlockName[] kinds) =>
        Array.ConvertAll(kinds, kind => new BlockStruct(kind, tag));
}
