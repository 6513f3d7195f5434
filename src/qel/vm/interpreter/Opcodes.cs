namespace qel;

/// <summary>
/// The instructions, as their opcode bytes are stored. What each one takes and does is its row in
/// <see cref="Instructions"/>; an opcode without a row stops the machine from starting.
/// </summary>
public enum Opcodes : byte
{
    Constant = 1,
    Add = 2,
    Sub = 3,
    Div = 4,
    Mul = 5,
    SetVar = 6,
    GetVar = 7,
    DeclVar = 8,
    ArgVar = 9,
    SetGVar = 10,
    GetGVar = 11,
    InitFrame = 12,
    ExitFrame = 13,
    Return = 14,
    ReturnVal = 15,
    Jump = 16,
    JumpZ = 17,
    JumpPeekZ = 18,
    JumpPeekNZ = 19,
    Pop = 22,
    Call = 23,
    CallNative = 24,
    CallFunc = 25,
    CallMethod = 26,
    CallMethodNative = 27,
    CallMethodIface = 29,
    CallMethodIfaceNative = 30,
    CallMethodVirt = 31,
    CallPtr = 38,
    GetFunc = 39,
    GetFuncNative = 40,
    GetFuncFromVar = 41,
    LastArgToTop = 43,
    GetAttr = 44,
    RefAttr = 45,
    SetAttr = 46,
    SetAttrInplace = 47,
    ArgRef = 48,
    UnaryNot = 49,
    UnaryNeg = 50,
    And = 51,
    Or = 52,
    Mod = 53,
    BitOr = 54,
    BitAnd = 55,
    Equal = 56,
    NotEqual = 57,
    LT = 59,
    LTE = 60,
    GT = 61,
    GTE = 62,
    DefArg = 63,
    TypeCast = 64,
    TypeAs = 65,
    TypeIs = 66,
    Typeof = 67,
    Block = 75,
    New = 76,
    Lambda = 77,
    UseUpval = 78,
    Inc = 80,
    Dec = 81,
    ArrIdx = 82,
    ArrIdxW = 83,
    ArrAddInplace = 84,
    MapIdx = 90,
    MapIdxW = 91,
    MapAddInplace = 92,
}

/// <summary>What an operand is; that gives its width, how it is read, and how the assembler writes it.</summary>
public enum Operand : byte
{
    /// <summary>A local variable's slot, 8 bits.</summary>
    Slot,

    /// <summary>A captured variable's place in a closure, 8 bits.</summary>
    Capture,

    /// <summary>A number of slots or of values, 8 bits.</summary>
    Count,

    /// <summary>0 or 1, 8 bits.</summary>
    Flag,

    /// <summary>The number of a default argument, 8 bits.</summary>
    DefaultArg,

    /// <summary>A <see cref="qel.BlockType"/>, 8 bits.</summary>
    BlockType,

    /// <summary>A member's index in its class or interface, 16 bits.</summary>
    Member,

    /// <summary>A jump's signed distance from the next instruction, 16 bits.</summary>
    Back,

    /// <summary>A jump's distance forward from the next instruction, 16 bits.</summary>
    Forward,

    /// <summary>The size of the body that follows, 16 bits.</summary>
    Body,

    /// <summary>The size of the body that follows, signed, 16 bits.</summary>
    SignedBody,

    /// <summary>The index of a constant, 24 bits.</summary>
    Constant,

    /// <summary>The index of a constant that names a type, 24 bits.</summary>
    Type,

    /// <summary>The index of a constant that names a script function, 24 bits.</summary>
    Function,

    /// <summary>A module global, 24 bits.</summary>
    Global,

    /// <summary>The index of a host function, 24 bits.</summary>
    Native,

    /// <summary>Where a function of the same module starts, 24 bits.</summary>
    Position,

    /// <summary>A call's argument word (see <see cref="FuncArgsInfo"/>), 32 bits.</summary>
    Word,
}

/// <summary>What the machine and its tools may need to know of an instruction beyond its operands.</summary>
[Flags]
public enum Traits : byte
{
    None = 0,

    /// <summary>Takes two numbers and leaves one: the fused kinds that hold a left operand apart take it.</summary>
    Operator = 1,

    /// <summary>May go on elsewhere than at the next instruction.</summary>
    Jumps = 2,

    /// <summary>Enters a function, the script's or the host's.</summary>
    Calls = 4,
}

/// <summary>One instruction: its opcode, its operands in the order they follow it, and what it does.</summary>
/// <param name="Stack">What it takes from the operand stack and leaves there, the top last: "taken → left".</param>
public sealed record Instruction(Opcodes Opcode, Operand[] Operands, string Stack, Traits Traits, string Does)
{
    /// <summary>The bytes of its operands.</summary>
    public int OperandBytes { get; } = Operands.Sum(Instructions.Width);

    /// <summary>The bytes of the whole instruction, its opcode included.</summary>
    public int Length => 1 + OperandBytes;

    public bool Is(Traits traits) => (Traits & traits) == traits;
}

