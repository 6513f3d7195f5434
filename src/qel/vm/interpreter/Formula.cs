using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace qel;

/// <summary>
/// A run of instructions that only reads and calculates, like `sum = sum + i * (a - b) - 1`, `c[i][j] = c[i][j] +
/// a[i][k] * b[k][j]`, `m[i % 100 * 7] = m[i % 100 * 7] + i` or `if (n < 2)`, read once and compiled into code of the
/// host's. Nothing can observe its intermediate values, so they stay in registers and never become pooled values; a
/// field, element or map value that is read lends its number without the copy that the instructions would make and
/// release again. What the code alone cannot tell, whether each value read holds a number and whether the place
/// written holds no object, is checked on every run before anything is written; where a check fails the formula gives
/// up having changed nothing, and the instructions run one by one.
/// </summary>
internal sealed class Formula
{
    private readonly Body _body;

    private Formula(Body body, Ending ending, IType type, int end, int reach, int jumped, int slot)
    {
        this.slot = slot;
        _body = body;
        this.ending = ending;
        this.type = type;
        this.end = end;
        this.reach = reach;
        this.jumped = jumped;
    }

    public enum Ending : byte
    {
        /// <summary>The number goes onto the operand stack.</summary>
        Push,

        /// <summary>The number went into a field, element or map value.</summary>
        Store,

        /// <summary>The number goes into the variable <see cref="slot"/>, where that holds no object.</summary>
        StoreVariable,

        /// <summary>The jump that follows goes on the number.</summary>
        Branch,

        /// <summary>The number is the one value that the function returns.</summary>
        Return,

        /// <summary>
        /// The formula comes down to a value read, an element or a map's value at a calculated index or key, which goes onto
        /// the stack itself, retained, as the instruction that reads it pushes it (see <see cref="found"/>).
        /// </summary>
        PushValue,

        /// <summary>The formula comes down to a value read, which goes into the variable <see cref="slot"/> as SetVar puts it.</summary>
        StoreValue,

        /// <summary>The number goes onto the stack, and the jump that follows goes on it where it is not true.</summary>
        PushJumpUnless,

        /// <summary>The number goes onto the stack, and the jump that follows goes on it where it is true.</summary>
        PushJumpIf,
    }

    public Ending ending { get; }

    private Found? _found;

    /// <summary>The value that the last run of a <see cref="Ending.PushValue"/> or <see cref="Ending.StoreValue"/> formula found; taking it forgets it.</summary>
    public Val TakeFound()
    {
        Val value = _found!.value!;
        _found.value = null;
        return value;
    }

    private sealed class Found
    {
        public Val? value;
    }

    /// <summary>The type of the number: float from arithmetic, bool from a comparison, int from a bit operation.</summary>
    public IType type { get; }

    /// <summary>The position of the last byte executed, where no branch is taken.</summary>
    public int end { get; }

    /// <summary>The last instruction start that the formula needs to lie within the region.</summary>
    public int reach { get; }

    public int slot { get; }

    /// <summary>Where a branch goes on when its number is not true: the byte before the jump's target.</summary>
    public int jumped { get; }

    /// <summary>
    /// False, having changed nothing, where a value that the formula reads holds no number or the place it stores into
    /// holds an object; else the number, stored already where the formula stores it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryRun(Val?[] locals, out double result) => _body(locals, out result);

    /// <summary>The formula that starts at the position, or null where none does.</summary>
    public static Formula? Read(List<Const> constants, byte[] code, int ip) => new Reader(constants).Read(code, ip);

    private delegate bool Body(Val?[] locals, out double result);

    /// <summary>
    /// Reads instructions as the machine would run them, with a stack of what each would leave: a value object, or a
    /// number calculated from such. Each read becomes a variable of the compiled code with its check.
    /// </summary>
    private sealed class Reader(List<Const> constants)
    {
        private static readonly FieldInfo Text = typeof(Types).GetField(nameof(Types.String))!;

        private readonly ParameterExpression _locals = Expression.Parameter(typeof(Val?[]), "locals");
        private readonly ParameterExpression _result = Expression.Parameter(typeof(double).MakeByRefType(), "result");
        private readonly LabelTarget _done = Expression.Label(typeof(bool), "done");
        private readonly List<ParameterExpression> _variables = [];
        private readonly List<Expression> _steps = [];
        private readonly List<Item> _stack = [];

