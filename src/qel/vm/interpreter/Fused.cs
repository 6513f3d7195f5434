using static qel.Bytecode;

namespace qel;

/// <summary>
/// What the main loop runs at a position: an instruction alone, or one of the fused kinds below, which stand for a run
/// of instructions that starts there. A fused kind may give up at run time; the position
/// then runs its instruction alone, and the instructions after it follow one by one, so the outcome is always that of
/// the instructions. Each kind also gives up where the run would leave the region, so a single step or a block that
/// ends inside the run sees the instructions as they are.
/// </summary>
internal enum Kind : byte
{
    /// <summary>Not yet read: the main loop reads the position the first time it gets there.</summary>
    Unread = 0,

    /// <summary>The instruction alone, <see cref="Op.opcode"/>.</summary>
    Alone,

    /// <summary>A byte that starts no instruction, or one cut short by the end of the code: it fails as it runs.</summary>
    NoInstruction,

    /// <summary>
    /// A run of reads and operators that comes down to one number, as <see cref="Formula"/> describes: variables,
    /// number constants, script fields, elements of script lists and values of script maps, at any depth. It ends by
    /// pushing the number, storing it into a variable, field, element or map value, or jumping on it. Gives up where a
    /// read finds no number, or the place it stores into holds an object.
    /// </summary>
    Formula,

    /// <summary>
    /// "GetVar v; operator", the value on top of the stack the left operand: the variable's number never becomes a
    /// value on the stack. Gives up on an empty variable, and on two strings to add.
    /// </summary>
    VariableOnTop,

    /// <summary>"Constant n; operator" of a number constant, likewise. Gives up only on an empty stack.</summary>
    NumberOnTop,

    /// <summary>
    /// "GetVar list; GetVar index; ArrIdx" of a script list, or "GetVar map; GetVar key; MapIdx" of a script map: the
    /// entry itself goes onto the stack; the second operand is the indexing opcode, so a list is indexed only as a list
    /// and a map only as a map. Gives up on another kind of list or map, an index out of range or a missing key.
    /// </summary>
    ReadEntry,

    /// <summary>"GetVar value; GetVar list; GetVar index; ArrIdxW", or the same of a map with MapIdxW, likewise.</summary>
    WriteEntry,

    /// <summary>"GetVar list; GetVar index; ArrIdxW", or the same of a map, of the value on top of the stack, likewise.</summary>
    StoreEntry,

    /// <summary>
    /// "GetVar list; GetVar v; CallMethodNative 0 1" or "GetVar list; Constant c; CallMethodNative 0 1", `list.Add(v)`
    /// of a script list, whose first member adds a copy. Gives up on another kind of list, or an empty variable.
    /// </summary>
    Append,

    /// <summary>
    /// "GetVar object; GetAttr field" of a script field, or of a script list's count. Gives up on another kind of object
    /// or accessor.
    /// </summary>
    ReadField,

    /// <summary>"GetVar object; SetAttr field", likewise.</summary>
    WriteField,

    /// <summary>"GetVar v; ReturnVal 1", and the frame's exit where that comes next. Gives up on an empty variable.</summary>
    ReturnVariable,

    /// <summary>"GetVar f; CallPtr" or "GetFuncFromVar f; CallPtr" of a script function. Gives up on a native one.</summary>
    CallVariable,

    /// <summary>
    /// "LastArgToTop; CallPtr" of a script function: the function value is taken from below the arguments rather than
    /// moved over them first. Gives up on a native one.
    /// </summary>
    CallBelow,

    /// <summary>"Inc v; Jump back" or "Dec v; Jump back", the end of a counting loop. Never gives up but where the region ends.</summary>
    CountBack,

    /// <summary>
    /// "GetVar a; Call f n" or "GetVar a; GetVar b; Call f n" of a function of the module that takes all its arguments
    /// by value ("InitFrame m; ArgVar …"): the last arguments are copied from the caller's variables straight into the
    /// callee's, rather than pushed, retained, copied and let go of. Gives up on an empty variable or a full stack.
    /// </summary>
    CallVariables,
}

/// <summary>One position as the main loop runs it: its kind and its operands, decoded once.</summary>
internal struct Op
{
    public Kind kind;

    /// <summary>The instruction at the position, the first of those that a fused kind stands for.</summary>
    public Opcodes opcode;

    /// <summary>Variables, in the order the instructions name them.</summary>
    public byte slot;
    public byte slot2;

    /// <summary>
    /// A constant's index, a member, a count, where a jump goes on (the byte before its target), a fused kind's
    /// operator, or the third variable of a <see cref="Kind.WriteEntry"/>.
    /// </summary>
    public int operand;

