/*
 * Describes each kind of block by its type, the value it yields and its parts from left to right.
 * Of tries the values first, then the frames and events, and treats what remains as an action.
 * ScriptWriter uses the result to decide which arguments of a record to fill and with which
 * defaults. A part's role therefore fixes where its argument is stored, while its place in the
 * array fixes only where it is shown.
 */
using Tavlox.Level;
using static Tavlox.Blocks.BlockPart;
using static Tavlox.Level.BlockName;

namespace Tavlox.Blocks;

/// <summary>What a kind of block is, what it yields and which arguments it takes.</summary>
public sealed record BlockSignature(BlockType Type, BlockReturnType Yields, BlockPart[] Parts)
{
    static readonly BlockPart Label = new(Role.Name);
    static readonly BlockPart Amount = new(Role.SecondNumber) { Default = 1 };
    /// <summary>
    /// Static fields are initialised in textual order, so Amount must stay above this line or it
    /// would still be null here. The copy keeps the default of 1 and refuses typed numbers below 1.
    /// </summary>
    static readonly BlockPart Duration = Amount with { Minimum = 1 };
    /// <summary>
    /// Unlike Amount, the plain number parts have no default, so a new block shows them empty until
    /// a signature adds one.
    /// </summary>
    static readonly BlockPart Left = new(Role.FirstNumber);
    static readonly BlockPart Right = new(Role.SecondNumber);
    static readonly BlockPart Test = new(Role.FirstCondition);
    static readonly BlockPart Who = new(Role.FirstUnit);
    static readonly BlockPart Whom = new(Role.SecondUnit);
    static readonly BlockPart Text = new(Role.TextField);
    static readonly BlockPart Seconds = Word("block_seconds");

    /// <summary>
    /// Gives the first part with the role, or null when the kind has no such part.
    /// </summary>
    public BlockPart? Find(Role role) => Array.Find(Parts, part => part.Is == role);

    /// <summary>A kind that is not listed here is an action without arguments.</summary>
    public static BlockSignature Of(BlockName kind) =>
        OfValue(kind) ?? OfFrame(kind) ?? new(BlockType.tFonction, default, ActionParts(kind));

    /// <summary>
    /// These yield nothing. LoopTime keeps its count in the second number, and the choices of
    /// EventSimple follow EventCodeType less one, so a happening of value 1 is position 0, "Death".
    /// </summary>
    static BlockSignature? OfFrame(BlockName kind) => kind switch
    {
        Loop or Else => new(BlockType.tControle, default, [Label]),
        If or ElseIf or LoopIf => new(BlockType.tControle, default, [Label, Test, Word("Alors")]),
        LoopTime => new(BlockType.tControle, default, [Label, Amount, Word("block_times")]),
        EventSimple => new(BlockType.tEvent, default,
            [Label, Who with { Default = UnitId.Player }, Choice("Death", "Jump", "Hurt", "Attack")]),
        _ => null,
    };

    /// <summary>
    /// The operators of ScriptBlock store positions in these choices as bare numbers. For example,
    /// a - b stores 1 in MathPlus and a &gt;= b stores 4 in MathEgal, so reordering the terms would
    /// change what both written and saved programs mean. For VariableBool, position 0 is true.
    /// </summary>
    static BlockSignature? OfValue(BlockName kind) => kind switch
    {
        IntValue => Number(new BlockPart(Role.NumberField)),
        VariableInt => Number(Label),
        MathPlus => Number(Left, Choice("+", "-", "x", "÷"), Right),
        NbAleatoireEntre => Number(Label, Left with { Default = 1 }, Word("block_below"), Right with { Default = 10 }),
        DistanceEntre => Number(Label, Who with { Default = UnitId.Self }, Word("block_to"), Whom),
        UnitAttribInt => Number(Choice("life", "angle", "nbInstance", "pos X", "pos Y"), Word("block_of"), Who),
        VariableBool => Condition(Choice("True", "False")),
        MathEgal => Condition(Left, Choice("=", "<", ">", "≤", "≥"), Right),
        MathAnd => Condition(Test, Choice("and", "ou"), new BlockPart(Role.SecondCondition)),
        MathCondition => Condition(Who with { Default = UnitId.Self }, Choice("See", "Do not see"), Whom),
        IsTouching => Condition(Who with { Default = UnitId.Self }, Choice("touche", "touche pas"), Whom),
        BlockName.Trigger => Condition(Who, Choice("dedans", "dehors"), Whom),
        UnitAttribBool => Condition(Who, Choice("grounded", "not grounded", "opened", "closed", "enabled", "disabled")),
        Unit or UnitAny or UnitEvery => new(BlockType.tUnit, BlockReturnType.rtIdObj, [Label]),
        BlockName.Sound => new(BlockType.tSound, BlockReturnType.rtSound, [Label]),
        _ => null,
    };

