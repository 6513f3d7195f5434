using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using static qel.Bytecode;

namespace qel;

/// <summary>
/// A formula as the code spells it, read once so that running it again decodes nothing. What the code alone cannot
/// tell, whether each variable holds a number, is checked on every run; where that fails, or the region ends inside the
/// formula, the machine reads the formula afresh instruction by instruction.
/// </summary>
internal sealed class Formula
{
    /// <summary>Marks a position where no formula starts, whatever the variables hold.</summary>
    public static readonly Formula None = new([], Ending.None, -1, -1, 0, default, -1, -1);

    /// <summary>Marks a variable or constant that no short cut starts with either: it is simply pushed.</summary>
    public static readonly Formula Plain = new([], Ending.None, -1, -1, 0, default, -1, -1);

    private static readonly MethodInfo ElementMethod =
        typeof(VM).GetMethod(nameof(VM.ElementOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo MapValueMethod =
        typeof(VM).GetMethod(nameof(VM.MapTarget), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo FieldValueMethod =
        typeof(VM).GetMethod(nameof(VM.ScriptFieldValue), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Body? _body;

    private Formula(Term[] terms, Ending ending, int end, int reach, int slot, Opcodes comparison, int jumped, int through)
    {
        _body = ending == Ending.None ? null : Compile(terms, ending == Ending.Branch ? comparison : null);
        this.ending = ending;
        this.end = end;
        this.reach = reach;
        this.slot = slot;
        this.comparison = comparison;
        this.jumped = jumped;
        this.through = through;
    }

    public enum Ending : byte
    {
        None,

        /// <summary>The number goes onto the operand stack.</summary>
        Push,

        /// <summary>The number goes into a variable that holds no object.</summary>
        Store,

        /// <summary>The number goes into a script field, of the object in variable <see cref="slot"/>, that holds no object.</summary>
        StoreField,

        /// <summary>
        /// The number goes into the value that a script map of variable <see cref="slot"/> holds at a key (see
        /// <see cref="member"/>), where that holds no object.
        /// </summary>
        StoreMap,

        /// <summary>Two numbers are compared for the jump that follows.</summary>
        Branch,
    }

    public Ending ending { get; }

    /// <summary>The position of the last byte executed, where no branch is taken.</summary>
    public int end { get; }

    /// <summary>The last instruction start that the formula needs to lie within the region.</summary>
    public int reach { get; }

    public int slot { get; }

    /// <summary>
    /// The member index of the field that <see cref="Ending.StoreField"/> writes; for <see cref="Ending.StoreMap"/>, the
    /// key as a map term gives it.
    /// </summary>
    public int member { get; private init; }

    public Opcodes comparison { get; }

    /// <summary>Where a branch goes on when its condition is false, and when it is true.</summary>
    public int jumped { get; }

    public int through { get; }

    /// <summary>Reads the formula that starts at the position, as the code alone determines it.</summary>
    public static Formula Read(List<Const>? constants, byte[] code, int ip)
    {
        var terms = new List<Term>();
        int count = 0;
        int end = -1;
        int termsAtEnd = 0;
        for (; ip < code.Length; ip++)
        {
            var opcode = (Opcodes)code[ip];
            Opcodes next = opcode == Opcodes.GetVar && ip + 4 < code.Length ? (Opcodes)code[ip + 2] : default;
            if (MapKeyAt(code, ip) is (int key, int length, Opcodes access))
            {
                if (access == Opcodes.MapIdxW)
                {
                    return end >= 0 && count == 1
                        ? new([.. terms], Ending.StoreMap, ip + length, ip + length, code[ip + 1], default, -1, -1) { member = key }
                        : None;
                }

                if (count == 3)
                {
                    break;
                }

                terms.Add(new Term(Opcodes.MapIdx, code[ip + 1], 0, key));
                count++;
                ip += length;
            }
            else if (next == Opcodes.GetVar && ip + 4 < code.Length && (Opcodes)code[ip + 4] == Opcodes.ArrIdx && count < 3)
            {
                terms.Add(new Term(Opcodes.ArrIdx, code[ip + 1], 0, code[ip + 3]));
                count++;
                ip += 4;
            }
            else if (next == Opcodes.GetAttr && count < 3)
            {
                terms.Add(new Term(Opcodes.GetAttr, code[ip + 1], 0, code[ip + 3] | (code[ip + 4] << 8)));
                count++;
                ip += 4;
            }
            else if (next == Opcodes.SetAttr && end >= 0 && count == 1)
            {
                return new([.. terms], Ending.StoreField, ip + 4, ip + 2, code[ip + 1], default, -1, -1)
                {
                    member = code[ip + 3] | (code[ip + 4] << 8),
                };
            }
            else if (opcode == Opcodes.GetVar && count < 3 && ip + 1 < code.Length)
            {
                terms.Add(new Term(opcode, code[ip + 1], 0));
                count++;
                ip++;
            }
            else if (opcode == Opcodes.Constant && count < 3 && ip + 3 < code.Length
                && NumberAt(constants, code, ip) is double number)
            {
                terms.Add(new Term(opcode, 0, number));
                count++;
                ip += 3;
            }
            else if (IsArithmetic(opcode) && count >= 2)
            {
                terms.Add(new Term(opcode, 0, 0));
                count--;
                (end, termsAtEnd) = count == 1 ? (ip, terms.Count) : (end, termsAtEnd);
            }
            else if (IsComparison(opcode) && count == 2 && ip + 3 < code.Length && (Opcodes)code[ip + 1] == Opcodes.JumpZ)
            {
                int after = ip + 1;
                int offset = Decode16(code, ref after);
                return new([.. terms], Ending.Branch, after, ip + 1, 0, opcode, after + offset, after);
            }
            else if (opcode == Opcodes.SetVar && end >= 0 && count == 1 && ip + 1 < code.Length)
            {
                return new([.. terms], Ending.Store, ip + 1, ip, code[ip + 1], default, -1, -1);
            }
            else
            {
                break;
            }
        }

        return end < 0 ? None : new([.. terms[..termsAtEnd]], Ending.Push, end, end, 0, default, -1, -1);
    }

    /// <summary>
    /// False when a variable that the formula reads holds no number; else the number that the formula comes to, or for
    /// a branch 1 when the comparison holds and 0 when not.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryRun(Val?[] locals, out double result) => _body!(locals, out result);

    /// <summary>
    /// At "GetVar map; GetVar key; MapIdx" or "GetVar map; GetVar list; GetVar index; ArrIdx; MapIdx", or the same with
    /// MapIdxW: how the key is named, as <see cref="MapKey"/> encodes it, how far the last instruction lies, and which
    /// access it is.
    /// </summary>
    private static (int Key, int Length, Opcodes Access)? MapKeyAt(byte[] code, int ip)
    {
        if (ip + 4 >= code.Length || (Opcodes)code[ip] != Opcodes.GetVar || (Opcodes)code[ip + 2] != Opcodes.GetVar)
        {
            return null;
        }

        if ((Opcodes)code[ip + 4] is Opcodes.MapIdx or Opcodes.MapIdxW)
        {
            return (MapKey(code[ip + 3], null), 4, (Opcodes)code[ip + 4]);
        }

        return ip + 7 < code.Length && (Opcodes)code[ip + 4] == Opcodes.GetVar && (Opcodes)code[ip + 6] == Opcodes.ArrIdx
            && (Opcodes)code[ip + 7] is Opcodes.MapIdx or Opcodes.MapIdxW
            ? (MapKey(code[ip + 3], code[ip + 5]), 7, (Opcodes)code[ip + 7])
            : null;
    }

    /// <summary>A key in a variable, or the element of a list in a variable at the index in another.</summary>
    public static int MapKey(byte slot, byte? index) => index is { } at ? slot | (at << 8) | (1 << 16) : slot;

    private static double? NumberAt(List<Const>? constants, byte[] code, int ip)
    {
        int index = Decode24(code, ref ip);
        return constants is not null && index < constants.Count && constants[index] is { IsNumber: true } constant
            ? constant.num
            : null;
    }

    private delegate bool Body(Val?[] locals, out double result);

    /// <summary>Turns the terms into code of the host's, so that a formula costs what the same C# would.</summary>
    private static Body Compile(Term[] terms, Opcodes? comparison)
    {
        ParameterExpression locals = Expression.Parameter(typeof(Val?[]), "locals");
        ParameterExpression result = Expression.Parameter(typeof(double).MakeByRefType(), "result");
        Expression Local(byte slot) => Expression.ArrayIndex(locals, Expression.Constant((int)slot));

        // Each field is looked up once, before anything is calculated.
        var fields = new Dictionary<(byte Slot, int Member), ParameterExpression>();
        foreach (Term term in terms.Where(term => term.opcode == Opcodes.GetAttr))
        {
            fields.TryAdd((term.slot, term.member), Expression.Variable(typeof(Val), "field"));
        }

        // Likewise each element.
        var elements = new Dictionary<(byte List, int Index), ParameterExpression>();
        foreach (Term term in terms.Where(term => term.opcode == Opcodes.ArrIdx))
        {
            elements.TryAdd((term.slot, term.member), Expression.Variable(typeof(Val), "element"));
        }

        // And each value of a map.
        var values = new Dictionary<(byte Map, int Key), ParameterExpression>();
        foreach (Term term in terms.Where(term => term.opcode == Opcodes.MapIdx))
        {
            values.TryAdd((term.slot, term.member), Expression.Variable(typeof(Val), "value"));
        }

        var operands = new Stack<Expression>();
        foreach (Term term in terms)
        {
            operands.Push(term.opcode switch
            {
                Opcodes.GetVar => Expression.Field(Local(term.slot), nameof(Val._num)),
                Opcodes.GetAttr => Expression.Field(fields[(term.slot, term.member)], nameof(Val._num)),
                Opcodes.ArrIdx => Expression.Field(elements[(term.slot, term.member)], nameof(Val._num)),
                Opcodes.MapIdx => Expression.Field(values[(term.slot, term.member)], nameof(Val._num)),
                Opcodes.Constant => Expression.Constant(term.number),
                _ => Combine(term.opcode, operands.Pop(), operands.Pop()),
            });
        }

        Expression value = comparison is { } opcode
            ? Expression.Condition(Combine(opcode, operands.Pop(), operands.Pop()), Expression.Constant(1.0), Expression.Constant(0.0))
            : operands.Pop();
        Expression body = Expression.Block(Expression.Assign(result, value), Expression.Constant(true));
        FieldInfo text = typeof(Types).GetField(nameof(Types.String))!;
        foreach (byte slot in terms.Where(term => term.opcode == Opcodes.GetVar).Select(term => term.slot).Distinct().Reverse())
        {
            Expression holdsNumber = Expression.AndAlso(
                Expression.ReferenceNotEqual(Local(slot), Expression.Constant(null, typeof(Val))),
                Expression.ReferenceNotEqual(Expression.Field(Local(slot), nameof(Val.type)), Expression.Field(null, text)));
            body = Expression.AndAlso(holdsNumber, body);
        }

        foreach (((byte slot, int member), ParameterExpression field) in fields.Reverse())
        {
            Expression found = Expression.Assign(
                field, Expression.Call(FieldValueMethod, Local(slot), Expression.Constant(member), Expression.Constant(false)));
            Expression holdsNumber = Expression.AndAlso(
                Expression.ReferenceNotEqual(found, Expression.Constant(null, typeof(Val))),
                Expression.ReferenceNotEqual(Expression.Field(field, nameof(Val.type)), Expression.Field(null, text)));
            body = Expression.AndAlso(holdsNumber, body);
        }

        foreach (((byte list, int index), ParameterExpression element) in elements.Reverse())
        {
            Expression found = Expression.Assign(
                element, Expression.Call(ElementMethod, Local(list), Local((byte)index)));
            Expression holdsNumber = Expression.AndAlso(
                Expression.ReferenceNotEqual(found, Expression.Constant(null, typeof(Val))),
                Expression.ReferenceNotEqual(Expression.Field(element, nameof(Val.type)), Expression.Field(null, text)));
            body = Expression.AndAlso(holdsNumber, body);
        }

        foreach (((byte map, int key), ParameterExpression stored) in values.Reverse())
        {
            Expression found = Expression.Assign(
                stored, Expression.Call(MapValueMethod, locals, Expression.Constant((int)map), Expression.Constant(key)));
            Expression holdsNumber = Expression.AndAlso(
                Expression.ReferenceNotEqual(found, Expression.Constant(null, typeof(Val))),
                Expression.ReferenceNotEqual(Expression.Field(stored, nameof(Val.type)), Expression.Field(null, text)));
            body = Expression.AndAlso(holdsNumber, body);
        }

        IEnumerable<ParameterExpression> variables = fields.Values.Concat(elements.Values).Concat(values.Values);
        return Expression.Lambda<Body>(Expression.Block(variables, body), locals, result).Compile();
    }

    private static readonly MethodInfo RemainderMethod =
        typeof(VM).GetMethod(nameof(VM.Remainder), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Expression Combine(Opcodes opcode, Expression right, Expression left) => opcode switch
    {
        Opcodes.Add => Expression.Add(left, right),
        Opcodes.Sub => Expression.Subtract(left, right),
        Opcodes.Mul => Expression.Multiply(left, right),
        Opcodes.Div => Expression.Divide(left, right),
        Opcodes.Mod => Expression.Call(RemainderMethod, left, right),
        Opcodes.LT => Expression.LessThan(left, right),
        Opcodes.LTE => Expression.LessThanOrEqual(left, right),
        Opcodes.GT => Expression.GreaterThan(left, right),
        _ => Expression.GreaterThanOrEqual(left, right),
    };

    private static bool IsArithmetic(Opcodes opcode) => opcode is (>= Opcodes.Add and <= Opcodes.Mul) or Opcodes.Mod;

    private static bool IsComparison(Opcodes opcode) => opcode is >= Opcodes.LT and <= Opcodes.GTE;

    /// <summary>
    /// A variable, a constant, an operator, a field of a variable's object (as <see cref="Opcodes.GetAttr"/>), an element
    /// of a variable's list at the index in another variable (as <see cref="Opcodes.ArrIdx"/>, the index's slot as member),
    /// or the value of a variable's map at a key (as <see cref="Opcodes.MapIdx"/>, the key as <see cref="MapKey"/> gives).
    /// </summary>
    private readonly record struct Term(Opcodes opcode, byte slot, double number, int member = 0);
}