    /// <summary>The second such operand of an instruction that has two.</summary>
    public int operand2;

    /// <summary>The last byte of what the kind stands for.</summary>
    public int last;

    /// <summary>The start of the last instruction that the kind stands for, which must lie within the region.</summary>
    public int reach;

    /// <summary>The argument word of a call.</summary>
    public uint word;

    /// <summary>The formula, or the number of a constant.</summary>
    public Formula? formula;
    public double number;
}

/// <summary>Reads each position once into the <see cref="Op"/> that the main loop runs.</summary>
internal static class Recogniser
{
    // The bytes of operands after each opcode; -1 where the byte is no instruction.
    private static readonly sbyte[] OperandBytes = MakeOperandBytes();

    /// <summary>Where the instruction after the one at <paramref name="ip"/> starts, or -1 where there is none.</summary>
    public static int After(byte[] code, int ip)
    {
        int bytes = ip < code.Length ? OperandBytes[code[ip]] : -1;
        return bytes < 0 || ip + 1 + bytes > code.Length ? -1 : ip + 1 + bytes;
    }

    /// <summary>The opcode at a position, or 0 where it lies past the end.</summary>
    public static Opcodes At(byte[] code, int ip) => ip >= 0 && ip < code.Length ? (Opcodes)code[ip] : 0;

    /// <summary>
    /// The fused kind that starts at the position, if one does, else the instruction alone. With no constants (code
    /// that is not its module's own), no formula is made, since its numbers are not known.
    /// </summary>
    public static Op Read(byte[] code, int ip, List<Const>? constants)
    {
        Op op = Alone(code, ip);
        if (constants is not null && Formula.Read(constants, code, ip) is { } formula)
        {
            return op with { kind = Kind.Formula, formula = formula, last = formula.end, reach = formula.reach };
        }

        int next = op.last + 1;
        Opcodes following = op.last < 0 ? 0 : At(code, next);
        switch (op.opcode)
        {
            case Opcodes.GetVar when following == Opcodes.ReturnVal && Alone(code, next).operand == 1:
                return Fused(op, Kind.ReturnVariable, code, next);
            case Opcodes.GetVar when following == Opcodes.GetAttr:
                return Fused(op, Kind.ReadField, code, next) with { operand = Alone(code, next).operand };
            case Opcodes.GetVar when following == Opcodes.SetAttr:
                return Fused(op, Kind.WriteField, code, next) with { operand = Alone(code, next).operand };
            case Opcodes.GetVar or Opcodes.GetFuncFromVar when following == Opcodes.CallPtr:
                return Fused(op, Kind.CallVariable, code, next) with { word = Alone(code, next).word };
            case Opcodes.GetVar when (following == Opcodes.GetVar || (following == Opcodes.Constant && IsPlain(constants, Alone(code, next).operand)))
                && At(code, After(code, next)) == Opcodes.CallMethodNative
                && Alone(code, After(code, next)) is { operand: 0, word: 1 }:
                Op value = Alone(code, next);
                return Fused(op, Kind.Append, code, After(code, next)) with
                {
                    slot2 = value.slot,
                    operand = following == Opcodes.Constant ? value.operand : -1,
                };
            case Opcodes.GetVar when following == Opcodes.Call:
                return CallingWith(op, code, next, variables: 1);
            case Opcodes.GetVar when following == Opcodes.GetVar:
                int third = After(code, next);
                switch (At(code, third))
                {
                    case Opcodes.Call:
                        return CallingWith(op, code, third, variables: 2) with { slot2 = Alone(code, next).slot };
                    case Opcodes.ArrIdx or Opcodes.MapIdx:
                        return Fused(op, Kind.ReadEntry, code, third) with { slot2 = Alone(code, next).slot, operand2 = (int)At(code, third) };
                    case Opcodes.ArrIdxW or Opcodes.MapIdxW:
                        return Fused(op, Kind.StoreEntry, code, third) with { slot2 = Alone(code, next).slot, operand2 = (int)At(code, third) };
                }

                int fourth = At(code, third) == Opcodes.GetVar ? After(code, third) : -1;
                return At(code, fourth) is Opcodes.ArrIdxW or Opcodes.MapIdxW
                    ? Fused(op, Kind.WriteEntry, code, fourth) with
                    {
                        slot2 = Alone(code, next).slot,
                        operand = Alone(code, third).slot,
                        operand2 = (int)At(code, fourth),
                    }
                    : op;
            case Opcodes.GetVar when IsOperator(following):
                return Fused(op, Kind.VariableOnTop, code, next) with { operand = (int)following };
            case Opcodes.Constant when IsOperator(following) && NumberOf(constants, op.operand) is double number:
                return Fused(op, Kind.NumberOnTop, code, next) with { operand = (int)following, number = number };
            case Opcodes.LastArgToTop when following == Opcodes.CallPtr && Alone(code, next).word == op.word:
                return Fused(op, Kind.CallBelow, code, next);
            case Opcodes.Inc or Opcodes.Dec when following == Opcodes.Jump:
                return Fused(op, Kind.CountBack, code, next) with { operand = Alone(code, next).operand };
            default:
                return op;
        }
    }

