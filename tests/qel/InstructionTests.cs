/*
 * Checks that the instruction table, the assembler, the decoder and the documentation page agree
 * on the opcodes. The round trip test takes the operand kinds from an opcode's table row,
 * assembles source text made from them, and compares the decoded fields with values worked out
 * from the same kinds. A new operand kind therefore needs a case in both of its switches. The page
 * test renders the rows as Markdown and compares them with docs/qel.md.
 */
namespace qel.Tests;

public sealed class InstructionTests
{
    /// <summary>
    /// Enum.GetValues sorts by value, so the rows must also stand in the order of the opcode
    /// values.
    /// </summary>
    [Fact]
    public void EveryOpcodeHasOneRowAndEveryRowItsOpcode() =>
        Assert.Equal(Enum.GetValues<Opcodes>(), Instructions.All.Select(row => row.Opcode));

    public static TheoryData<Opcodes> AllOpcodes => [.. Enum.GetValues<Opcodes>()];

    /// <summary>
    /// Each instruction, written by the assembler with a distinct value for each operand between plain instructions,
    /// is read back by the decoder as written, and the decoder's length of it lands on the instruction after.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllOpcodes))]
    public void TheDecoderReadsWhatTheAssemblerWrites(Opcodes opcode)
    {
        var host = new Host();
        Operand[] operands = [.. Instructions.Of(opcode).Operands];
        // Next expected index in the module's constant table; Constant, Type and Function operands
        // each take one, so it must end at the table's size.
        int constants = 0;
        // 300 does not fit in one byte, 66000 and 70000 not in two, and 16777300 not in three, so
        // an operand cut to a narrower width is read back wrong.
        string Text(Operand operand) => operand switch
        {
            Operand.Slot => "5",
            Operand.Capture => "6",
            Operand.Count or Operand.DefaultArg => "3",
            Operand.Flag => "1",
            Operand.BlockType => nameof(BlockType.SEQ),
            Operand.Member => "300",
            Operand.Back => "here",
            Operand.Forward => "ahead",
            Operand.Body or Operand.SignedBody => "{ Pop }",
            Operand.Constant => "70000",
            Operand.Type => "int",
            Operand.Function => "main",
            Operand.Global => "66000",
            Operand.Native => "boom",
            Operand.Position => "here",
            Operand.Word => "16777300",
            _ => throw new ArgumentOutOfRangeException(nameof(operand), operand, null),
        };

        host.Load(host.Module().Func("main", $"Pop; Pop; Pop; here: Pop; {opcode} {string.Join(' ', operands.Select(Text))} Pop; ahead: Pop"));
        CompiledModule module = host.Vm.compiled_mods["test"];
        byte[] code = module.bytecode!;
        // Four one-byte Pops fill offsets 0 to 3, so the label "here" is 3 and the tested
        // instruction starts at 4.
        const int At = 4;
        Op op = Recogniser.Alone(code, At);

        Assert.Equal(Kind.Alone, op.kind);
        Assert.Equal(opcode, op.opcode);
        int after = Recogniser.After(code, At);
        bool body = operands.Any(operand => operand is Operand.Body or Operand.SignedBody);
        Assert.Equal(after, op.last + 1);
        // After steps into a body, not over it, so the body's Pop comes first; Return and
        // ExitFrame are added by the assembler.
        Assert.Equal([.. body ? [Opcodes.Pop] : Array.Empty<Opcodes>(), Opcodes.Pop, Opcodes.Pop, Opcodes.Return, Opcodes.ExitFrame], Walk(code, after));

        var (slots, others) = (new List<int>(), new List<int>());
        // Jumps are read as the byte before their label: Back gives 2 for "here" at 3, and Forward
        // gives last + 1 for a label past one Pop, or last + 2 when a body's Pop also lies
        // between.
        foreach (Operand operand in operands)
        {
            (operand is Operand.Slot or Operand.Capture ? slots : others).Add(operand switch
            {
                Operand.Slot => 5,
                Operand.Capture => 6,
                Operand.Count or Operand.DefaultArg => 3,
                Operand.Flag => 1,
                Operand.BlockType => (int)BlockType.SEQ,
                Operand.Member => 300,
                Operand.Back => 2,
                Operand.Forward => op.last + (body ? 2 : 1),
                Operand.Body or Operand.SignedBody => 1,
                Operand.Constant or Operand.Type or Operand.Function => constants++,
                Operand.Global => 66000,
                Operand.Native => host.Types.nfunc_index.IndexOf("boom"),
                Operand.Position => 3,
                _ => -1,
            });
        }

        Assert.Equal(constants, module.constants.Count);
        // Only a Word yields -1; it has its own field and is compared through op.word below.
        others.RemoveAll(value => value == -1);
        Assert.Equal([.. slots, .. others], new[] { op.slot, op.slot2 }.Take(slots.Count).Select(slot => (int)slot)
            .Concat(new[] { op.operand, op.operand2 }.Take(others.Count)));
        Assert.Equal(operands.Contains(Operand.Word) ? 16777300u : 0, op.word);
        if (operands.Contains(Operand.Constant))
        {
            Assert.Equal(70000, module.constants[op.operand].num);
        }
    }

    [Fact]
    public void ThePageOnTheInterpreterListsEveryInstructionAsTheTableHasIt()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Quorvel.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");
        }

        string[] page = File.ReadAllLines(Path.Combine(root.FullName, "docs", "qel.md"));
        // Rows of other tables can begin the same way, so only those whose first code span names
        // an opcode are kept.
        string[] listed = [.. page.Where(line => line.StartsWith("| `", StringComparison.Ordinal))
            .Where(line => Enum.TryParse<Opcodes>(line.Split('`')[1], out _))];
        string[] wanted = [.. Instructions.All.Select(Row)];
        // Order counts too, but the message lists only rows absent from the page, so it names none
        // when rows are merely misplaced or surplus.
        Assert.True(wanted.SequenceEqual(listed), "docs/qel.md should list the instructions as:\n" + string.Join('\n', wanted.Except(listed)));
    }

    /// <summary>
    /// Renders a row as its page line: DefaultArg becomes "default arg", byte widths become bits,
    /// and a pipe in the stack text is escaped because it would end the table cell.
    /// </summary>
    private static string Row(Instruction row)
    {
        static string Words(string name) => string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
        string operands = string.Join(", ", row.Operands.Select(operand => $"{Words(operand.ToString())} {8 * Instructions.Width(operand)}"));
        string traits = string.Join(", ", Enum.GetValues<Traits>().Where(trait => trait != Traits.None && row.Is(trait)).Select(trait => Words(trait.ToString())));
        return $"| `{row.Opcode}` | {operands} | {row.Stack.Replace("|", "\\|", StringComparison.Ordinal)} | {traits} | {row.Does} |";
    }

    private static List<Opcodes> Walk(byte[] code, int ip)
    {
        var opcodes = new List<Opcodes>();
        for (; ip >= 0 && ip < code.Length; ip = Recogniser.After(code, ip))
        {
            opcodes.Add((Opcodes)code[ip]);
        }

        // A length that overshoots leaves ip past the end and fails here, so the last instruction
        // must end exactly with the code.
        Assert.Equal(code.Length, ip);
        return opcodes;
    }
}
