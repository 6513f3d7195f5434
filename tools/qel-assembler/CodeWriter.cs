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
    private readonly List<(int End, int Width, string Label)> _jumps = [];
    private readonly Stack<(int End, int Width)> _openBodies = new();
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

        _jumps.ForEach(jump => PatchDistance(jump.End, jump.Width, _labels[jump.Label]));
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

    private void WriteWord(string word, int line)
    {
        if (word == "}")
        {
            (int end, int width) = _openBodies.Pop();
            PatchDistance(end, width, _code.Position);
        }
        else if (word.EndsWith(':'))
        {
            _labels[word[..^1]] = _code.Position;
        }
        else
        {
            Opcodes opcode = Enum.Parse<Opcodes>(word);
            _code.Write((byte)opcode);
            // A number that names no instruction is written as the byte alone, to make code that the machine refuses.
            foreach (Operand operand in Instructions.Of((byte)opcode)?.Operands ?? [])
            {
                WriteOperand(operand, _words.Dequeue().Text);
            }

            Lines.Add(_code.Position - 1, line);
        }
    }

    /// <summary>
    /// Writes an operand from its text: a literal for a constant, a type or function name for theirs, a host function's
    /// name, a label for a jump or a function's position, a block type's name, a number for the rest. A body is a
    /// "{", and its "}" closes it.
    /// </summary>
    private int WriteOperand(Operand operand, string text)
    {
        int width = Instructions.Width(operand);
        switch (operand)
        {
            case Operand.Back or Operand.Forward:
                _jumps.Add((_code.Position + width, width, text));
                return _code.Write(0, width);
            case Operand.Body or Operand.SignedBody:
                _openBodies.Push((_code.Position + width, width));
                return _code.Write(0, width);
        }

        uint value = operand switch
        {
            Operand.Constant => Add(ParseLiteral(text)),
            Operand.Type => Add(new Const(ParseType(types, text))),
            Operand.Function => Add(new Const(new Proxy<INamed>(types, text))),
            Operand.Native => (uint)types.nfunc_index.IndexOf(text),
            Operand.Position => (uint)_labels[text],
            Operand.BlockType => (uint)Enum.Parse<BlockType>(text),
            _ => uint.Parse(text, CultureInfo.InvariantCulture),
        };
        return _code.Write(value, width);
    }

    private uint Add(Const constant)
    {
        constants.Add(constant);
        return (uint)constants.Count - 1;
    }

    private void PatchDistance(int end, int width, int target) => _code.PatchAt(end - width, (uint)(target - end), width);
}