        // Whether an operator has been read: a formula that only moves a value is left to the other kinds.
        private bool _operated;

        // The key that looks up a calculated number in a map, set afresh for each look-up.
        private readonly Val _key = new(null!);

        public Formula? Read(byte[] code, int start)
        {
            // Where the instructions so far last came down to a single calculated number.
            (int End, int Steps, Item Number)? single = null;
            for (int ip = start; ip >= 0 && ip < code.Length; ip = Recogniser.After(code, ip))
            {
                Op op = Recogniser.Alone(code, ip);
                if (op.last < 0)
                {
                    break;
                }

                var opcode = (Opcodes)code[ip];
                if (Ends(opcode, op, ip, code) is { } formula)
                {
                    return formula;
                }

                if (!Apply(opcode, op))
                {
                    break;
                }

                if (_stack is [var only] && _operated
                    && (only.IsNumber ? only.Calculated : only is { Member: null, Literal: false }))
                {
                    single = (op.last, _steps.Count, only);
                }
            }

            if (single is not (int end, int steps, Item number))
            {
                return null;
            }

            _steps.RemoveRange(steps, _steps.Count - steps);
            return Make(number.IsNumber ? Ending.Push : Ending.PushValue, number, end, LastStart(code, start, end), -1, null);
        }

        /// <summary>The formula that the instruction ends, where the stack holds what it needs.</summary>
        private Formula? Ends(Opcodes opcode, Op op, int ip, byte[] code)
        {
            // A calculated number, or a value read by a formula that calculated on the way, like `list[j + 1] = list[j]`.
            if (_stack.Count == 0)
            {
                return null;
            }

            // A constant alone is stored too, but goes nowhere else: pushing it or jumping on it is the instruction's own work.
            Item value = _stack[0];
            bool store = opcode is Opcodes.SetVar or Opcodes.SetAttr or Opcodes.ArrIdxW or Opcodes.MapIdxW;
            // So is a field's value, which its getter would copy onto the stack only for the store to copy it again.
            if (value.IsNumber ? !value.Calculated && !store : !_operated && !(store && value.Member is not null))
            {
                return null;
            }

            switch (opcode)
            {
                case Opcodes.JumpZ when _stack.Count == 1 && value.IsNumber:
                    return Make(Ending.Branch, value, op.last, ip, op.operand, null);
                case Opcodes.JumpPeekZ when _stack.Count == 1 && value.IsNumber:
                    return Make(Ending.PushJumpUnless, value, op.last, ip, op.operand, null);
                case Opcodes.JumpPeekNZ when _stack.Count == 1 && value.IsNumber:
                    return Make(Ending.PushJumpIf, value, op.last, ip, op.operand, null);
                case Opcodes.ReturnVal when _stack.Count == 1 && op.operand == 1 && value.IsNumber:
                    return Make(Ending.Return, value, op.last, ip, -1, null);
                case Opcodes.SetVar when _stack.Count == 1 && value.IsNumber:
                    return Make(Ending.StoreVariable, value, op.last, ip, op.slot, null);
                case Opcodes.SetVar when _stack.Count == 1 && !value.Literal:
                    return Make(Ending.StoreValue, value, op.last, ip, op.slot, null);
                case Opcodes.SetAttr when _stack is [_, { IsNumber: false } obj]:
                    return Make(Ending.Store, value, op.last, ip, -1, Call(nameof(VM.ScriptFieldValue), Value(obj), Expression.Constant(op.operand), Expression.Constant(true)));
                case Opcodes.ArrIdxW when _stack is [_, { IsNumber: false } list, var index]:
                    return Make(Ending.Store, value, op.last, ip, -1, Call(nameof(VM.ElementAt), Value(list), Number(index)));
                case Opcodes.MapIdxW when _stack is [_, { IsNumber: false } map, var key]:
                    return Make(Ending.Store, value, op.last, ip, -1, MapValue(map, key));
                default:
                    return null;
            }
        }

