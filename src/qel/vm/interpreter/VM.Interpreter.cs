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
    /// Runs the position's kind, one case for each (see <see cref="Kind"/>), and goes on while the position stays in the
    /// range; after a call or a return it goes on in the frame now on top. The instructions that loops and calls are
    /// made of have their own cases; the others are left to <see cref="ExecuteRare"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private QES Run(ExecState exec, Frame frame, int first, int last, int waterline)
    {
        QES status;
        while (true)
        {
            byte[] code = frame.bytecode!;
            ValStack stack = exec.stack;
            Val?[] locals = frame.locals.storage;
            Op[] ops = OpsOf(frame, code, out List<Const>? known);
            int ip = exec.ip;
        running:
            do
            {
                ref Op op = ref ops[ip];
                Kind kind = op.kind;
            dispatch:
                switch (kind)
                {
                    case Kind.Unread:
                        op = Recogniser.Read(code, ip, known);
                        kind = op.kind;
                        goto dispatch;
                    case Kind.Formula:
                        Formula formula = op.formula!;
                        if (op.reach > last || !formula.TryRun(locals, out double result))
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        switch (formula.ending)
                        {
                            case Formula.Ending.Branch:
                                ip = result == 1 ? formula.end : formula.jumped;
                                break;
                            case Formula.Ending.Store:
                                ip = formula.end;
                                break;
                            case Formula.Ending.StoreVariable:
                                if (!StoreNumber(frame, formula, result))
                                {
                                    op = ref GiveUp(kind, ops, code, ip, last);
                                    kind = op.kind;
                                    goto dispatch;
                                }

                                ip = formula.end;
                                break;
                            case Formula.Ending.Push:
                                stack.Push(Val.NewNumber(this, formula.type, result));
                                ip = formula.end;
                                break;
                            case Formula.Ending.PushValue:
                                stack.PushRetain(formula.TakeFound());
                                ip = formula.end;
                                break;
                            case Formula.Ending.StoreValue:
                                SetVariable(frame, formula.slot, formula.TakeFound());
                                ip = formula.end;
                                break;
                            case Formula.Ending.PushJumpUnless or Formula.Ending.PushJumpIf:
                                stack.Push(Val.NewNumber(this, formula.type, result));
                                ip = (result == 1) == (formula.ending == Formula.Ending.PushJumpIf) ? formula.jumped : formula.end;
                                break;
                            default:
                                frame.origin_stack!.Push(Val.NewNumber(this, formula.type, result));
                                ip = code.Length - EXIT_OFFSET;
                                if (LeavesNext(code, ip, first, last))
                                {
                                    exec.ip = ip + 1;
                                    status = ExitFrame(exec, frame);
                                    goto changed;
                                }

                                break;
                        }

                        break;
                    case Kind.VariableOnTop:
                        if (op.reach > last || stack.Count == 0 || locals[op.slot] is not { } right
                            || (op.operand == (int)Opcodes.Add && right.type == Types.String && stack.Peek().type == Types.String))
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        Calculate((Opcodes)op.operand, stack, right._num);
                        ip = op.last;
                        break;
                    case Kind.NumberOnTop:
                        if (op.reach > last || stack.Count == 0)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        Calculate((Opcodes)op.operand, stack, op.number);
                        ip = op.last;
                        break;
                    case Kind.ReadEntry:
                        if (op.reach > last || EntryOf(locals[op.slot], locals[op.slot2]) is not { } entry)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        stack.PushRetain(entry);
                        ip = op.last;
                        break;
                    case Kind.WriteEntry:
                        if (op.reach > last || locals[op.slot] is not { } written
                            || EntryOf(locals[op.slot2], locals[op.slot3]) is not { } place)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        place.Assign(written);
                        ip = op.last;
                        break;
                    case Kind.StoreEntry:
                        if (op.reach > last || stack.Count == 0 || EntryOf(locals[op.slot], locals[op.slot2]) is not { } stored)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        stored.Assign(stack.Peek());
                        stack.PopRelease();
                        ip = op.last;
                        break;
                    case Kind.Append:
                        if (op.reach > last || locals[op.slot] is not { type: GenericArrayTypeSymbol, _obj: ValList appended }
                            || (op.operand < 0 && locals[op.slot2] is null))
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        // The constant's new value goes into the list itself, as its copy would.
                        appended.lst.Add(op.operand < 0 ? locals[op.slot2]!.CloneValue() : frame.constants![op.operand].ToVal(this));
                        ip = op.last;
                        break;
                    case Kind.ReadField:
                        if (op.reach > last || ScriptFieldValue(locals[op.slot], op.operand) is not { } field)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        PushCopy(stack, field);
                        ip = op.last;
                        break;
                    case Kind.WriteField:
                        if (op.reach > last || ScriptFieldValue(locals[op.slot], op.operand, write: true) is not { } target)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        target.Assign(stack.Peek());
                        stack.PopRelease();
                        ip = op.last;
                        break;
                    case Kind.ReturnVariable:
                        if (op.reach > last || locals[op.slot] is not { } returned)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        frame.origin_stack!.PushRetain(returned);
                        ip = code.Length - EXIT_OFFSET;
                        if (LeavesNext(code, ip, first, last))
                        {
                            exec.ip = ip + 1;
                            status = ExitFrame(exec, frame);
                            goto changed;
                        }

                        break;
                    case Kind.CallVariable:
                        if (op.reach > last || locals[op.slot] is not { _obj: FuncPtr { native: null } ptr })
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        exec.ip = op.reach;
                        CallScript(exec, frame, ptr, waterline != SingleStep);
                        goto entered;
                    case Kind.CallBelow:
                        int below = stack.Count - 1 - new FuncArgsInfo((uint)op.operand).CountArgs();
                        if (op.reach > last || below < 0 || stack.storage[below] is not { _obj: FuncPtr { native: null } called } callee)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        exec.ip = op.reach;
                        CallBelow(exec, frame, callee, called, below, waterline != SingleStep);
                        goto entered;
                    case Kind.CountBack:
                        if (op.reach > last)
                        {
                            op = ref GiveUp(kind, ops, code, ip, last);
                            kind = op.kind;
                            goto dispatch;
                        }

                        locals[op.slot]!._num += code[ip] == (byte)Opcodes.Inc ? 1 : -1;
                        ip = op.operand;
                        break;
                    case (Kind)Opcodes.Constant:
                        stack.Push(frame.constants![op.operand].ToVal(this));
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.GetVar or (Kind)Opcodes.GetFuncFromVar:
                        stack.PushRetain(frame.locals[op.slot]);
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.SetVar:
                        SetVar(frame, op.slot, stack);
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.ArgVar:
                        frame.SetLocal(op.slot, PopArgument(exec, stack));
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.Inc:
                        frame.locals[op.slot]._num++;
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.Dec:
                        frame.locals[op.slot]._num--;
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.Add or (Kind)Opcodes.Sub or (Kind)Opcodes.Mul or (Kind)Opcodes.Div or (Kind)Opcodes.Mod
                        or (Kind)Opcodes.LT or (Kind)Opcodes.LTE or (Kind)Opcodes.GT or (Kind)Opcodes.GTE:
                        if (kind == (Kind)Opcodes.Add && AreStrings(stack))
                        {
                            Concatenate(stack);
                        }
                        else
                        {
                            Calculate((Opcodes)kind, stack, stack.PopRelease()._num);
                        }

                        break;
                    case (Kind)Opcodes.Jump:
                        ip = op.operand;
                        break;
                    case (Kind)Opcodes.JumpZ:
                        ip = stack.PopRelease().bval ? op.last : op.operand;
                        break;
                    case (Kind)Opcodes.JumpPeekZ:
                        ip = stack.Peek().bval ? op.last : op.operand;
                        break;
                    case (Kind)Opcodes.JumpPeekNZ:
                        ip = stack.Peek().bval ? op.operand : op.last;
                        break;
                    case (Kind)Opcodes.InitFrame:
                        InitFrame(frame, op.operand, stack);
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.ReturnVal:
                        ReturnValues(frame, op.operand, stack);
                        ip = code.Length - EXIT_OFFSET;
                        if (LeavesNext(code, ip, first, last))
                        {
                            exec.ip = ip + 1;
                            status = ExitFrame(exec, frame);
                            goto changed;
                        }

                        break;
                    case (Kind)Opcodes.Return:
                        ip = code.Length - EXIT_OFFSET;
                        break;
                    case (Kind)Opcodes.GetAttr:
                        GetAttr(frame, stack, op.operand);
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.SetAttr:
                        SetAttr(frame, stack, op.operand);
                        ip = op.last;
                        break;
                    case (Kind)Opcodes.ArrIdx or (Kind)Opcodes.ArrIdxW or (Kind)Opcodes.MapIdx or (Kind)Opcodes.MapIdxW:
                        Index((Opcodes)kind, frame, stack);
                        break;
                    case (Kind)Opcodes.Pop:
                        stack.PopRelease();
                        break;
                    case (Kind)Opcodes.Call:
                        exec.ip = ip;
                        CallLocal(exec, frame, waterline != SingleStep);
                        goto entered;
                    case (Kind)Opcodes.CallMethod or (Kind)Opcodes.CallMethodVirt or (Kind)Opcodes.CallMethodIface:
                        CallMethod((Opcodes)kind, exec, frame, waterline != SingleStep);
                        goto entered;
                    case (Kind)Opcodes.CallPtr:
                        status = CallPtr(exec, frame, waterline != SingleStep);
                        goto changed;
                    case (Kind)Opcodes.ExitFrame:
                        status = ExitFrame(exec, frame);
                        goto changed;
                    case (Kind)Opcodes.CallNative or (Kind)Opcodes.CallMethodNative:
                        exec.ip = op.last;
                        FuncSymbolNative native = kind == (Kind)Opcodes.CallNative
                            ? types.nfunc_index[op.operand]
                            : (FuncSymbolNative)ClassOf(stack.Peek(new FuncArgsInfo(op.word).CountArgs()))._all_members![op.operand];
                        if (CallNative(frame, stack, native, op.word, out status, out exec.coroutine))
                        {
                            // Ticking a coroutine takes the step; without one, a fiber would resume inside this instruction.
                            if (status == QES.RUNNING && exec.coroutine is null)
                            {
                                exec.ip++;
                            }

                            return status;
                        }

                        // A native that stopped its fiber, or entered a frame of its own, leaves the rest to the next step.
                        if (frame.fb is { MustUnwind: true } || !ReferenceEquals(exec.stack, stack))
                        {
                            exec.ip++;
                            return QES.SUCCESS;
                        }

                        ip = op.last;
                        break;
                    case (Kind)Opcodes.Equal or (Kind)Opcodes.NotEqual or (Kind)Opcodes.And or (Kind)Opcodes.Or
                        or (Kind)Opcodes.BitOr or (Kind)Opcodes.BitAnd:
                        ExecuteBinaryOp((Opcodes)kind, exec);
                        break;
                    case (Kind)Opcodes.UnaryNot or (Kind)Opcodes.UnaryNeg:
                        ExecuteUnaryOp((Opcodes)kind, exec);
                        break;
                    case (Kind)Opcodes.LastArgToTop:
                        stack.MoveTo(stack.Count - 1 - new FuncArgsInfo((uint)op.operand).CountArgs(), stack.Count - 1);
                        ip = op.last;
                        break;
                    default:
                        // Natives, blocks and the rest: where nothing suspends or fails, the loop goes on after them.
                        status = ExecuteRare((Opcodes)code[ip], exec, frame);
                        goto changed;
                }

                exec.ip = ++ip;
            }
            while (ip >= first && ip <= last);

            return QES.SUCCESS;

        changed:
            if (!GoesOn(exec, status, waterline, out Frame now, out first, out last))
            {
                return status;
            }

            if (SameCode(now, frame))
            {
                frame = now;
                stack = exec.stack;
                locals = frame.locals.storage;
                ip = exec.ip;
                goto running;
            }

            frame = now;
            continue;

        entered:
            // A script function's frame has just been entered, and nothing else has changed: its whole code is the range.
            if (waterline == SingleStep)
            {
                return QES.SUCCESS;
            }

            Frame entered = exec.frames.Peek();
            first = -1;
            last = MAX_IP;
            if (SameCode(entered, frame))
            {
                frame = entered;
                stack = exec.stack;
                locals = frame.locals.storage;
                ip = exec.ip;
                goto running;
            }

            frame = entered;
        }
    }

    /// <summary>Whether two frames run the same code with the same constants, so that the positions read for one serve the other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameCode(Frame next, Frame frame) =>
        ReferenceEquals(next.bytecode, frame.bytecode) && ReferenceEquals(next.module, frame.module)
        && ReferenceEquals(next.constants, frame.constants);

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
