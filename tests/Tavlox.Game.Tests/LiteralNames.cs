/*
 * Decodes the IL of each method once, in the constructor, and keeps two lists: literals handed to
 * a call, and parameters handed on to another call. Read fills both by asking Follow where a
 * pushed value ends up, and Follow counts stack changes to find out which argument it becomes.
 * Reaching then works backwards from the lookups through the parameters, and reports the literals
 * that arrive. A value whose path is unclear is dropped, so the result can miss names.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tavlox.Game.Tests;

/// <summary>
/// Reads the compiled code for the string literals that reach a lookup: straight into it, or through the parameters
/// of the methods that pass a name on, such as a button that translates its label.
/// </summary>
sealed class LiteralNames
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
        BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the numeric opcode, with two-byte codes as 0xFE followed by the second byte, the
    /// same form that Decode builds.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields()
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    static readonly MethodInfo[] Concats =
        [.. typeof(string).GetMethods().Where(method => method.Name == nameof(string.Concat) &&
            method.GetParameters() is { Length: 2 or 3 } parameters && parameters.All(p => p.ParameterType == typeof(string)))];

    // Where each literal goes, and where each parameter is handed on, with the text put before it on the way.
    readonly List<(string Literal, Slot Into, MethodBase Site)> literals = [];
    /// <summary>
    /// From is a parameter of the method that was read, Into the parameter of the method it calls,
    /// and Prefix the text joined in front between the two.
    /// </summary>
    readonly List<(Slot From, Slot Into, string Prefix)> passes = [];

    public LiteralNames(IEnumerable<Assembly> assemblies)
    {
        foreach (var method in assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(MethodsOf))
            Read(method);
    }

    /// <summary>One parameter of one method.</summary>
    public readonly record struct Slot(MethodBase Method, int Parameter);

    /// <summary>
    /// Each literal that ends in one of the given parameters, as the whole name that the lookup is given, with the
    /// method whose code holds it.
    /// </summary>
    public IEnumerable<(string Name, TKind Kind, MethodBase Site)> Reaching<TKind>(IReadOnlyDictionary<Slot, TKind> lookups)
    {
        var kinds = lookups.ToDictionary(lookup => lookup.Key, lookup => (lookup.Value, Prefix: ""));
        // Each round carries the lookups one call further back, until a round adds nothing. A
        // parameter keeps the first destination found, so recursive methods cannot keep the loop
        // going.
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (from, into, prefix) in passes)
                if (!kinds.ContainsKey(from) && kinds.TryGetValue(into, out var found))
                    (kinds[from], grew) = ((found.Value, found.Prefix + prefix), true);
        }

        foreach (var (literal, into, site) in literals)
            if (kinds.TryGetValue(into, out var found))
                yield return (found.Prefix + literal, found.Value, site);
    }

    /// <summary>
    /// Methods without a body, such as abstract ones, have no IL to read. GetTypes also returns
    /// nested types, so the code of lambdas is covered.
    /// </summary>
    static IEnumerable<MethodBase> MethodsOf(Type type) => type.GetMethods(Declared).Cast<MethodBase>()
        .Concat(type.GetConstructors(Declared)).Where(method => method.GetMethodBody() != null);

    void Read(MethodBase method)
    {
        var code = Decode(method);
        for (int i = 0; i < code.Count; i++)
        {
            if (code[i].Code == OpCodes.Ldstr)
            {
                // A literal that is joined to other text is only part of a name, so it comes back
                // without the empty prefix and is not recorded.
                if (Follow(method, code, i) is { Into: { } into, Prefix: "" })
                    literals.Add((method.Module.ResolveString(code[i].Operand), into, method));
            }
            else if (ArgumentIndex(code[i]) is { } argument && ParameterOf(method, argument) is { } parameter)
            {
                if (Follow(method, code, i) is { Into: { } into, Prefix: { } prefix })
                    passes.Add((new Slot(method, parameter), into, prefix));
            }
        }
    }

    /// <summary>
    /// In an instance method argument 0 is the object itself, which is no parameter, and the others
    /// move down by one.
    /// </summary>
    static int? ParameterOf(MethodBase method, int argument) => method.IsStatic ? argument : argument > 0 ? argument - 1 : null;

    /// <summary>
    /// Follows the value that an instruction pushes until something takes it off the stack, through plain jumps and
    /// through a literal put before it. Null where the path forks or the value goes anywhere but into a call.
    /// </summary>
    static (Slot? Into, string? Prefix) Follow(MethodBase method, List<Instruction> code, int start)
    {
        // Above counts the values lying on top of the followed one. The step limit ends a walk
        // that a backward jump would otherwise keep in a circle.
        int above = 0, steps = 0;
        string? prefix = "";
        for (int i = start + 1; i < code.Count && steps++ < 64; i++)
        {
            var instruction = code[i];
            if (instruction.Code == OpCodes.Br || instruction.Code == OpCodes.Br_S)
            {
                // One before the target, because the loop's own increment follows.
                i = code.FindIndex(other => other.Offset == instruction.Target) - 1;
                continue;
            }
            if (Ends(instruction.Code) || StackChange(method, instruction) is not var (pops, pushes))
                return (null, null);
            // The instruction takes only values from on top, so the followed one stays where it
            // is.
            if (pops <= above)
            {
                above += pushes - pops;
                continue;
            }

            if (Callee(method, instruction) is not { } callee)
                return (null, null);
            // The last argument lies on top. With three parameters and one value above, the
            // followed one is parameter 3 - 1 - 1 = 1; a result of -1 means it is the object the
            // method is called on.
            int argument = callee.GetParameters().Length - 1 - above;
            if (Concats.Contains(callee))
            {
                bool joined = prefix == "" && IsJoinedToLiteral(code, start, i, callee);
                // The walk goes on with the joined string in place of the value. A null prefix
                // marks text that cannot be told, and it stays null through later joins.
                prefix = joined ? method.Module.ResolveString(code[start - 1].Operand) : null;
                above = 0;
                continue;
            }
            return (argument >= 0 ? new Slot(callee, argument) : null, prefix);
        }
        return (null, null);
    }

    // "prefix" + value, as the compiler writes an interpolation of one string.
    static bool IsJoinedToLiteral(List<Instruction> code, int start, int join, MethodBase concat) =>
        concat.GetParameters().Length == 2 && join == start + 1 && start > 0 && code[start - 1].Code == OpCodes.Ldstr &&
        code[join].Code.Value == OpCodes.Call.Value;

    /// <summary>
    /// Plain jumps are handled before this is asked, so Branch here stands for a leave, which
    /// empties the stack. Dup would give the value two ends, and calli names no method.
    /// </summary>
    static bool Ends(OpCode code) =>
        code.FlowControl is FlowControl.Cond_Branch or FlowControl.Return or FlowControl.Throw or FlowControl.Branch ||
        code == OpCodes.Dup || code == OpCodes.Calli;

    /// <summary>
    /// Most opcodes have a fixed effect, but a call depends on its signature: an instance method
    /// with two parameters and a result takes three values and gives one. Newobj takes no object,
    /// only the arguments, and pushes the new one.
    /// </summary>
    static (int Pops, int Pushes)? StackChange(MethodBase method, Instruction instruction)
    {
        var code = instruction.Code;
        if (code.StackBehaviourPop != StackBehaviour.Varpop)
            return (Count(code.StackBehaviourPop), Count(code.StackBehaviourPush));

        if (Callee(method, instruction) is not { } callee)
            return null;
        int parameters = callee.GetParameters().Length;
        if (code == OpCodes.Newobj)
            return (parameters, 1);
        bool returns = callee is MethodInfo { ReturnType: var type } && type != typeof(void);
        return (parameters + (callee.IsStatic ? 0 : 1), returns ? 1 : 0);
    }

    // "Popi_popi8" takes two values, "Push1_push1" gives two.
    static int Count(StackBehaviour behaviour) => behaviour switch
    {
        StackBehaviour.Pop0 or StackBehaviour.Push0 => 0,
        StackBehaviour.Varpush => 1,
        _ => behaviour.ToString().Split('_').Length,
    };

    static MethodBase? Callee(MethodBase method, Instruction instruction)
    {
        if (instruction.Code.OperandType != OperandType.InlineMethod)
            return null;
        try
        {
            // Inside generic code a token may refer to the type parameters of the class or method,
            // and resolving it needs those arguments.
            var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(instruction.Operand, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A token that does not resolve counts as no call, and Follow gives up on that path.
            return null;
        }
    }

    /// <summary>
    /// The first four arguments have opcodes of their own; the rest carry the index in the operand.
    /// </summary>
    static int? ArgumentIndex(Instruction instruction)
    {
        var code = instruction.Code;
        if (code == OpCodes.Ldarg_0) return 0;
        if (code == OpCodes.Ldarg_1) return 1;
        if (code == OpCodes.Ldarg_2) return 2;
        if (code == OpCodes.Ldarg_3) return 3;
        return code == OpCodes.Ldarg_S || code == OpCodes.Ldarg ? instruction.Operand : null;
    }

    /// <summary>
    /// Offset is the byte position that jumps refer to, and Target is the offset a jump leads to,
    /// or -1 for other instructions.
    /// </summary>
    readonly record struct Instruction(int Offset, OpCode Code, int Operand, int Target);

    static List<Instruction> Decode(MethodBase method)
    {
        var bytes = method.GetMethodBody()!.GetILAsByteArray() ?? [];
        var code = new List<Instruction>();
        for (int at = 0; at < bytes.Length;)
        {
            int offset = at;
            short value = bytes[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | bytes[at++]);
            var opCode = OpCodesByValue[value];
            int size = OperandSize(opCode.OperandType, bytes, at);
            // A short jump distance is signed and an argument index is not: the byte 0xFE is -2
            // for the one and 254 for the other. Operands longer than four bytes keep just their
            // first four, as only their size matters here.
            int operand = size switch
            {
                1 => opCode.OperandType == OperandType.ShortInlineBrTarget ? (sbyte)bytes[at] : bytes[at],
                2 => BitConverter.ToUInt16(bytes, at),
                >= 4 => BitConverter.ToInt32(bytes, at),
                _ => 0,
            };
            at += size;
            // Distances count from the next instruction, so the operand must be skipped first. A
            // two-byte jump at offset 10 with distance 5 leads to 17.
            int target = opCode.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget ? at + operand : -1;
            code.Add(new Instruction(offset, opCode, operand, target));
        }
        return code;
    }

    /// <summary>
    /// A switch holds a count and then four bytes for each target, so three targets take 16 bytes.
    /// A wrong size would misread everything after it.
    /// </summary>
    static int OperandSize(OperandType type, byte[] bytes, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(bytes, at),
        _ => 4,
    };
}