        /// <summary>What the instruction leaves, or false where a formula cannot go on through it.</summary>
        private bool Apply(Opcodes opcode, Op op)
        {
            switch (opcode)
            {
                case Opcodes.GetVar:
                    _stack.Add(Read(Expression.ArrayIndex(_locals, Expression.Constant((int)op.slot))));
                    return true;
                case Opcodes.Constant when Recogniser.NumberOf(constants, op.operand) is double constant:
                    _stack.Add(new Item(Expression.Constant(constant), IsNumber: true, Calculated: false) { Type = Recogniser.TypeOf(constants[op.operand]) });
                    return true;
                case Opcodes.Constant when (uint)op.operand < (uint)constants.Count && constants[op.operand] is { type: ConstType.STR or ConstType.NIL } text:
                    // A text or null to compare with, or a key: a value of the formula's own, which nothing counts or keeps.
                    var literal = new Val(null!);
                    literal.SetObj(text.type == ConstType.STR ? text.str : null, text.type == ConstType.STR ? Types.String : Types.Any);
                    _stack.Add(new Item(Expression.Constant(literal), IsNumber: false, Calculated: false) { Literal = true });
                    return true;
                case Opcodes.Equal or Opcodes.NotEqual when _stack is [.., { IsNumber: false } left, { IsNumber: false } right]:
                    // Two values compare whole, as the instruction compares them, texts included.
                    MethodInfo equal = typeof(Val).GetMethod(nameof(Val.IsValueEqual))!;
                    Expression same = Expression.Call(Value(left), equal, Value(right));
                    Pop(2);
                    _stack.Add(Calculated(Flag(opcode == Opcodes.Equal ? same : Expression.Not(same)), Types.Bool));
                    return true;
                case Opcodes.GetAttr when _stack is [.., { IsNumber: false } obj]:
                    Expression owner = Value(obj);
                    Pop(1);
                    _stack.Add(new Item(owner, IsNumber: false, Calculated: false) { Member = op.operand });
                    return true;
                case Opcodes.ArrIdx when _stack is [.., { IsNumber: false } list, var index]:
                    Expression array = Value(list);
                    Expression at = Number(index);
                    Pop(2);
                    _stack.Add(Read(Call(nameof(VM.ElementAt), array, at)));
                    return true;
                case Opcodes.MapIdx when _stack is [.., { IsNumber: false } map, var key]:
                    Expression found = MapValue(map, key);
                    Pop(2);
                    _stack.Add(Read(found));
                    return true;
                case Opcodes.UnaryNeg or Opcodes.UnaryNot when _stack is [.., var operand]:
                    Expression number = Number(operand);
                    Pop(1);
                    _stack.Add(Calculated(opcode == Opcodes.UnaryNeg ? Expression.Negate(number) : Flag(IsNot(number)), opcode == Opcodes.UnaryNeg ? Types.Float : Types.Bool));
                    return true;
                case var _ when Operator(opcode) is { } type && _stack is [.., var left, var right]:
                    Expression l = Number(left, strict: opcode is Opcodes.Equal or Opcodes.NotEqual);
                    Expression r = Number(right, strict: opcode is Opcodes.Equal or Opcodes.NotEqual);
                    Pop(2);
                    _stack.Add(Calculated(Combine(opcode, l, r), type));
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>The type that an operator of two operands gives, or null for another instruction.</summary>
        private static IType? Operator(Opcodes opcode) => opcode switch
        {
            Opcodes.Add or Opcodes.Sub or Opcodes.Mul or Opcodes.Div or Opcodes.Mod => Types.Float,
            Opcodes.LT or Opcodes.LTE or Opcodes.GT or Opcodes.GTE or Opcodes.Equal or Opcodes.NotEqual or Opcodes.And
                or Opcodes.Or => Types.Bool,
            Opcodes.BitOr or Opcodes.BitAnd => Types.Int,
            _ => null,
        };

        private static Expression Combine(Opcodes opcode, Expression left, Expression right) => opcode switch
        {
            Opcodes.Add => Expression.Add(left, right),
            Opcodes.Sub => Expression.Subtract(left, right),
            Opcodes.Mul => Expression.Multiply(left, right),
            Opcodes.Div => Expression.Divide(left, right),
            Opcodes.Mod => Expression.Call(typeof(VM).GetMethod(nameof(VM.Remainder), BindingFlags.NonPublic | BindingFlags.Static)!, left, right),
            Opcodes.LT => Flag(Expression.LessThan(left, right)),
            Opcodes.LTE => Flag(Expression.LessThanOrEqual(left, right)),
            Opcodes.GT => Flag(Expression.GreaterThan(left, right)),
            Opcodes.GTE => Flag(Expression.GreaterThanOrEqual(left, right)),
            Opcodes.Equal => Flag(Expression.Equal(left, right)),
            Opcodes.NotEqual => Flag(Expression.NotEqual(left, right)),
            Opcodes.And => Flag(Expression.AndAlso(IsTrue(left), IsTrue(right))),
            Opcodes.Or => Flag(Expression.OrElse(IsTrue(left), IsTrue(right))),
            Opcodes.BitOr => Expression.Convert(Expression.Or(Whole(left), Whole(right)), typeof(double)),
            _ => Expression.Convert(Expression.And(Whole(left), Whole(right)), typeof(double)),
        };

        private static Expression IsTrue(Expression number) => Expression.Equal(number, Expression.Constant(1.0));

        private static Expression IsNot(Expression number) => Expression.NotEqual(number, Expression.Constant(1.0));

        private static Expression Flag(Expression condition) =>
            Expression.Condition(condition, Expression.Constant(1.0), Expression.Constant(0.0));

        private static Expression Whole(Expression number) => Expression.Convert(number, typeof(int));

        /// <summary>A value read into a variable of the compiled code, which gives up where there is none.</summary>
        private Item Read(Expression value)
        {
            ParameterExpression variable = Expression.Variable(typeof(Val), "read");
            _variables.Add(variable);
            _steps.Add(Expression.Assign(variable, value));
            GiveUpUnless(Expression.ReferenceNotEqual(variable, Expression.Constant(null, typeof(Val))));
            return new Item(variable, IsNumber: false, Calculated: false);
        }

        private Item Calculated(Expression number, IType type)
        {
            _operated = true;
            return new(number, IsNumber: true, Calculated: true) { Type = type };
        }

        /// <summary>
        /// The number of an operand; a value that is a string gives up, as does, where <paramref name="strict"/> asks for
        /// the whole payload to be the number (equality compares all of it), one with more than a number.
        /// </summary>
        private Expression Number(Item item, bool strict = false)
        {
            if (item.IsNumber)
            {
                return item.Value;
            }

            if (item.Member is int member && !strict)
            {
                // A field read for its number alone: the count of a list as well as a script field.
                ParameterExpression field = Expression.Variable(typeof(double?), "field");
                _variables.Add(field);
                _steps.Add(Expression.Assign(field, Call(nameof(VM.FieldNumber), item.Value, Expression.Constant(member))));
                GiveUpUnless(Expression.Property(field, nameof(Nullable<>.HasValue)));
                return Expression.Property(field, nameof(Nullable<>.Value));
            }

            item = item with { Value = Value(item), Member = null };
            GiveUpUnless(Expression.ReferenceNotEqual(Expression.Field(item.Value, nameof(Val.type)), Expression.Field(null, Text)));
            if (strict)
            {
                GiveUpUnless(Expression.AndAlso(
                    Expression.ReferenceEqual(Expression.Field(item.Value, nameof(Val._obj)), Expression.Constant(null)),
                    Expression.AndAlso(
                        Expression.Equal(Expression.Field(item.Value, nameof(Val._num2)), Expression.Constant(0.0)),
                        Expression.AndAlso(
                            Expression.Equal(Expression.Field(item.Value, nameof(Val._num3)), Expression.Constant(0.0)),
                            Expression.Equal(Expression.Field(item.Value, nameof(Val._num4)), Expression.Constant(0.0))))));
            }

            return Expression.Field(item.Value, nameof(Val._num));
        }

        /// <summary>The value of a map at a key that is a value, or at a calculated number.</summary>
        private Expression MapValue(Item map, Item key)
        {
            Expression values = Value(map);
            return key.IsNumber
                ? Call(nameof(VM.MapValueAt), values, key.Value, Expression.Constant(_key))
                : Call(nameof(VM.MapValueOf), values, Value(key), Expression.Constant(null, typeof(Val)));
        }

        /// <summary>The value object of an item that is no number: a field is read now, where it is needed as a value.</summary>
        private Expression Value(Item item) => item.Member is int member
            ? Read(Call(nameof(VM.ScriptFieldValue), item.Value, Expression.Constant(member), Expression.Constant(false))).Value
            : item.Value;

        private void GiveUpUnless(Expression condition) =>
            _steps.Add(Expression.IfThen(Expression.Not(condition), Expression.Return(_done, Expression.Constant(false))));

        private void Pop(int count) => _stack.RemoveRange(_stack.Count - count, count);

        private static MethodCallExpression Call(string name, params Expression[] arguments) =>
            Expression.Call(typeof(VM).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!, arguments);

        /// <summary>
        /// Compiles the steps and the ending: a store looks up its place after the number is known, and gives up where
        /// the place holds an object, whose counts a number in its stead would have to move.
        /// </summary>
        private Formula Make(Ending ending, Item value, int end, int reach, int target, Expression? place)
        {
            if (!value.IsNumber && place is null)
            {
                // The value found is handed to the main loop, which pushes or stores it.
                Expression source = Value(value);
                var found = new Found();
                _steps.Add(Expression.Assign(_result, Expression.Constant(0.0)));
                _steps.Add(Expression.Assign(Expression.Field(Expression.Constant(found), nameof(Found.value)), source));
                _steps.Add(Expression.Label(_done, Expression.Constant(true)));
                Body finding = Expression.Lambda<Body>(Expression.Block(typeof(bool), _variables, _steps), _locals, _result).Compile();
                return new Formula(finding, ending, Types.Any, end, reach, -1, ending == Ending.StoreValue ? target : -1) { _found = found };
            }

            if (!value.IsNumber)
            {
                // A value moved as it is, by the write that the instruction makes, which moves the counts of its object.
                Expression source = Value(value);
                ParameterExpression into = Expression.Variable(typeof(Val), "into");
                _variables.Add(into);
                _steps.Add(Expression.Assign(into, place!));
                GiveUpUnless(Expression.ReferenceNotEqual(into, Expression.Constant(null, typeof(Val))));
                _steps.Add(Expression.Assign(_result, Expression.Constant(0.0)));
                _steps.Add(Expression.Call(into, typeof(Val).GetMethod(nameof(Val.Assign), BindingFlags.NonPublic | BindingFlags.Instance)!, source));
                _steps.Add(Expression.Label(_done, Expression.Constant(true)));
                Body moved = Expression.Lambda<Body>(Expression.Block(typeof(bool), _variables, _steps), _locals, _result).Compile();
                return new Formula(moved, ending, Types.Any, end, reach, -1, -1);
            }

            IType type = value.Type!;
            _steps.Add(Expression.Assign(_result, value.Value));
            if (place is not null)
            {
                ParameterExpression stored = Expression.Variable(typeof(Val), "stored");
                _variables.Add(stored);
                _steps.Add(Expression.Assign(stored, place));
                GiveUpUnless(Expression.AndAlso(
                    Expression.ReferenceNotEqual(stored, Expression.Constant(null, typeof(Val))),
                    Expression.ReferenceEqual(Expression.Field(stored, nameof(Val._obj)), Expression.Constant(null))));
                // Each type by its own method: a type handed in as a constant would be cast back on every run.
                _steps.Add(type == Types.Float ? Expression.Call(stored, typeof(Val).GetMethod(nameof(Val.SetFlt))!, _result)
                    : type == Types.Int ? Expression.Call(stored, typeof(Val).GetMethod(nameof(Val.SetInt))!, _result)
                    : Call(nameof(VM.SetFlag), stored, _result));
            }

            _steps.Add(Expression.Label(_done, Expression.Constant(true)));
            Body body = Expression.Lambda<Body>(Expression.Block(typeof(bool), _variables, _steps), _locals, _result).Compile();
            return new Formula(body, ending, type, end, reach, ending == Ending.StoreVariable ? -1 : target, ending == Ending.StoreVariable ? target : -1);
        }

        /// <summary>The start of the instruction whose last byte is <paramref name="end"/>.</summary>
        private static int LastStart(byte[] code, int start, int end)
        {
            int ip = start;
            for (int next = Recogniser.After(code, ip); next >= 0 && next <= end; next = Recogniser.After(code, next))
            {
                ip = next;
            }

            return ip;
        }
    }

    /// <summary>
    /// What an instruction leaves: a value object (read), or a number, from a constant or calculated; or a field not yet
    /// read, of the object that <see cref="Value"/> gives, which is read as its use asks.
    /// </summary>
    private readonly record struct Item(Expression Value, bool IsNumber, bool Calculated)
    {
        public IType? Type { get; init; }

        public int? Member { get; init; }

        /// <summary>A text of the formula's own: compared and moved, but never handed out.</summary>
        public bool Literal { get; init; }
    }
}