/// <summary>
/// Every instruction, once: the machine's decoder, the recogniser of fused runs, the assembler and the page on the
/// interpreter all take from here what they know of one. Operands are little-endian, and a jump counts from the next
/// instruction.
/// </summary>
public static class Instructions
{
    private const Operand Slot = Operand.Slot, Count = Operand.Count, Member = Operand.Member, Type = Operand.Type,
        Word = Operand.Word, Forward = Operand.Forward;

    private static readonly Instruction[] Rows =
    [
        new(Opcodes.Constant, [Operand.Constant], "→ value", Traits.None, "pushes a new value of the constant (null is the machine's shared one)"),
        new(Opcodes.Add, [], "a b → a + b", Traits.Operator, "adds two numbers, or joins two strings"),
        new(Opcodes.Sub, [], "a b → a - b", Traits.Operator, "subtracts"),
        new(Opcodes.Div, [], "a b → a / b", Traits.Operator, "divides"),
        new(Opcodes.Mul, [], "a b → a * b", Traits.Operator, "multiplies"),
        new(Opcodes.SetVar, [Slot], "value →", Traits.None, "writes the value into the variable, in place where it holds one"),
        new(Opcodes.GetVar, [Slot], "→ value", Traits.None, "pushes the variable's own value, retained"),
        new(Opcodes.DeclVar, [Slot, Type], "", Traits.None, "gives the variable the type's default value"),
        new(Opcodes.ArgVar, [Slot], "argument →", Traits.None, "takes the next argument by value into the variable"),
        new(Opcodes.SetGVar, [Operand.Global], "value →", Traits.None, "writes the value into the module global"),
        new(Opcodes.GetGVar, [Operand.Global], "→ value", Traits.None, "pushes the module global's value, retained"),
        new(Opcodes.InitFrame, [Count], "word →", Traits.None, "makes the frame's slots and puts the argument word in the last"),
        new(Opcodes.ExitFrame, [], "", Traits.Jumps, "leaves the frame: its defers run, and the caller goes on"),
        new(Opcodes.Return, [], "", Traits.Jumps, "jumps to the frame's exit"),
        new(Opcodes.ReturnVal, [Count], "values →", Traits.Jumps, "moves the values onto the caller's stack and jumps to the exit"),
        new(Opcodes.Jump, [Operand.Back], "", Traits.Jumps, "goes on at the offset"),
        new(Opcodes.JumpZ, [Forward], "flag →", Traits.Jumps, "goes on at the offset where the flag is not true"),
        new(Opcodes.JumpPeekZ, [Forward], "flag → flag", Traits.Jumps, "likewise, and leaves the flag"),
        new(Opcodes.JumpPeekNZ, [Forward], "flag → flag", Traits.Jumps, "goes on at the offset where the flag is true, and leaves it"),
        new(Opcodes.Pop, [], "value →", Traits.None, "releases the value on top"),
        new(Opcodes.Call, [Operand.Position, Word], "arguments → results", Traits.Calls, "calls the module's function at the position"),
        new(Opcodes.CallNative, [Operand.Native, Word], "arguments → results", Traits.Calls, "calls the host function"),
        new(Opcodes.CallFunc, [Operand.Function, Word], "arguments → results", Traits.Calls, "calls the named script function, of any module"),
        new(Opcodes.CallMethod, [Member, Word], "object arguments → results", Traits.Calls, "calls the class's script method"),
        new(Opcodes.CallMethodNative, [Member, Word], "object arguments → results", Traits.Calls, "calls the class's host method"),
        new(Opcodes.CallMethodIface, [Member, Type, Word], "object arguments → results", Traits.Calls, "calls the interface's method as the object's class has it"),
        new(Opcodes.CallMethodIfaceNative, [Member, Type, Word], "object arguments → results", Traits.Calls, "calls the interface's host method"),
        new(Opcodes.CallMethodVirt, [Member, Word], "object arguments → results", Traits.Calls, "calls the method that the object's class puts in that place"),
        new(Opcodes.CallPtr, [Word], "arguments function → results", Traits.Calls, "calls the function value on top"),
        new(Opcodes.GetFunc, [Operand.Function], "→ function", Traits.None, "pushes a function value of the script function"),
        new(Opcodes.GetFuncNative, [Operand.Native], "→ function", Traits.None, "pushes a function value of the host function"),
        new(Opcodes.GetFuncFromVar, [Slot], "→ function", Traits.None, "pushes the variable's function value, retained"),
        new(Opcodes.LastArgToTop, [Word], "function arguments → arguments function", Traits.None, "moves the value below the arguments to the top"),
        new(Opcodes.GetAttr, [Member], "object → value", Traits.None, "replaces the object with a copy of its field's value"),
        new(Opcodes.RefAttr, [Member], "object → field", Traits.None, "replaces the object with its field's value itself"),
        new(Opcodes.SetAttr, [Member], "value object →", Traits.None, "writes the value into the object's field"),
        new(Opcodes.SetAttrInplace, [Member], "object value → object", Traits.None, "writes the value into the field and keeps the object"),
        new(Opcodes.ArgRef, [Slot], "argument →", Traits.None, "takes the next argument itself into the variable (the shared null: a null of its own)"),
        new(Opcodes.UnaryNot, [], "a → not a", Traits.None, "negates a flag"),
        new(Opcodes.UnaryNeg, [], "a → -a", Traits.None, "negates a number"),
        new(Opcodes.And, [], "a b → a and b", Traits.None, "true where both are true"),
        new(Opcodes.Or, [], "a b → a or b", Traits.None, "true where either is true"),
        new(Opcodes.Mod, [], "a b → a % b", Traits.Operator, "the remainder"),
        new(Opcodes.BitOr, [], "a b → a | b", Traits.None, "the bits of either, as whole numbers"),
        new(Opcodes.BitAnd, [], "a b → a & b", Traits.None, "the bits of both, as whole numbers"),
        new(Opcodes.Equal, [], "a b → a == b", Traits.None, "compares the whole values"),
        new(Opcodes.NotEqual, [], "a b → a != b", Traits.None, "likewise, the opposite"),
        new(Opcodes.LT, [], "a b → a < b", Traits.Operator, "compares two numbers"),
        new(Opcodes.LTE, [], "a b → a <= b", Traits.Operator, "likewise"),
        new(Opcodes.GT, [], "a b → a > b", Traits.Operator, "likewise"),
        new(Opcodes.GTE, [], "a b → a >= b", Traits.Operator, "likewise"),
        new(Opcodes.DefArg, [Operand.DefaultArg, Forward], "", Traits.Jumps, "skips the default argument's code where the caller gave it"),
        new(Opcodes.TypeCast, [Type, Operand.Flag], "value → value", Traits.None, "converts to int or string, or retypes a copy where forced"),
        new(Opcodes.TypeAs, [Type], "value → value", Traits.None, "a copy where the value is of the type, else null"),
        new(Opcodes.TypeIs, [Type], "value → flag", Traits.None, "whether the value is of the type"),
        new(Opcodes.Typeof, [Type], "→ type", Traits.None, "pushes the type as a value"),
        new(Opcodes.Block, [Operand.BlockType, Operand.Body], "", Traits.Jumps, "runs the body that follows as a block of the type"),
        new(Opcodes.New, [Type], "→ object", Traits.None, "pushes a new object of the class"),
        new(Opcodes.Lambda, [Operand.SignedBody], "→ function", Traits.Jumps, "pushes a closure of the body that follows, and skips it"),
        new(Opcodes.UseUpval, [Slot, Operand.Capture], "function → function", Traits.None, "lets the closure on top capture the variable"),
        new(Opcodes.Inc, [Slot], "", Traits.None, "adds one to the variable's number"),
        new(Opcodes.Dec, [Slot], "", Traits.None, "takes one from the variable's number"),
        new(Opcodes.ArrIdx, [], "list index → element", Traits.None, "pushes the element itself, retained"),
        new(Opcodes.ArrIdxW, [], "value list index →", Traits.None, "writes the value into the element"),
        new(Opcodes.ArrAddInplace, [], "list value → list", Traits.None, "adds the value to the list and keeps the list"),
        new(Opcodes.MapIdx, [], "map key → value", Traits.None, "pushes the key's value itself, retained"),
        new(Opcodes.MapIdxW, [], "value map key →", Traits.None, "writes the value as the key's"),
        new(Opcodes.MapAddInplace, [], "map key value → map", Traits.None, "adds the pair to the map and keeps the map"),
    ];

