using System.Runtime.CompilerServices;
using static qel.Bytecode;

namespace qel;

// The position stands on an instruction's opcode as it starts, moves onto each operand's last byte as that is read, and
// steps once more when the instruction is done.
public sealed partial class VM
{
    /// <summary>Runs until something suspends or fails, or only <paramref name="waterline"/> regions are left.</summary>
    public QES Execute(ExecState exec, int waterline)
    {
        QES status = QES.SUCCESS;
        while (status == QES.SUCCESS && exec.regions.Count > waterline)
        {
            status = Advance(exec, waterline);
        }

        return status;
    }

    /// <summary>One step: a tick of what the execution waits on, the end of a region, or one instruction.</summary>
    public QES ExecuteOnce(ExecState exec) => Advance(exec, SingleStep);

    public static QES ExecuteCoroutine(Frame frame, ExecState exec)
    {
        QES status = QES.SUCCESS;
        exec.ip++;
        exec.coroutine!.Tick(frame, exec, ref status);
        switch (status)
        {
            case QES.RUNNING:
                exec.ip--;
                break;
            case QES.SUCCESS:
                exec.EndCoroutine(frame);
                break;
            case QES.FAILURE:
                exec.EndCoroutine(frame);
                exec.ip = frame.bytecode!.Length - EXIT_OFFSET;
                exec.regions.Dec();
                break;
            default:
                throw new InvalidOperationException("Bad status: " + status);
        }

        return status;
    }

    /// <summary>The waterline of one step alone: no region count lies above it, so nothing goes on after a call.</summary>
    private const int SingleStep = int.MaxValue;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private QES Advance(ExecState exec, int waterline)
    {
        ref Region region = ref exec.regions.storage[exec.regions.Count - 1];
        if (region.frame.fb is { MustUnwind: true })
        {
            return QES.FAILURE;
        }

        if (exec.coroutine is not null)
        {
            return ExecuteCoroutine(region.frame, exec);
        }

        if (exec.ip < region.min_ip || exec.ip > region.max_ip)
        {
            exec.regions.Dec();
            return QES.SUCCESS;
        }

        return Run(exec, region.frame, region.min_ip, waterline == SingleStep ? int.MinValue : region.max_ip, waterline);
    }

    /// <summary>
    /// After a call or a return, whether the main loop may go straight on in the region now on top, as
    /// <see cref="Execute"/> would once it had taken another turn, and that region's frame and range.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool GoesOn(ExecState exec, QES status, int waterline, out Frame frame, out int first, out int last)
    {
        frame = null!;
        first = last = 0;
        if (status != QES.SUCCESS || waterline == SingleStep || exec.regions.Count <= waterline || exec.coroutine is not null)
        {
            return false;
        }

        ref Region region = ref exec.regions.storage[exec.regions.Count - 1];
        frame = region.frame;
        first = region.min_ip;
        last = region.max_ip;
        return frame.fb is not { MustUnwind: true } && exec.ip >= first && exec.ip <= last;
    }

