using System.Globalization;
using System.Text.RegularExpressions;

namespace qel.Assembling;

/// <summary>
/// Turns text into one instruction stream. An instruction is its opcode's name and its operands, and a ";" may follow it
/// for the eye. "name:" is a label, and the body of a Block or a Lambda stands in braces:
/// <code>again: Block SEQ { Constant 'hi'; CallNative log 1 } Jump again</code>
/// </summary>
internal sealed partial class CodeWriter(Types types, List<Const> constants)
{
    private readonly Bytecode _code = new();
    private readonly Dictionary<string, int> _labels = [];
    private readonly List<(int End, string Label)> _jumps = [];
    private readonly Stack<int> _openBodies = new();
    private Queue<(string Text, int Line)> _words = new();

    public byte[] Bytes => _code.GetBytes();

    /// <summary>Lines count from the start of each piece of text.</summary>
    public Ip2SrcLine Lines { get; } = new();

    /// <summary>A name, "[]item" or "[key]value".</summary>
    public static Proxy<IType> ParseType(Types types, string text) => text.Split(']', 2) switch
    {
        ["[", string item] => types.TArr(ParseType(types, item)),
        [string key, string value] => types.TMap(key[1..], ParseType(types, value)),
        _ => types.T(text),
    };

    /// <summary>Returns where the code starts. It, and code written later, can Call it by its name.</summary>
    public int Write(string name, string text)
    {
        int start = _labels[name] = _code.Position;
        _words = new(text.Split('\n').SelectMany((line, index) => Word().Matches(line).Select(word => (word.Value, index + 1))));
        while (_words.TryDequeue(out var word))
        {
            WriteWord(word.Text, word.Line);
        }

        _jumps.ForEach(jump => PatchDistance(jump.End, _labels[jump.Label]));
        _jumps.Clear();
        return start;
    }

    [GeneratedRegex(@"'[^']*'|[^\s;]+")]
    private static partial Regex Word();

    private static Const ParseLiteral(string text) => text switch
    {
        "null" => Const.Nil,
        "true" or "false" => new Const(text == "true"),
        ['\'', .. string quoted, '\''] => new Const(quoted),
        _ when text.Contains('.') => new Const(double.Parse(text, CultureInfo.InvariantCulture)),
        _ => new Const(int.Parse(text, CultureInfo.InvariantCulture)),
    };

    /// <summary>A digit is a plain number of that many bytes; see <see cref="WriteOperand"/> for the letters.</summary>
    private static string OperandsOf(Opcodes opcode) => opcode switch
    {
        Opcodes.Constant => "c",
        Opcodes.SetVar or Opcodes.GetVar or Opcodes.ArgVar or Opcodes.ArgRef or Opcodes.GetFuncFromVar => "1",
        Opcodes.InitFrame or Opcodes.ReturnVal or Opcodes.Inc or Opcodes.Dec => "1",
        Opcodes.GetAttr or Opcodes.RefAttr or Opcodes.SetAttr or Opcodes.SetAttrInplace => "2",
        Opcodes.SetGVar or Opcodes.GetGVar => "3",
        Opcodes.CallPtr or Opcodes.LastArgToTop => "4",
        Opcodes.Jump or Opcodes.JumpZ or Opcodes.JumpPeekZ or Opcodes.JumpPeekNZ => "j",
        Opcodes.New or Opcodes.TypeAs or Opcodes.TypeIs or Opcodes.Typeof => "t",
        Opcodes.CallMethod or Opcodes.CallMethodNative or Opcodes.CallMethodVirt => "24",
        Opcodes.CallMethodIface or Opcodes.CallMethodIfaceNative => "2t4",
        Opcodes.Call => "a4",
        Opcodes.CallNative => "n4",
        Opcodes.CallFunc => "f4",
        Opcodes.GetFunc => "f",
        Opcodes.GetFuncNative => "n",
        Opcodes.DeclVar => "1t",
        Opcodes.DefArg => "1j",
        Opcodes.TypeCast => "t1",
        Opcodes.UseUpval => "11",
        Opcodes.Block => "b{",
        Opcodes.Lambda => "{",
        _ => "",
    };

    private void WriteWord(string word, int line)
    {
        if (word == "}")
        {
            PatchDistance(_openBodies.Pop(), _code.Position);
        }
        else if (word.EndsWith(':'))
        {
            _labels[word[..^1]] = _code.Position;
        }
        else
        {
            Opcodes opcode = Enum.Parse<Opcodes>(word);
            _code.Write((byte)opcode);
            foreach (char kind in OperandsOf(opcode))
            {
                WriteOperand(kind, _words.Dequeue().Text);
            }

            Lines.Add(_code.Position - 1, line);
        }
    }

    private int WriteOperand(char kind, string text) => kind switch
    {
        'c' => WriteConstant(ParseLiteral(text)),
        't' => WriteConstant(new Const(ParseType(types, text))),
        'f' => WriteConstant(new Const(new Proxy<INamed>(types, text))),
        'n' => _code.Write24((uint)types.nfunc_index.IndexOf(text)),
        'a' => _code.Write24((uint)_labels[text]),
        'b' => _code.Write8((uint)Enum.Parse<BlockType>(text)),
        'j' => LeaveDistance(end => _jumps.Add((end, text))),
        '{' => LeaveDistance(_openBodies.Push),
        _ => _code.Write(uint.Parse(text, CultureInfo.InvariantCulture), num_bytes: kind - '0'),
    };

    private int WriteConstant(Const constant)
    {
        constants.Add(constant);
        return _code.Write24((uint)constants.Count - 1);
    }

    private int LeaveDistance(Action<int> remember)
    {
        remember(_code.Position + sizeof(short));
        return _code.Write16(0);
    }

    private void PatchDistance(int end, int target) => _code.PatchAt(end - sizeof(short), (uint)(target - end), sizeof(short));
}
