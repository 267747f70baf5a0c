namespace Tavlox.Server.Seeding;

/// <summary>A block of the game's language, as far as writing a program needs to know it.</summary>
sealed record BlockKind(string Name, int Code, BlockKind.Roles Role, string[] Choices)
{
    public const string VariableName = "VariableInt";

    // Each block is its stored code, its name and, after a colon, the options of its drop-down in order.
    static readonly Dictionary<string, BlockKind> ByName = new[]
    {
        Parse(Roles.Action, """
            0 MoveForward, 1 MoveBackward, 2 GoUp, 3 GoDown, 4 Jump:up|right|left, 5 Destroy, 6 Invoke, 8 TurnTo, 9 Wait,
            10 RunAway, 11 TurnOver, 12 TurnToDir:right|downRight|down|downLeft|left|upLeft|up|upRight,
            13 FixTimeTo:normal|half|quarter, 14 Hang, 15 Unhang, 16 DrawText, 18 PlayMusic:forest|dungeon, 19 PlaySound,
            20 StopAllSound, 22 SwitchGravity,
            23 Eject:weak|medium|strong, 24 Teleport, 25 Activate, 26 Desactivate, 29 SelfDestruction, 30 OutLoop, 76 Protego,
            77 Attack, 78 CallFonction, 79 BlackHole, 80 OpenDoor, 81 CloseDoor, 82 Emoji:smile|angry|cry|think|scared,
            83 ToggleFreeze, 84 Levitate, 85 Fall, 86 Petrificus, 87 Frostball, 88 Fireball, 94 WaitUntilInput,
            95 DrawTextWithTime, 96 LookAtAngle, 97 LookAtTarget, 99 SetVariable, 100 IncrementVariable, 101 ExplosiveCookie,
            102 Follow, 103 ChangeGravityForce:lunar|normal|strong, 104 Speak, 105 TravelTo, 106 Shake, 107 CameraFollow,
            108 Zoom:normal|out|farOut, 109 MoveSpeed, 110 AttackSpeed, 111 AttackSpeedMage, 112 DisplayBossHealth,
            113 Taunt, 114 SendEvent, 115 SetDamage
            """),
        Parse(Roles.Frame, "31 Loop, 32 If, 33 ElseIf, 34 Else, 35 LoopIf, 36 LoopTime"),
        Parse(Roles.Event, "116 EventSimple:dies|jumps|hurt|attacks"),
        Parse(Roles.Number, """
            37 NbAleatoireEntre, 38 DistanceEntre, 58 MathPlus:+|-|*|/,
            92 UnitAttribInt:health|angle|count|x|y|fireSpeed|moveSpeed, 98 VariableInt
            """),
        Parse(Roles.Condition, """
            56 MathEgal:=|<|>|<=|>=, 57 MathAnd:and|or, 59 MathCondition:sees|doesNotSee, 75 Trigger:holds|doesNotHold,
            91 IsTouching:touches|doesNotTouch, 93 UnitAttribBool:grounded|airborne|open|closed|on|off
            """),
    }.SelectMany(kinds => kinds).ToDictionary(kind => kind.Name);

    // A player's own function is made in the game, so no program names one; a mission may still allow calls to it.
    static readonly BlockKind FunctionCall = new("CustomFonction", 51, Roles.Action, []);

    public enum Roles
    {
        Action,
        Frame,
        Event,
        Number,
        Condition,
    }

    public bool IsStatement => Role is Roles.Action or Roles.Frame or Roles.Event;

    public int StoredType => Role switch
    {
        Roles.Frame => 1,
        Roles.Action => 2,
        Roles.Event => 11,
        _ => 0,
    };

    public static BlockKind? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>A block that a mission may allow: any of the language, or a call to a function of the player's.</summary>
    public static BlockKind? FindAllowance(string name) => name == FunctionCall.Name ? FunctionCall : Find(name);

    static IEnumerable<BlockKind> Parse(Roles role, string table) =>
        table.Split(',', StringSplitOptions.TrimEntries).Select(entry => entry.Split(' ', ':', '|'))
            .Select(parts => new BlockKind(parts[1], int.Parse(parts[0]), role, parts[2..]));
}