    /// <summary>
    /// Executes one instruction, and goes on while the position stays in the range and nothing changes the frame. These
    /// are the instructions that loops and calls are made of; the others are left to <see cref="ExecuteRare"/>.
    /// </summary>
    private QES Run(ExecState exec, Frame frame, int first, int last, int waterline)
    {
        QES status;
        while (true)
        {
            byte[] code = frame.bytecode!;
            ValStack stack = exec.stack;
            Formula?[]? formulas = FormulasOf(frame, code);
            int ip = exec.ip;
            do
            {
                var opcode = (Opcodes)code[ip];
                switch (opcode)
                {
                    case Opcodes.GetVar or Opcodes.Constant
                        when RunFormula(frame, stack, code, ip, last, formulas) is not NoFormula and int end:
                        if (end == PlainOperand)
                        {
                            if (opcode == Opcodes.GetVar)
                            {
                                stack.PushRetain(frame.locals[Decode8(code, ref ip)]);
                            }
                            else
                            {
                                stack.Push(frame.constants![Decode24(code, ref ip)].ToVal(this));
                            }

                            break;
                        }

                        ip = end;

                        // An argument calculated for a call, or the last line of a counting loop: the call or the count
                        // follows without a turn of the loop.
                        Opcodes following = ip < last && ip + 1 < code.Length ? (Opcodes)code[ip + 1] : Opcodes.Pop;
                        if (following == Opcodes.Call)
                        {
                            ip++;
                            goto case Opcodes.Call;
                        }

                        if (following == Opcodes.Inc)
                        {
                            ip++;
                            goto case Opcodes.Inc;
                        }

                        break;
                    case Opcodes.GetVar when ip + 3 <= last && ip + 3 < code.Length
                        && (Opcodes)code[ip + 2] == Opcodes.ReturnVal && code[ip + 3] == 1
                        && frame.locals.storage[code[ip + 1]] is { } returned:
                        frame.origin_stack!.PushRetain(returned);
                        ip = code.Length - EXIT_OFFSET;
                        if (LeavesNext(code, ip, first, last))
                        {
                            exec.ip = ip + 1;
                            status = ExitFrame(exec, frame);
                            goto changed;
                        }

                        break;
                    case Opcodes.GetVar when ElementAccess(frame, stack, code, ip, last) is not NoElementAccess and int end:
                        ip = end;
                        break;
                    case Opcodes.GetVar or Opcodes.Constant
                        when OperateOnTop(frame, stack, code, ip, last) is not NoFormula and int end:
                        ip = end;
                        break;
                    case Opcodes.GetVar or Opcodes.GetFuncFromVar when ip + 2 <= last && ip + 2 < code.Length
                        && (Opcodes)code[ip + 2] == Opcodes.CallPtr
                        && frame.locals.storage[code[ip + 1]] is { _obj: FuncPtr { native: null } ptr }:
                        exec.ip = ip + 2;
                        CallScript(exec, frame, ptr, waterline != SingleStep);
                        goto entered;
                    case Opcodes.Constant:
                        stack.Push(frame.constants![Decode24(code, ref ip)].ToVal(this));
                        break;
                    case Opcodes.GetVar or Opcodes.GetFuncFromVar:
                        stack.PushRetain(frame.locals[Decode8(code, ref ip)]);
                        break;
                    case Opcodes.SetVar:
                        SetVar(frame, Decode8(code, ref ip), stack);
                        break;
                    case Opcodes.ArgVar:
                        frame.SetLocal(Decode8(code, ref ip), PopArgument(exec, stack));
                        break;
                    case Opcodes.Inc:
                        frame.locals[Decode8(code, ref ip)]._num++;

                        // The end of a counting loop: the jump back follows at once, without a turn of the loop, and so
                        // does the loop's condition where it is a formula.
                        if (ip < last && ip + 3 < code.Length && (Opcodes)code[ip + 1] == Opcodes.Jump)
                        {
                            ip++;
                            short back = (short)Decode16(code, ref ip);
                            ip += back;
                            if (ip + 1 >= first && ip + 1 <= last && formulas is not null && (uint)(ip + 1) < (uint)code.Length
                                && formulas[ip + 1] is { ending: Formula.Ending.Branch } condition
                                && condition.reach <= last && condition.TryRun(frame.locals.storage, out double holds))
                            {
                                ip = holds == 1 ? condition.through : condition.jumped;
                            }
                        }

                        break;
                    case Opcodes.Dec:
                        frame.locals[Decode8(code, ref ip)]._num--;
                        break;
                    case Opcodes.Add when AreStrings(stack):
                        Concatenate(stack);
                        break;
                    case Opcodes.Add or Opcodes.Sub or Opcodes.Mul or Opcodes.Div or Opcodes.Mod
                        or Opcodes.LT or Opcodes.LTE or Opcodes.GT or Opcodes.GTE:
                        Calculate(opcode, stack, stack.PopRelease()._num);

                        // A result calculated to be returned: the return follows without a turn of the loop.
                        if (ip < last && ip + 2 < code.Length && (Opcodes)code[ip + 1] == Opcodes.ReturnVal)
                        {
                            ip++;
                            goto case Opcodes.ReturnVal;
                        }

                        break;
                    case Opcodes.Jump:
                        short offset = (short)Decode16(code, ref ip);
                        ip += offset;
                        break;
                    case Opcodes.JumpZ:
                        ip = JumpIf(!stack.PopRelease().bval, code, ip);
                        break;
                    case Opcodes.InitFrame:
                        InitFrame(frame, Decode8(code, ref ip), stack);

                        // A function's first argument is taken at once.
                        if (ip + 2 <= last && ip + 2 < code.Length && (Opcodes)code[ip + 1] == Opcodes.ArgVar)
                        {
                            ip += 2;
                            frame.SetLocal(code[ip], PopArgument(exec, stack));
                        }

                        break;
                    case Opcodes.ReturnVal:
                        ReturnValues(frame, Decode8(code, ref ip), stack);
                        ip = code.Length - EXIT_OFFSET;
                        if (LeavesNext(code, ip, first, last))
                        {
                            exec.ip = ip + 1;
                            status = ExitFrame(exec, frame);
                            goto changed;
                        }

                        break;
                    case Opcodes.Return:
                        ip = code.Length - EXIT_OFFSET;
                        break;
                    case Opcodes.GetAttr:
                        GetAttr(frame, stack, Decode16(code, ref ip));
                        break;
                    case Opcodes.SetAttr:
                        SetAttr(frame, stack, Decode16(code, ref ip));
                        break;
                    case Opcodes.ArrIdx or Opcodes.ArrIdxW or Opcodes.MapIdx or Opcodes.MapIdxW:
                        Index(opcode, frame, stack);
                        break;
                    case Opcodes.Pop:
                        stack.PopRelease();
                        break;
                    case Opcodes.Call:
                        exec.ip = ip;
                        CallLocal(exec, frame, waterline != SingleStep);
                        goto entered;
                    case Opcodes.CallMethod or Opcodes.CallMethodVirt or Opcodes.CallMethodIface:
                        CallMethod(opcode, exec, frame, waterline != SingleStep);
                        goto entered;
                    case Opcodes.CallPtr:
                        status = CallPtr(exec, frame, waterline != SingleStep);
                        goto changed;
                    case Opcodes.ExitFrame:
                        status = ExitFrame(exec, frame);
                        goto changed;
                    default:
                        return ExecuteRare(opcode, exec, frame);
                }

                exec.ip = ++ip;
            }
            while (ip >= first && ip <= last);

            return QES.SUCCESS;

        changed:
            if (!GoesOn(exec, status, waterline, out frame, out first, out last))
            {
                return status;
            }

            continue;

        entered:
            // A script function's frame has just been entered, and nothing else has changed: its whole code is the range.
            if (waterline == SingleStep)
            {
                return QES.SUCCESS;
            }

            frame = exec.frames.Peek();
            first = -1;
            last = MAX_IP;
        }
    }

