/*
 * Compiles a program by recursion over its lines and writes the resulting records as JSON.
 * AddStatements takes a line's first word as the block's name, has AddBlock read the rest as
 * arguments, and then calls itself on the indented lines. A bracketed expression leads from
 * ReadArgument through AddExpression back to AddBlock, so expressions can nest. The methods share
 * one list of records, and AddRecord numbers blocks by their place in it, so the order of calls
 * decides the ids: a block, then the blocks in its arguments, then its children.
 */
namespace Tavlox.Server.Seeding;

/// <summary>Turns a program written as indented lines into the game's stored form: a flat list of blocks in pre-order.</summary>
sealed class ProgramCompiler(ProgramNames names)
{
    const string NewChain = "also";

    /// <summary>
    /// -1 is missing here because Arguments.Fill writes it for a slot with no unit.
    /// </summary>
    static readonly Dictionary<string, int> SpecialUnits = new() { ["player"] = 0, ["self"] = -2, ["all"] = -3, ["any"] = -4 };

    readonly List<BlockRecord> records = [];

    /// <summary>
    /// Reading uses up the words, so the same lines cannot be compiled twice; Placement.At keeps
    /// the text it gets from here.
    /// </summary>
    public static string Compile(List<Line> lines, ProgramNames names)
    {
        var compiler = new ProgramCompiler(names);
        compiler.AddStatements(lines, frame: null);
        return WireJson.Write(compiler.records);
    }

    /// <summary>Returns the number of statements added, at all depths.</summary>
    int AddStatements(List<Line> lines, BlockRecord? frame)
    {
        var count = 0;
        BlockRecord? previous = null;
        foreach (var line in lines)
        {
            var name = line.Next();
            // Ends the current chain, so that the next statement starts another with a
            // BlockChildID of -1.
            if (name == NewChain && frame is null)
            {
                line.End();
                previous = null;
                continue;
            }

            if (BlockKind.Find(name) is not { IsStatement: true } kind)
                throw line.Error($"{name} is not a statement");

            var isEvent = kind.Role == BlockKind.Roles.Event;
            if (isEvent && frame is not null)
                throw line.Error("an event cannot stand inside another block");
            if (kind.Role == BlockKind.Roles.Action && line.Children.Count > 0)
                throw line.Error($"{name} cannot hold other blocks");

            var record = AddBlock(kind, line, closer: null);
            // Links point backwards: the first statement of a chain names its parent, a later one
            // the statement before it. If A, which is no event, holds B and is followed by C, and
            // no argument needs a block, their ids are 1, 2 and 3; B has BlockChildID 1 and C has
            // BlockNextID 1.
            if (previous is null || isEvent)
                record.BlockChildID = frame?.idBlockInstance ?? -1;
            else
                record.BlockNextID = previous.idBlockInstance;

            // Counts statements only: blocks made for arguments have records and ids but are left
            // out.
            record.NbChildCadre = AddStatements(line.Children, record);
            count += 1 + record.NbChildCadre;
            // Nothing chains onto an event, so the statement after it starts a chain of its own.
            previous = isEvent ? null : record;
        }

        return count;
    }

    BlockRecord AddBlock(BlockKind kind, Line line, string? closer)
    {
        var record = AddRecord(kind);
        var arguments = new Arguments();
        // A statement reads to the end of its line, an expression to its closing bracket; if that
        // is missing, Next throws.
        while (closer is not null || line.HasMore)
        {
            var word = line.Next();
            if (word == closer)
                break;
            ReadArgument(word, kind, line, record, arguments);
        }

        if (arguments.Numbers.Count > 2 || arguments.Conditions.Count > 2 || arguments.Units.Count > 2)
            throw line.Error($"{kind.Name} has too many arguments");

        arguments.Fill(record, loneNumberFirst: kind.Name == "PlaySound");
        return record;
    }

    void ReadArgument(string word, BlockKind kind, Line line, BlockRecord record, Arguments arguments)
    {
        // The block's own choices are tried first, so a choice spelt like a number, true or all is
        // taken as the choice.
        if (Array.IndexOf(kind.Choices, word) is >= 0 and var choice)
            record.argDropDown = choice;
        else if (word[0] == '"')
            record.argText = Line.Unquote(word);
        else if (word is "true" or "false")
            arguments.Conditions.Add((false, word == "true"));
        else if (SpecialUnits.TryGetValue(word, out var unit))
            arguments.Units.Add(unit);
        else if (word[0] == '@')
            arguments.Units.Add(Resolve(names.Objects, word, line));
        else if (word[0] == '$')
            arguments.Numbers.Add((true, AddVariable(Resolve(names.Variables, word, line))));
        else if (word == "(")
            AddExpression(line, arguments);
        else
            arguments.Numbers.Add((false, int.TryParse(word, out var number) ? number : throw NoArgument(word, kind, line)));
    }

    void AddExpression(Line line, Arguments arguments)
    {
        var name = line.Next();
        var kind = BlockKind.Find(name) is { IsStatement: false } found ? found : throw line.Error($"{name} gives no value");
        var record = AddBlock(kind, line, closer: ")");
        // A number slot keeps the id of the block that supplies it; a condition slot keeps only
        // the flag that a block does.
        if (kind.Role == BlockKind.Roles.Number)
            arguments.Numbers.Add((true, record.idBlockInstance));
        else
            arguments.Conditions.Add((true, false));
    }

    int AddVariable(int variableId)
    {
        var record = AddRecord(BlockKind.Find(BlockKind.VariableName)!);
        record.prefabID = variableId;
        return record.idBlockInstance;
    }

    BlockRecord AddRecord(BlockKind kind)
    {
        // Count is read before the record is added, so ids start at 1 and the block with a given
        // id is at records[id - 1].
        records.Add(new BlockRecord
        {
            idBlockInstance = records.Count + 1,
            blockName = kind.Code,
            BlockType = kind.StoredType,
            argDropDownB = kind.Choices.Length > 0,
        });
        return records[^1];
    }

    static int Resolve(Dictionary<string, int> known, string word, Line line) =>
        known.TryGetValue(word[1..], out var id) ? id : throw line.Error($"nothing is named {word}");

    static ContentException NoArgument(string word, BlockKind kind, Line line) => line.Error(
        $"{word} is not an argument of {kind.Name}" + (kind.Choices.Length == 0 ? "" : $" ({string.Join(' ', kind.Choices)})"));

    /// <summary>The arguments of one block by kind, each kind in the order written.</summary>
    sealed class Arguments
    {
        public List<(bool FromBlock, int Value)> Numbers { get; } = [];
        public List<(bool FromBlock, bool Value)> Conditions { get; } = [];
        public List<int> Units { get; } = [];

        // Nearly every block that takes one number reads it from its second slot.
        public void Fill(BlockRecord record, bool loneNumberFirst)
        {
            // A lone 7 becomes 0 and 7, which puts it in argValTwo; for PlaySound it stays in
            // argVal.
            if (Numbers.Count == 1 && !loneNumberFirst)
                Numbers.Insert(0, default);

            (record.argValB, record.argVal) = Numbers.ElementAtOrDefault(0);
            (record.argValTwoB, record.argValTwo) = Numbers.ElementAtOrDefault(1);
            (record.argBoolB, record.argBool) = Conditions.ElementAtOrDefault(0);
            (record.argBoolTwoB, record.argBoolTwo) = Conditions.ElementAtOrDefault(1);
            record.argGoId = Units.Count > 0 ? Units[0] : -1;
            record.argGoIdTwo = Units.Count > 1 ? Units[1] : -1;
        }
    }
}
