using System.Runtime.CompilerServices;

namespace qel;

// A result takes the place of the left operand, and its object too where that is a temporary.
public sealed partial class VM
{
    public void ExecuteUnaryOp(Opcodes opcode, ExecState exec)
    {
        Val operand = exec.stack.Peek();
        switch (opcode)
        {
            case Opcodes.UnaryNot:
                ReplaceTop(exec.stack, !operand.bval);
                break;
            case Opcodes.UnaryNeg:
                ReplaceTop(exec.stack, Types.Float, -operand._num);
                break;
            default:
                throw NotSupported(opcode);
        }
    }

    public void ExecuteBinaryOp(Opcodes opcode, ExecState exec)
    {
        ValStack stack = exec.stack;
        if (opcode == Opcodes.Add && AreStrings(stack))
        {
            Concatenate(stack);
            return;
        }

        Val right = stack.Pop();
        Val left = stack.Peek();
        switch (opcode)
        {
            case Opcodes.And or Opcodes.Or:
                ReplaceTop(stack, opcode == Opcodes.And ? left.bval && right.bval : left.bval || right.bval);
                break;
            case Opcodes.Equal or Opcodes.NotEqual:
                ReplaceTop(stack, left.IsValueEqual(right) == (opcode == Opcodes.Equal));
                break;
            case Opcodes.BitOr:
                ReplaceTop(stack, Types.Int, (int)left._num | (int)right._num);
                break;
            case Opcodes.BitAnd:
                ReplaceTop(stack, Types.Int, (int)left._num & (int)right._num);
                break;
            case var _ when IsArithmetic(opcode) || IsComparison(opcode):
                Calculate(opcode, stack, right._num);
                break;
            default:
                throw NotSupported(opcode);
        }

        right.Release();
    }

    /// <summary>Applies an arithmetic or comparison operator to the top of the stack and a number.</summary>
    private void Calculate(Opcodes opcode, ValStack stack, double right)
    {
        double left = stack.Peek()._num;
        if (IsArithmetic(opcode))
        {
            ReplaceTop(stack, Types.Float, Arithmetic(opcode, left, right));
        }
        else
        {
            ReplaceTop(stack, Compare(opcode, left, right));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsArithmetic(Opcodes opcode) => opcode is (>= Opcodes.Add and <= Opcodes.Mul) or Opcodes.Mod;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsComparison(Opcodes opcode) => opcode is >= Opcodes.LT and <= Opcodes.GTE;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Arithmetic(Opcodes opcode, double left, double right) => opcode switch
    {
        Opcodes.Add => left + right,
        Opcodes.Sub => left - right,
        Opcodes.Mul => left * right,
        Opcodes.Div => left / right,
        _ => Remainder(left, right),
    };

    /// <summary>
    /// The remainder of a truncating division. Whole numbers above zero, the usual case of counting round a list, take
    /// the integer division, which is many times cheaper; both give the same exact result there, +0 included. Zero stays
    /// out of it, since an integer has no -0 to give back for -0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static double Remainder(double left, double right)
    {
        // Below 2^53 every whole double converts to a long and back unchanged.
        const double exact = 9007199254740992;
        if (left > 0 && left < exact && right > 0 && right < exact)
        {
            long whole = (long)left;
            long divisor = (long)right;
            if (whole == left && divisor == right)
            {
                return whole % divisor;
            }
        }

        return left % right;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Compare(Opcodes opcode, double left, double right) => opcode switch
    {
        Opcodes.LT => left < right,
        Opcodes.LTE => left <= right,
        Opcodes.GT => left > right,
        _ => left >= right,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AreStrings(ValStack stack) => stack.Peek().type == Types.String && stack.Peek(1).type == Types.String;

    private void Concatenate(ValStack stack)
    {
        string? right = stack.PopRelease().str;
        string? left = stack.PopRelease().str;
        stack.Push(Val.NewStr(this, left + right));
    }

    private void ReplaceTop(ValStack stack, bool flag) => ReplaceTop(stack, Types.Bool, flag ? 1 : 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReplaceTop(ValStack stack, IType type, double number)
    {
        Val top = stack.Peek();
        if (top.IsScratch)
        {
            top.SetNumber(type, number);
        }
        else
        {
            stack.PopRelease();
            stack.Push(Val.NewNumber(this, type, number));
        }
    }
}
