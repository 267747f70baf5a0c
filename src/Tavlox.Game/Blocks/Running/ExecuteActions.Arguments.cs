using Tavlox.Level;

namespace Tavlox.Blocks;

// The blocks in a record's slots follow it in the list, so reading an argument moves the index over them.
public sealed partial class ExecuteActions
{
    // Far beyond anything assembled by hand, and far below what the call stack can take.
    const int MaxArgumentDepth = 100;
    const int InvalidNumber = -1;

    int argumentDepth;

    int FirstNumber(BlockInstance host) => host.argValB ? FindArgVal() : host.argVal;

    int SecondNumber(BlockInstance host) => host.argValTwoB ? FindArgVal() : host.argValTwo;

    bool FirstCondition(BlockInstance host) => host.argBoolB ? FindArgBool() : host.argBool;

    bool SecondCondition(BlockInstance host) => host.argBoolTwoB ? FindArgBool() : host.argBoolTwo;

    BlockInstance? NextArgument()
    {
        var (records, from) = (blockList, index);
        var at = from;

        // "Any" and "every" mean something to the touching condition only; other blocks leave theirs unread.
        do
            at++;
        while (at < records.Length && records[at].BlockType == BlockType.tUnit);

        index = at;
        ProgramBudget.Spend(at - from);
        var isReadable = at < records.Length && argumentDepth < MaxArgumentDepth && !ProgramBudget.IsOverdrawn;
        return isReadable ? records[at] : null;
    }

    int FindArgVal()
    {
        if (NextArgument() is not { } record)
            return 0;

        argumentDepth++;
        var value = record.blockName switch
        {
            BlockName.MathPlus => Calculate(record, FirstNumber(record), SecondNumber(record)),
            BlockName.VariableInt => ReadVariable(record),
            BlockName.IntValue => record.argVal,
            BlockName.NbAleatoireEntre => Rng.Range(FirstNumber(record), SecondNumber(record)),
            BlockName.DistanceEntre => Distance(record),
            BlockName.UnitAttribInt => ReadAttribute(record),
            _ => 0,
        };
        argumentDepth--;
        return value;
    }

    bool FindArgBool()
    {
        if (NextArgument() is not { } record)
            return false;

        argumentDepth++;
        var value = record.blockName switch
        {
            BlockName.MathEgal => Compare(record.argDropDown, FirstNumber(record), SecondNumber(record)),
            BlockName.MathAnd => Combine(record.argDropDown, FirstCondition(record), SecondCondition(record)),
            BlockName.VariableBool => record.argBool,
            BlockName.MathCondition => AsChosen(record, Sees(record)),
            BlockName.Trigger => AsChosen(record, IsInZone(record)),
            BlockName.IsTouching => AsChosen(record, TestIfTouching(record)),
            BlockName.UnitAttribBool => HasState(record),
            _ => false,
        };
        argumentDepth--;
        return value;
    }

    int Calculate(BlockInstance record, int a, int b)
    {
        switch (record.argDropDown)
        {
            case 0: return a + b;
            case 1: return a - b;
            case 2: return a * b;

            // In 64 bits, so that the one quotient that overflows wraps like the other operations.
            case 3: return b == 0 ? 0 : (int)((long)a / b);
        }

        if (IsFirstReportOf(record))
            Log.Error("Invalid value for MathPlus dropdown");
        return InvalidNumber;
    }

    static Variable? VariableOf(BlockInstance record) => VariableManager.Instance.variableOfId(record.prefabID);

    int ReadVariable(BlockInstance record)
    {
        if (VariableOf(record) is { } variable)
            return variable.value;

        if (IsFirstReportOf(record))
            Log.Error($"Try to get value of invalid variable of id = {record.prefabID}");
        return 0;
    }

    static bool Compare(int choice, int a, int b) => choice switch
    {
        0 => a == b,
        1 => a < b,
        2 => a > b,
        3 => a <= b,
        _ => a >= b,
    };

    static bool Combine(int choice, bool p, bool q) => choice == 0 ? p && q : p || q;

    /// <summary>The first choice asks for the fact and the second for its opposite; without an answer both are false.</summary>
    static bool AsChosen(BlockInstance record, bool? fact) => record.argDropDown switch
    {
        0 => fact == true,
        1 => fact == false,
        _ => false,
    };
}