    // The row of each opcode byte; null where the byte starts no instruction.
    private static readonly Instruction?[] ByOpcode = Index();

    /// <summary>Every instruction, in the order of its opcode.</summary>
    public static IReadOnlyList<Instruction> All => Rows;

    /// <summary>The row of the opcode byte, or null where it starts no instruction.</summary>
    public static Instruction? Of(byte opcode) => ByOpcode[opcode];

    public static Instruction Of(Opcodes opcode) => ByOpcode[(byte)opcode]!;

    /// <summary>The bytes of an operand of the kind.</summary>
    public static int Width(Operand operand) => operand switch
    {
        Operand.Slot or Operand.Capture or Operand.Count or Operand.Flag or Operand.DefaultArg or Operand.BlockType => 1,
        Operand.Member or Operand.Back or Operand.Forward or Operand.Body or Operand.SignedBody => 2,
        Operand.Constant or Operand.Type or Operand.Function or Operand.Global or Operand.Native or Operand.Position => 3,
        Operand.Word => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(operand), operand, "No width"),
    };

    /// <summary>Whether the operand is a distance that is read as signed.</summary>
    public static bool IsSigned(Operand operand) => operand is Operand.Back or Operand.SignedBody;

    private static Instruction?[] Index()
    {
        var rows = new Instruction?[256];
        foreach (Instruction row in Rows)
        {
            if (rows[(byte)row.Opcode] is not null)
            {
                throw new InvalidOperationException("Two rows for the instruction " + row.Opcode);
            }

            rows[(byte)row.Opcode] = row;
        }

        if (Enum.GetValues<Opcodes>().FirstOrDefault(opcode => rows[(byte)opcode] is null) is var missing and not 0)
        {
            throw new InvalidOperationException("No row for the instruction " + missing);
        }

        return rows;
    }
}