    /// <summary>Whether the frame's exit, the instruction after <paramref name="ip"/>, comes next within the range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool LeavesNext(byte[] code, int ip, int first, int last) =>
        ip + 1 >= first && ip + 1 <= last && (uint)(ip + 1) < (uint)code.Length && (Opcodes)code[ip + 1] == Opcodes.ExitFrame;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private QES ExecuteRare(Opcodes opcode, ExecState exec, Frame frame)
    {
        switch (opcode)
        {
            case Opcodes.CallNative or Opcodes.CallMethodNative or Opcodes.CallMethodIfaceNative:
                FuncSymbolNative native = ReadNativeTarget(opcode, exec, frame, out uint args_bits);
                return InvokeNative(exec, frame, native, args_bits);
            case Opcodes.CallFunc:
                return CallFunc(exec, frame);
            case Opcodes.Block:
                exec.coroutine = VisitBlock(exec, frame, exec.regions.Peek().defer_support);
                return exec.coroutine is null ? Step(exec) : QES.SUCCESS;
            default:
                ExecutePlain(opcode, exec, frame);
                return Step(exec);
        }
    }

    /// <summary>The rare instructions that neither call nor suspend.</summary>
    private void ExecutePlain(Opcodes opcode, ExecState exec, Frame frame)
    {
        byte[] code = frame.bytecode!;
        ValStack stack = exec.stack;
        ref int ip = ref exec.ip;
        switch (opcode)
        {
            case Opcodes.DeclVar:
                DeclVar(frame, Decode8(code, ref ip), ReadType(frame, ref ip));
                break;
            case Opcodes.ArgRef:
                frame.SetLocal(Decode8(code, ref ip), stack.Pop());
                break;
            case Opcodes.SetGVar:
                SetGlobal(frame.module!, Decode24(code, ref ip), stack);
                break;
            case Opcodes.GetGVar:
                stack.PushRetain(frame.module!.gvars[Decode24(code, ref ip)]);
                break;
            case Opcodes.JumpPeekZ:
                ip = JumpIf(!stack.Peek().bval, code, ip);
                break;
            case Opcodes.JumpPeekNZ:
                ip = JumpIf(stack.Peek().bval, code, ip);
                break;
            case Opcodes.DefArg:
                bool useDefault = new FuncArgsInfo((uint)frame.locals.Peek()._num).IsDefaultArgUsed(Decode8(code, ref ip));
                ip = JumpIf(!useDefault, code, ip);
                break;
            case Opcodes.UnaryNot or Opcodes.UnaryNeg:
                ExecuteUnaryOp(opcode, exec);
                break;
            case Opcodes.And or Opcodes.Or or Opcodes.BitOr or Opcodes.BitAnd or Opcodes.Equal or Opcodes.NotEqual:
                ExecuteBinaryOp(opcode, exec);
                break;
            case Opcodes.GetFunc:
                FuncSymbolScript func = ReadFunc(frame, ref ip);
                PushFuncPtr(stack, func.signature).Init(func._module, func.ip_addr);
                break;
            case Opcodes.GetFuncNative:
                FuncSymbolNative native = types.nfunc_index[Decode24(code, ref ip)];
                PushFuncPtr(stack, native.signature).Init(native);
                break;
            case Opcodes.Lambda:
                short size = (short)Decode16(code, ref ip);
                PushFuncPtr(stack, Types.Any).Init(frame, ip + 1);
                ip += size;
                break;
            case Opcodes.UseUpval:
                Val variable = frame.locals[Decode8(code, ref ip)];
                ((FuncPtr)stack.Peek()._obj!).Capture(Decode8(code, ref ip), variable);
                break;
            case Opcodes.LastArgToTop:
                stack.MoveTo(stack.Count - 1 - new FuncArgsInfo(Decode32(code, ref ip)).CountArgs(), stack.Count - 1);
                break;
            default:
                ExecuteObjectInstruction(opcode, exec, frame);
                break;
        }
    }

    private static QES Step(ExecState exec)
    {
        exec.ip++;
        return QES.SUCCESS;
    }

    /// <summary>Reads a forward offset and returns the position after it, moved by the offset or not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int JumpIf(bool jump, byte[] code, int ip)
    {
        int offset = Decode16(code, ref ip);
        return jump ? ip + offset : ip;
    }

    private static Const ReadConst(Frame frame, ref int ip) => frame.constants![Decode24(frame.bytecode!, ref ip)];

    private static IType? ReadType(Frame frame, ref int ip) => ReadConst(frame, ref ip).itype.Get();

    private static FuncSymbolScript ReadFunc(Frame frame, ref int ip) => (FuncSymbolScript)ReadConst(frame, ref ip).inamed.Get()!;

    private static InvalidDataException NotSupported(Opcodes opcode) => new("Not supported opcode: " + opcode);
}
