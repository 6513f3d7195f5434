using System.Runtime.CompilerServices;

namespace qel;

public sealed partial class VM
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SetVar(Frame frame, int slot, ValStack stack)
    {
        if (frame.locals[slot] is { } variable)
        {
            variable.Assign(stack.Peek());
            stack.PopRelease();
        }
        else
        {
            frame.SetLocal(slot, PopUnshared(stack));
        }
    }

    /// <summary>As <see cref="SetVar"/> of a value that someone else holds, which it does not take from a stack.</summary>
    private static void SetVariable(Frame frame, int slot, Val value)
    {
        if (frame.locals[slot] is { } variable)
        {
            variable.Assign(value);
        }
        else
        {
            frame.SetLocal(slot, value.CloneValue());
        }
    }

    /// <summary>Pops a value that no one else holds: the one on top if that is a temporary, else a copy of it.</summary>
    private static Val PopUnshared(ValStack stack)
    {
        Val val = stack.Pop();
        if (val._refs == 1)
        {
            return val;
        }

        Val copy = val.CloneValue();
        val.Release();
        return copy;
    }

    /// <summary>As <see cref="PopUnshared"/>, for an argument: a copy comes from those the execution keeps for calls.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Val PopArgument(ExecState exec, ValStack stack) => TakeArgument(exec, stack.Pop(), 0);

    /// <summary>An argument for the top frame's variable: that very value if it is a temporary, else a copy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Val TakeArgument(ExecState exec, Val val, int which)
    {
        if (val._refs == 1)
        {
            return val;
        }

        return TakeCopy(exec, val, which);
    }

    /// <summary>As the other, for a variable of the frame just entered, whose spare, if it has one, serves as the copy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Val TakeArgument(ExecState exec, Frame frame, Val val, int which)
    {
        if (val._refs == 1)
        {
            return val;
        }

        if (val._obj is null && frame.SpareCopy(val) is { } spare)
        {
            val.Release();
            return spare;
        }

        return TakeCopy(exec, val, which);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Val TakeCopy(ExecState exec, Val val, int which)
    {
        Val copy = val._obj is null ? exec.ArgumentCopy(this, val, which) : val.CloneValue();
        if (!ReferenceEquals(copy, val))
        {
            val.Release();
        }

        return copy;
    }

    /// <summary>An argument by value from one of the caller's variables, which keeps its value: a copy of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Val VariableArgument(ExecState exec, Frame frame, Val variable, int which) =>
        variable._obj is not null ? variable.CloneValue() : frame.SpareCopy(variable) ?? exec.VariableCopy(this, variable, which);

    /// <summary>
    /// An argument by reference: the caller's value itself, unless that is the machine's one null, which every null
    /// constant hands out and nothing may write to. The caller cannot see a write to a null it passed in any case.
    /// </summary>
    private Val PopReference(ValStack stack)
    {
        Val val = stack.Pop();
        if (!ReferenceEquals(val, null_val))
        {
            return val;
        }

        Val copy = val.CloneValue();
        val.Release();
        return copy;
    }

    private void DeclVar(Frame frame, int slot, IType? type)
    {
        // A new object, not the old one reset: each pass of a loop has a variable of its own for closures to capture.
        frame.locals[slot]?.Release();
        frame.SetLocal(slot, MakeDefaultVal(type));
    }

    private void SetGlobal(CompiledModule module, int slot, ValStack stack)
    {
        module.gvars.Assign(this, slot, stack.Peek());
        stack.PopRelease();
    }
}