    /// <summary>
    /// The order here is the order on screen and may differ from the order of the roles:
    /// IncrementVariable shows the amount, its second number, before the target, its first.
    /// Swapping Left and Right to change the look would swap the stored arguments. A kind without
    /// an arm gets a choice if ActionOptions lists one, and otherwise only its label.
    /// </summary>
    static BlockPart[] ActionParts(BlockName kind) => kind switch
    {
        MoveForward or MoveBackward or GoUp or GoDown or MoveSpeed or AttackSpeed or AttackSpeedMage or SetDamage =>
            [Label, Amount],
        BlockName.Shake => [Label, Amount],
        BlockName.Wait or WaitUntilInput or Protego => [Label, Duration, Seconds],
        TurnTo => [Label, Amount, Word("°")],
        LookAtAngle => [Label, Amount with { Default = 90 }, Word("°")],
        RunAway or Follow or TravelTo => [Label, Who with { Default = UnitId.Player }, Amount],
        Invoke or ShootAt or LookAtTarget or CameraFollow => [Label, Who],
        Teleport => [Label, Whom, Word("block_teleport_to"), Who],
        Incremente or Decremente or Fixe => [Label, Amount, Who],
        Passe => [Label, Who, Test],
        PlaySound => [Label, new BlockPart(Role.Sound)],
        DrawText or DisplayBossHealth or SendEvent or CallFonction => [Label, Text],
        DrawTextWithTime or Speak => [Label, Text, Duration, Seconds],
        SetVariable => [Label, Left, Word("To"), Right with { Default = 0 }],
        IncrementVariable => [Label, Right with { Default = 0 }, Word("block_add_to"), Left],
        _ => ActionOptions(kind) is { } options ? [Label, Choice(options)] : [Label],
    };

    /// <summary>
    /// Null means that the action has no choice. Positions count from 0 even where the terms are
    /// numbers, so picking "1" for ChangeLayerTo stores 0 and "3" stores 2.
    /// </summary>
    static string[]? ActionOptions(BlockName kind) => kind switch
    {
        Jump => ["jump_up", "jump_right", "jump_left"],
        TurnToDir =>
            ["dir_right", "dir_down_right", "dir_down", "dir_down_left", "dir_left", "dir_up_left", "dir_up", "dir_up_right"],
        FixTimeTo => ["100 %", "50 %", "25 %"],
        PlayMusic => ["music_forest", "music_dungeon"],
        Eject => ["eject_soft", "eject_hard", "eject_huge"],
        Emoji => ["emoji_0", "emoji_1", "emoji_2", "emoji_3", "emoji_4"],
        ChangeGravityForce => ["gravity_lunar", "gravity_normal", "gravity_strong"],
        BlockName.Zoom => ["Normal", "Dezoom", "Large Dezoom"],
        ChangeLayerTo or DefineInstrument or Shoot => ["1", "2", "3"],
        _ => null,
    };

    /// <summary>
    /// Every number shares this type and yield, which is what lets it fit in a slot that accepts
    /// rtInt.
    /// </summary>
    static BlockSignature Number(params BlockPart[] parts) => new(BlockType.tVariable, BlockReturnType.rtInt, parts);

    static BlockSignature Condition(params BlockPart[] parts) => new(BlockType.tVariable, BlockReturnType.rtBool, parts);

    static BlockPart Word(string term) => new(Role.Word) { Terms = [term] };

    /// <summary>
    /// The position of a term in the arguments is the value that a program stores.
    /// </summary>
    static BlockPart Choice(params string[] terms) => new(Role.Choice) { Terms = terms };
}
