using System.Runtime.CompilerServices;

namespace qel;

// A result takes the place of the left operand, and its object too where that is a temporary. Two pairs of instructions
// run as one, sparing the value that the first would push only for the second to pop: a number constant before an
// operator, and a comparison before JumpZ. Neither reaches beyond `last`, the end of the range being run.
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
            case var _ when IsComparison(opcode):
                ReplaceTop(stack, Compare(opcode, left._num, right._num));
                break;
            case var _ when IsArithmetic(opcode):
                ReplaceTop(stack, Types.Float, Arithmetic(opcode, left._num, right._num));
                break;
            default:
                throw NotSupported(opcode);
        }

        right.Release();
    }

    /// <summary>Returns the position of the last byte executed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int LoadConstant(Const constant, ValStack stack, byte[] code, int ip, int last)
    {
        if (constant.type is ConstType.INT or ConstType.FLT && ip < last)
        {
            var next = (Opcodes)code[ip + 1];
            if (IsArithmetic(next) || IsComparison(next))
            {
                return Calculate(next, constant.num, stack, code, ip + 1, last);
            }
        }

        stack.Push(constant.ToVal(this));
        return ip;
    }

    /// <summary>Applies an operator to the top of the stack and a number. Returns the position of the last byte executed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Calculate(Opcodes opcode, double right, ValStack stack, byte[] code, int ip, int last)
    {
        double left = stack.Peek()._num;
        if (!IsComparison(opcode))
        {
            ReplaceTop(stack, Types.Float, Arithmetic(opcode, left, right));
            return ip;
        }

        bool holds = Compare(opcode, left, right);
        if (ip < last && (Opcodes)code[ip + 1] == Opcodes.JumpZ)
        {
            stack.PopRelease();
            return JumpIf(!holds, code, ip + 1);
        }

        ReplaceTop(stack, holds);
        return ip;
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
        _ => left % right,
    };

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
