using System.Runtime.CompilerServices;
using static qel.Bytecode;

namespace qel;

// A formula is a run of instructions that only calculates with local variables, number constants, script fields of
// objects in variables and elements of script lists in variables, like `sum = sum + i * 2`, `self.value = self.value +
// self.step * n` or `if (n < 2)`. Nothing can observe its intermediate values, so they stay in registers and never
// become pooled values; a field or element that is read lends its number without the copy that the instructions would
// make and release again. This is only a short cut: the outcome is that of running the instructions one by one.
public sealed partial class VM
{
    private const int NoFormula = -1;

    /// <summary>What <see cref="RunFormula"/> answers for <see cref="Formula.Plain"/>, having changed nothing.</summary>
    private const int PlainOperand = -2;

    /// <summary>
    /// Runs the longest formula that starts at <paramref name="ip"/> and has no instruction beyond <paramref name="last"/>.
    /// Returns the position of the last byte executed, or <see cref="NoFormula"/> having changed nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int RunFormula(Frame frame, ValStack stack, byte[] code, int ip, int last, Formula?[]? formulas)
    {
        if (formulas is null || ip > last)
        {
            return ReadFormula(frame, stack, code, ip, last);
        }

        Formula? formula = formulas[ip];
        if (formula is null)
        {
            formula = Formula.Read(frame.constants, code, ip);
            formulas[ip] = formula = formula == Formula.None && !StartsShortCut(code, ip) ? Formula.Plain : formula;
        }

        if (formula.ending == Formula.Ending.None)
        {
            return formula == Formula.Plain ? PlainOperand : NoFormula;
        }

        Val?[] locals = frame.locals.storage;
        if (formula.reach <= last && formula.TryRun(locals, out double result))
        {
            switch (formula.ending)
            {
                case Formula.Ending.Branch:
                    return result == 1 ? formula.through : formula.jumped;
                case Formula.Ending.Store when locals[formula.slot] is { _obj: null } target:
                    target.SetFlt(result);
                    return formula.end;
                case Formula.Ending.StoreField
                    when ScriptFieldValue(locals[formula.slot], formula.member, write: true) is { _obj: null } target:
                    target.SetFlt(result);
                    return formula.end;
                case Formula.Ending.StoreMap when MapTarget(locals, formula.slot, formula.member) is { _obj: null } target:
                    target.SetFlt(result);
                    return formula.end;
                case Formula.Ending.Push:
                    stack.Push(Val.NewNumber(this, Types.Float, result));
                    return formula.end;
            }
        }

        return ReadFormula(frame, stack, code, ip, last);
    }

    /// <summary>
    /// Runs "Constant number; operator" or "GetVar variable; operator" on the value on top of the stack, without the
    /// right operand ever becoming a value on the stack. Returns the position of the operator, or
    /// <see cref="NoFormula"/> having changed nothing.
    /// </summary>
    private int OperateOnTop(Frame frame, ValStack stack, byte[] code, int ip, int last)
    {
        bool constant = (Opcodes)code[ip] == Opcodes.Constant;
        int next = constant ? ip + 4 : ip + 2;
        if (next > last || next >= code.Length || stack.Count == 0)
        {
            return NoFormula;
        }

        var opcode = (Opcodes)code[next];
        if (!IsArithmetic(opcode) && !IsComparison(opcode))
        {
            return NoFormula;
        }

        double right;
        if (constant)
        {
            int index = code[ip + 1] | (code[ip + 2] << 8) | (code[ip + 3] << 16);
            if (frame.constants is not { } constants || (uint)index >= (uint)constants.Count
                || constants[index] is not { IsNumber: true } number)
            {
                return NoFormula;
            }

            right = number.num;
        }
        else if (frame.locals.storage[code[ip + 1]] is { } variable
            && !(opcode == Opcodes.Add && variable.type == Types.String && stack.Peek().type == Types.String))
        {
            right = variable._num;
        }
        else
        {
            return NoFormula;
        }

        Calculate(opcode, stack, right);
        return next;
    }

    /// <summary>
    /// Whether the code at a "GetVar" or "Constant" could start another short cut than a formula: an operation on the
    /// stack top, an element or field access, a call of a function value, or a return.
    /// </summary>
    private static bool StartsShortCut(byte[] code, int ip)
    {
        int next = (Opcodes)code[ip] == Opcodes.GetVar ? ip + 2 : ip + 4;
        if (next >= code.Length)
        {
            return false;
        }

        var opcode = (Opcodes)code[next];
        if (IsArithmetic(opcode) || IsComparison(opcode) || (Opcodes)code[ip] != Opcodes.GetVar)
        {
            return IsArithmetic(opcode) || IsComparison(opcode);
        }

        return opcode is Opcodes.ReturnVal or Opcodes.GetAttr or Opcodes.SetAttr or Opcodes.CallPtr
            || (opcode == Opcodes.GetVar && (next + 2 >= code.Length || (Opcodes)code[next + 2] is Opcodes.ArrIdx or Opcodes.GetVar));
    }

    /// <summary>The formulas of the frame's code, or null where that is not the code of its module.</summary>
    private static Formula?[]? FormulasOf(Frame frame, byte[] code) =>
        frame.module is { } module && module.bytecode == code && frame.constants == module.constants
            ? module.formulas ??= new Formula?[code.Length]
            : null;

    /// <summary>Reads and runs the formula in one pass, checking each variable as it comes.</summary>
    private int ReadFormula(Frame frame, ValStack stack, byte[] code, int ip, int last)
    {
        Val?[] locals = frame.locals.storage;
        Operands pending = default;

        // Where the instructions so far last came down to a single number, and that number.
        int end = NoFormula;
        double result = 0;
        for (; ip <= last; ip++)
        {
            var opcode = (Opcodes)code[ip];
            if (opcode == Opcodes.GetVar && pending.HasRoom
                && locals[Decode8(code, ref ip)] is { } local && local.type != Types.String)
            {
                pending.Push(local._num);
            }
            else if (opcode == Opcodes.Constant && pending.HasRoom
                && frame.constants![Decode24(code, ref ip)] is { IsNumber: true } constant)
            {
                pending.Push(constant.num);
            }
            else if (IsArithmetic(opcode) && pending.Count >= 2)
            {
                pending.Apply(opcode);
                (end, result) = pending.Count == 1 ? (ip, pending.Top) : (end, result);
            }
            else if (IsComparison(opcode) && pending.Count == 2 && ip < last && (Opcodes)code[ip + 1] == Opcodes.JumpZ)
            {
                return JumpIf(!Compare(opcode, pending.Second, pending.Top), code, ip + 1);
            }
            else if (opcode == Opcodes.SetVar && end != NoFormula && pending.Count == 1
                && locals[code[ip + 1]] is { _obj: null } target)
            {
                target.SetFlt(result);
                return ip + 1;
            }
            else
            {
                break;
            }
        }

        if (end != NoFormula)
        {
            stack.Push(Val.NewNumber(this, Types.Float, result));
        }

        return end;
    }

    /// <summary>An operand stack small enough to live in registers.</summary>
    private struct Operands
    {
        public int Count;
        public double Top;
        public double Second;
        private double _third;

        public readonly bool HasRoom => Count < 3;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Push(double number)
        {
            (_third, Second, Top) = (Second, Top, number);
            Count++;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Apply(Opcodes opcode)
        {
            (Second, Top) = (_third, Arithmetic(opcode, Second, Top));
            Count--;
        }
    }
}
