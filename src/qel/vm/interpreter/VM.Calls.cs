using System.Runtime.CompilerServices;
using static qel.Bytecode;

namespace qel;

public sealed partial class VM
{
    /// <summary>Enters a frame. Moving the arguments over reverses them: the callee pops the word, then the first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Call(Frame curr_frame, ExecState exec, Frame new_frame, uint args_bits)
    {
        ValStack from = exec.stack;
        ValStack to = new_frame._stack;
        new_frame.return_ip = exec.ip;
        exec.Enter(new_frame);
        for (int i = new FuncArgsInfo(args_bits).CountArgs(); i > 0; i--)
        {
            to.Push(from.Pop());
        }

        to.Push(exec.ArgsWord(this, args_bits));
        exec.ip = new_frame.start_ip - 1;
    }

    /// <summary>
    /// As <see cref="Call"/>, and where the function starts with "InitFrame; ArgVar …", as most do, the word and the
    /// arguments go straight into their variables and the position moves past those instructions: nothing can run in
    /// between, so the outcome is the same, without the callee's stack in the middle.
    /// </summary>
    /// <remarks>
    /// The last <paramref name="variables"/> arguments, where there are any, are not on the stack but in the caller's
    /// variables, <paramref name="first"/> and then <paramref name="second"/>: each is taken as a copy, as if it had been
    /// pushed.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Enter(
        Frame curr_frame, ExecState exec, Frame new_frame, uint args_bits, bool prologue, int variables = 0, Val? first = null, Val? second = null)
    {
        byte[] code = new_frame.bytecode!;
        int start = new_frame.start_ip;
        int at = start;
        int slots = !prologue || (uint)(start + InitFrameWidth) >= (uint)code.Length || (Opcodes)code[start] != Opcodes.InitFrame
            ? 0 : (int)Decode(code, InitFrameWidth, ref at);
        if (slots == 0)
        {
            for (int i = 0; i < variables; i++)
            {
                exec.stack.PushRetain(i == 0 ? first! : second!);
            }

            new_frame.DropHeldWord();
            Call(curr_frame, exec, new_frame, args_bits);
            return;
        }

        ValStack from = exec.stack;
        new_frame.return_ip = exec.ip;
        exec.Enter(new_frame);
        exec.PlaceArgsWord(this, new_frame, slots - 1, args_bits);
        new_frame.locals.Resize(slots);

        int count = new FuncArgsInfo(args_bits).CountArgs();
        int stacked = count - variables;
        int bottom = from.Count - stacked;
        int taken = 0;
        int ip = start + 1 + InitFrameWidth;
        int written = 0;
        for (; taken < count && ip + ArgVarWidth < code.Length && (Opcodes)code[ip] == Opcodes.ArgVar; taken++, ip += 1 + ArgVarWidth)
        {
            at = ip;
            int slot = (int)Decode(code, ArgVarWidth, ref at);
            Val argument = taken < stacked
                ? TakeArgument(exec, new_frame, from.storage[bottom + taken], taken)
                : VariableArgument(exec, new_frame, taken == stacked ? first! : second!, taken);
            new_frame.locals.Store(slot, argument);
            written = Math.Max(written, slot + 1);
        }

        new_frame.Written(written);

        // Arguments that other instructions take wait on the callee's stack, the next one on top.
        ValStack to = new_frame._stack;
        for (int i = count - 1; i >= taken; i--)
        {
            if (i < stacked)
            {
                to.Push(from.storage[bottom + i]);
            }
            else
            {
                to.PushRetain(i == stacked ? first! : second!);
            }
        }

        from.Resize(bottom);
        exec.ip = ip - 1;
    }

    // The prologue's instructions, "InitFrame n" and "ArgVar v": each an opcode and its one operand.
    private static readonly int InitFrameWidth = Instructions.Of(Opcodes.InitFrame).OperandBytes;
    private static readonly int ArgVarWidth = Instructions.Of(Opcodes.ArgVar).OperandBytes;

    /// <summary>True when the function did not simply finish: it suspended, or left another status than success.</summary>
    public static bool CallNative(
        Frame curr_frame, ValStack curr_stack, FuncSymbolNative native, uint args_bits, out QES status, out ICoroutine? coroutine)
    {
        status = QES.SUCCESS;
        coroutine = native.cb(curr_frame, curr_stack, new FuncArgsInfo(args_bits), ref status);
        return coroutine is not null || status != QES.SUCCESS;
    }

    private static QES InvokeNative(ExecState exec, Frame frame, FuncSymbolNative native, uint args_bits)
    {
        if (!CallNative(frame, exec.stack, native, args_bits, out QES status, out exec.coroutine))
        {
            return Step(exec);
        }

        // Ticking a coroutine takes the step. Without one, a fiber would resume in the middle of this instruction.
        if (status == QES.RUNNING && exec.coroutine is null)
        {
            Step(exec);
        }

        return status;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private QES CallLocal(ExecState exec, Frame frame, int start, uint args_bits, bool prologue)
    {
        Frame callee = exec.FrameForCall(this, word: true);
        callee.Init(frame, exec.stack, start);
        Enter(frame, exec, callee, args_bits, prologue);
        return Step(exec);
    }

    /// <summary>"GetVar a; Call f n" or "GetVar a; GetVar b; Call f n": the variables' values are the last arguments.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private QES CallWithVariables(ExecState exec, Frame frame, int start, uint args_bits, int variables, Val first, Val? second)
    {
        Frame callee = exec.FrameForCall(this, word: true);
        callee.Init(frame, exec.stack, start);
        Enter(frame, exec, callee, args_bits, prologue: true, variables, first, second);
        return Step(exec);
    }

    private QES CallFunc(ExecState exec, Frame frame, FuncSymbolScript func, uint args_bits)
    {
        Call(frame, exec, MakeFrame(func, exec, frame), args_bits);
        return Step(exec);
    }

    private QES CallMethod(Opcodes opcode, ExecState exec, Frame frame, int index, int iface_type, uint args_bits, bool prologue)
    {
        var iface = opcode == Opcodes.CallMethodIface ? (InterfaceSymbol)TypeAt(frame, iface_type)! : null;

        int selfSlot = exec.stack.Count - 1 - new FuncArgsInfo(args_bits).CountArgs();
        Val self = exec.stack[selfSlot];
        ClassSymbol type = ClassOf(self);
        var method = (FuncSymbolScript)(opcode switch
        {
            Opcodes.CallMethodIface => type._itable![iface!][index],
            Opcodes.CallMethodVirt => type._vtable![index],
            _ => type._all_members![index],
        });

        Frame callee = MakeFrame(method, exec, frame, word: true);
        callee.DropHeldWordBelow(1);
        exec.stack.RemoveAt(selfSlot);
        callee.SetLocal(0, self);
        callee.locals.Resize(1);
        Enter(frame, exec, callee, args_bits, prologue);
        return Step(exec);
    }

    private QES CallPtr(ExecState exec, Frame frame, uint args_bits, bool prologue)
    {
        var ptr = (FuncPtr)exec.stack.Peek()._obj!;
        if (ptr.native is { } native)
        {
            exec.stack.PopRelease();
            return InvokeNative(exec, frame, native, args_bits);
        }

        Frame callee = ptr.MakeFrame(exec.FrameForCall(this, word: true), frame, exec.stack);
        exec.stack.PopRelease();
        Enter(frame, exec, callee, args_bits, prologue);
        return Step(exec);
    }

    /// <summary>
    /// "GetFuncFromVar f; CallPtr" of a script function: the function value stays in its variable, which holds it all
    /// along, rather than going onto the stack and off again.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private QES CallScript(ExecState exec, Frame frame, FuncPtr ptr, uint args_bits, bool prologue)
    {
        Enter(frame, exec, ptr.MakeFrame(exec.FrameForCall(this, word: true), frame, exec.stack), args_bits, prologue);
        return Step(exec);
    }

    /// <summary>
    /// "LastArgToTop; CallPtr" of a script function value that lies below its arguments: the arguments leave the stack
    /// above it, and then the value, which is let go of as CallPtr lets go of it, its frame holding the captures already.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private QES CallBelow(ExecState exec, Frame frame, Val value, FuncPtr ptr, uint args_bits, bool prologue)
    {
        ValStack from = exec.stack;
        Frame callee = ptr.MakeFrame(exec.FrameForCall(this, word: true), frame, from);
        Enter(frame, exec, callee, args_bits, prologue);
        from.Dec();
        value.Release();
        return Step(exec);
    }

    private Frame MakeFrame(FuncSymbolScript func, ExecState exec, Frame caller, bool word = false)
    {
        Frame frame = exec.FrameForCall(this, word);
        frame.Init(caller.fb, caller, exec.stack, func._module!, func.ip_addr);
        return frame;
    }

    private FuncPtr PushFuncPtr(ValStack stack, IType type)
    {
        FuncPtr ptr = FuncPtr.New(this);
        stack.Push(Val.NewObj(this, ptr, type));
        return ptr;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void InitFrame(Frame frame, int slots, ValStack stack)
    {
        frame.SetLocal(slots - 1, stack.Pop());
        frame.locals.Resize(slots);
    }

    private static void ReturnValues(Frame frame, int count, ValStack stack)
    {
        for (int depth = count - 1; depth >= 0; depth--)
        {
            frame.origin_stack!.Push(stack.Peek(depth));
        }

        stack.Resize(stack.Count - count);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static QES ExitFrame(ExecState exec, Frame frame)
    {
        exec.ip = frame.return_ip;
        exec.stack = frame.origin_stack!;
        DeferBlock.ExitScope(frame.defers, exec);
        exec.regions.Dec();
        exec.PopFrame();
        return Step(exec);
    }
}