    /// <summary>
    /// The instruction at the position alone, its operands decoded as its row in <see cref="Instructions"/> gives them:
    /// variables into <see cref="Op.slot"/> and <see cref="Op.slot2"/>, the argument word into <see cref="Op.word"/>, a
    /// jump as where it goes on, and the others into <see cref="Op.operand"/> and <see cref="Op.operand2"/> in order.
    /// </summary>
    public static Op Alone(byte[] code, int ip)
    {
        int next = After(code, ip);
        var op = new Op { kind = next < 0 ? Kind.NoInstruction : Kind.Alone, opcode = (Opcodes)code[ip], last = next < 0 ? -1 : next - 1, reach = ip };
        if (next < 0)
        {
            return op;
        }

        int at = ip;
        int slots = 0, others = 0;
        foreach (Operand operand in Instructions.Of(code[ip])!.Operands)
        {
            int width = Instructions.Width(operand);
            uint raw = Decode(code, width, ref at);
            switch (operand)
            {
                case Operand.Slot or Operand.Capture:
                    (slots++ == 0 ? ref op.slot : ref op.slot2) = (byte)raw;
                    continue;
                case Operand.Word:
                    op.word = raw;
                    continue;
            }

            int value = Instructions.IsSigned(operand) ? (short)raw : (int)raw;
            (others++ == 0 ? ref op.operand : ref op.operand2) = operand is Operand.Back or Operand.Forward ? op.last + value : value;
        }

        return op;
    }

    public static bool IsOperator(Opcodes opcode) => Instructions.Of((byte)opcode) is { } row && row.Is(Traits.Operator);

    /// <summary>The number of a number or boolean constant, as the value it loads as holds it; else null.</summary>
    public static double? NumberOf(List<Const>? constants, int index) =>
        constants is null || (uint)index >= (uint)constants.Count ? null
        : constants[index] is { IsNumber: true } number ? number.num
        : constants[index] is { type: ConstType.BOOL } flag ? (flag.num == 1 ? 1 : 0)
        : null;

    /// <summary>
    /// Whether a constant loads as a new value of its own: a number, boolean or text (null loads as the machine's
    /// shared null value, which must not go into a list itself).
    /// </summary>
    private static bool IsPlain(List<Const>? constants, int index) =>
        constants is not null && (uint)index < (uint)constants.Count
        && constants[index].type is ConstType.INT or ConstType.FLT or ConstType.BOOL or ConstType.STR;

    /// <summary>The type of the value that a number or boolean constant loads as.</summary>
    public static IType TypeOf(Const constant) =>
        constant.type switch { ConstType.INT => Types.Int, ConstType.BOOL => Types.Bool, _ => Types.Float };

    /// <summary>
    /// The call at <paramref name="call"/> whose last arguments come from variables, fused where the function starts
    /// by taking every argument by value, so that no instruction of the callee could see the stack in between.
    /// </summary>
    private static Op CallingWith(Op first, byte[] code, int call, int variables)
    {
        Op called = Alone(code, call);
        int count = new FuncArgsInfo(called.word).CountArgs();
        int start = called.operand;
        if (called.kind != Kind.Alone || count < variables || (uint)start >= (uint)code.Length
            || At(code, start) != Opcodes.InitFrame || Alone(code, start) is not { kind: Kind.Alone, operand: > 0 })
        {
            return first;
        }

        int ip = After(code, start);
        for (int i = 0; i < count; i++, ip = After(code, ip))
        {
            if (At(code, ip) != Opcodes.ArgVar || After(code, ip) < 0)
            {
                return first;
            }
        }

        return Fused(first, Kind.CallVariables, code, call) with { operand = start, operand2 = variables, word = called.word };
    }

    private static Op Fused(Op first, Kind kind, byte[] code, int lastStart)
    {
        int after = After(code, lastStart);
        return after < 0 ? first : first with { kind = kind, last = after - 1, reach = lastStart };
    }

    private static sbyte[] MakeOperandBytes()
    {
        var bytes = new sbyte[256];
        for (int opcode = 0; opcode < bytes.Length; opcode++)
        {
            bytes[opcode] = (sbyte)(Instructions.Of((byte)opcode)?.OperandBytes ?? -1);
        }

        return bytes;
    }
}
