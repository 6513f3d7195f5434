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
        // Inside a single step, a block or a defer that it runs takes single steps too, and so do the functions they call.
        int steps = _stepping ? SingleStep : waterline;
        QES status = QES.SUCCESS;
        while (status == QES.SUCCESS && exec.regions.Count > waterline)
        {
            status = Advance(exec, steps);
        }

        return status;
    }

    /// <summary>
    /// One step: a tick of what the execution waits on, the end of a region, or one instruction. A block that it ticks
    /// runs its body one instruction at a time as well.
    /// </summary>
    public QES ExecuteOnce(ExecState exec)
    {
        bool outer = _stepping;
        _stepping = true;
        try
        {
            return Advance(exec, SingleStep);
        }
        finally
        {
            _stepping = outer;
        }
    }

    /// <summary>Whether a single step is under way.</summary>
    private bool _stepping;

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
    /// Runs the position's <see cref="Op"/>, and goes on while the position stays in the range; after a call or a return
    /// it goes on in the frame now on top. Each fused kind has its case in the first switch, and where it gives up, the
    /// one path to the instruction alone; each instruction that loops and calls are made of has its case in the second,
    /// and the others are left to <see cref="ExecuteRare"/>.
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
            dispatch:
                if (op.kind == Kind.Alone)
                {
                    goto alone;
                }

                switch (op.kind)
                {
                    case Kind.Unread:
                        op = Recogniser.Read(code, ip, known);
                        goto dispatch;
                    case Kind.NoInstruction:
                        throw NotSupported(op.opcode);
                    case Kind.Formula:
                        Formula formula = op.formula!;
                        if (op.reach > last || !formula.TryRun(locals, out double result))
                        {
                            goto giveUp;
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
                                    goto giveUp;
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
                                ip = code.Length - EXIT_OFFSET;
                                if (LeavesNext(code, ip, first, last))
                                {
                                    frame.origin_stack!.Push(ReturnedNumber(exec, frame, formula.type, result));
                                    exec.ip = ip + 1;
                                    status = ExitFrame(exec, frame);
                                    goto changed;
                                }

                                frame.origin_stack!.Push(Val.NewNumber(this, formula.type, result));
                                break;
                        }

                        break;
                    case Kind.VariableOnTop:
                        if (op.reach > last || stack.Count == 0 || locals[op.slot] is not { } right
                            || (op.operand == (int)Opcodes.Add && right.type == Types.String && stack.Peek().type == Types.String))
                        {
                            goto giveUp;
                        }

                        Calculate((Opcodes)op.operand, stack, right._num);
                        ip = op.last;
                        break;
                    case Kind.NumberOnTop:
                        if (op.reach > last || stack.Count == 0)
                        {
                            goto giveUp;
                        }

                        Calculate((Opcodes)op.operand, stack, op.number);
                        ip = op.last;
                        break;
                    case Kind.ReadEntry:
                        if (op.reach > last || EntryOf((Opcodes)op.operand2, locals[op.slot], locals[op.slot2]) is not { } entry)
                        {
                            goto giveUp;
                        }

                        stack.PushRetain(entry);
                        ip = op.last;
                        break;
                    case Kind.WriteEntry:
                        if (op.reach > last || locals[op.slot] is not { } written
                            || EntryOf((Opcodes)op.operand2, locals[op.slot2], locals[op.operand]) is not { } place)
                        {
                            goto giveUp;
                        }

                        place.Assign(written);
                        ip = op.last;
                        break;
                    case Kind.StoreEntry:
                        if (op.reach > last || stack.Count == 0 || EntryOf((Opcodes)op.operand2, locals[op.slot], locals[op.slot2]) is not { } stored)
                        {
                            goto giveUp;
                        }

                        stored.Assign(stack.Peek());
                        stack.PopRelease();
                        ip = op.last;
                        break;
                    case Kind.Append:
                        if (op.reach > last || locals[op.slot] is not { type: GenericArrayTypeSymbol, _obj: ValList appended }
                            || (op.operand < 0 && locals[op.slot2] is null))
                        {
                            goto giveUp;
                        }

                        // The constant's new value goes into the list itself, as its copy would.
                        appended.lst.Add(op.operand < 0 ? locals[op.slot2]!.CloneValue() : frame.constants![op.operand].ToVal(this));
                        ip = op.last;
                        break;
                    case Kind.ReadField:
                        if (op.reach > last || !TryPushField(stack, locals[op.slot], op.operand))
                        {
                            goto giveUp;
                        }

                        ip = op.last;
                        break;
                    case Kind.WriteField:
                        if (op.reach > last || ScriptFieldValue(locals[op.slot], op.operand, write: true) is not { } target)
                        {
                            goto giveUp;
                        }

                        target.Assign(stack.Peek());
                        stack.PopRelease();
                        ip = op.last;
                        break;
                    case Kind.ReturnVariable:
                        if (op.reach > last || locals[op.slot] is not { } returned)
                        {
                            goto giveUp;
                        }

                        ip = code.Length - EXIT_OFFSET;
                        if (LeavesNext(code, ip, first, last))
                        {
                            if (returned._refs == 1)
                            {
                                ReturnVariable(exec, frame, op.slot, returned);
                            }
                            else
                            {
                                frame.origin_stack!.PushRetain(returned);
                            }

                            exec.ip = ip + 1;
                            status = ExitFrame(exec, frame);
                            goto changed;
                        }

                        frame.origin_stack!.PushRetain(returned);
                        break;
                    case Kind.CallVariable:
                        if (op.reach > last || locals[op.slot] is not { _obj: FuncPtr { native: null } ptr })
                        {
                            goto giveUp;
                        }

                        exec.ip = op.last;
                        CallScript(exec, frame, ptr, op.word, waterline != SingleStep);
                        goto entered;
                    case Kind.CallBelow:
                        int below = stack.Count - 1 - new FuncArgsInfo(op.word).CountArgs();
                        if (op.reach > last || below < 0 || stack.storage[below] is not { _obj: FuncPtr { native: null } called } callee)
                        {
                            goto giveUp;
                        }

                        exec.ip = op.last;
                        CallBelow(exec, frame, callee, called, op.word, waterline != SingleStep);
                        goto entered;
                    case Kind.CallVariables:
                        if (op.reach > last || locals[op.slot] is not { } passed
                            || (op.operand2 == 2 && locals[op.slot2] is null) || stack.Count + op.operand2 > stack.storage.Length)
                        {
                            goto giveUp;
                        }

                        exec.ip = op.last;
                        CallWithVariables(exec, frame, op.operand, op.word, op.operand2, passed, op.operand2 == 2 ? locals[op.slot2] : null);
                        goto entered;
                    case Kind.CountBack:
                        if (op.reach > last)
                        {
                            goto giveUp;
                        }

                        locals[op.slot]!._num += op.opcode == Opcodes.Inc ? 1 : -1;
                        ip = op.operand;
                        break;
                    default:
                        throw new InvalidOperationException("No case for the kind " + op.kind);
                }

                goto next;

            alone:
                switch (op.opcode)
                {
                    case Opcodes.Constant:
                        stack.Push(frame.constants![op.operand].ToVal(this));
                        ip = op.last;
                        break;
                    case Opcodes.GetVar or Opcodes.GetFuncFromVar:
                        stack.PushRetain(locals[op.slot]!);
                        ip = op.last;
                        break;
                    case Opcodes.SetVar:
                        SetVar(frame, op.slot, stack);
                        ip = op.last;
                        break;
                    case Opcodes.ArgVar:
                        frame.SetLocal(op.slot, PopArgument(exec, stack));
                        ip = op.last;
                        break;
                    case Opcodes.Inc:
                        locals[op.slot]!._num++;
                        ip = op.last;
                        break;
                    case Opcodes.Dec:
                        locals[op.slot]!._num--;
                        ip = op.last;
                        break;
                    case Opcodes.Add or Opcodes.Sub or Opcodes.Mul or Opcodes.Div or Opcodes.Mod
                        or Opcodes.LT or Opcodes.LTE or Opcodes.GT or Opcodes.GTE:
                        if (op.opcode == Opcodes.Add && AreStrings(stack))
                        {
                            Concatenate(stack);
                        }
                        else
                        {
                            Calculate(op.opcode, stack, stack.PopRelease()._num);
                        }

                        break;
                    case Opcodes.Jump:
                        ip = op.operand;
                        break;
                    case Opcodes.JumpZ:
                        ip = stack.PopRelease().bval ? op.last : op.operand;
                        break;
                    case Opcodes.JumpPeekZ:
                        ip = stack.Peek().bval ? op.last : op.operand;
                        break;
                    case Opcodes.JumpPeekNZ:
                        ip = stack.Peek().bval ? op.operand : op.last;
                        break;
                    case Opcodes.InitFrame:
                        InitFrame(frame, op.operand, stack);
                        ip = op.last;
                        break;
                    case Opcodes.ReturnVal:
                        ReturnValues(frame, op.operand, stack);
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
                        GetAttr(frame, stack, op.operand);
                        ip = op.last;
                        break;
                    case Opcodes.SetAttr:
                        SetAttr(frame, stack, op.operand);
                        ip = op.last;
                        break;
                    case Opcodes.ArrIdx or Opcodes.ArrIdxW or Opcodes.MapIdx or Opcodes.MapIdxW:
                        Index(op.opcode, frame, stack);
                        break;
                    case Opcodes.Pop:
                        stack.PopRelease();
                        break;
                    case Opcodes.Call:
                        exec.ip = op.last;
                        CallLocal(exec, frame, op.operand, op.word, waterline != SingleStep);
                        goto entered;
                    case Opcodes.CallMethod or Opcodes.CallMethodVirt or Opcodes.CallMethodIface:
                        exec.ip = op.last;
                        CallMethod(op.opcode, exec, frame, op.operand, op.operand2, op.word, waterline != SingleStep);
                        goto entered;
                    case Opcodes.CallPtr:
                        exec.ip = op.last;
                        status = CallPtr(exec, frame, op.word, waterline != SingleStep);
                        goto changed;
                    case Opcodes.ExitFrame:
                        status = ExitFrame(exec, frame);
                        goto changed;
                    case Opcodes.CallNative or Opcodes.CallMethodNative:
                        exec.ip = op.last;
                        if (op.opcode == Opcodes.CallMethodNative && op.operand == 0 && op.word == 1
                            && stack.Peek(1).type is GenericArrayTypeSymbol)
                        {
                            // A script list's first member, Add, which neither suspends nor fails: run as it is, not
                            // looked up and called through the host's interface.
                            GenericArrayTypeSymbol.AddTop(stack);
                            ip = op.last;
                            break;
                        }

                        FuncSymbolNative native = op.opcode == Opcodes.CallNative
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
                    case Opcodes.Equal or Opcodes.NotEqual or Opcodes.And or Opcodes.Or
                        or Opcodes.BitOr or Opcodes.BitAnd:
                        ExecuteBinaryOp(op.opcode, exec);
                        break;
                    case Opcodes.UnaryNot or Opcodes.UnaryNeg:
                        ExecuteUnaryOp(op.opcode, exec);
                        break;
                    case Opcodes.LastArgToTop:
                        stack.MoveTo(stack.Count - 1 - new FuncArgsInfo(op.word).CountArgs(), stack.Count - 1);
                        ip = op.last;
                        break;
                    default:
                        status = ExecuteRare(op, exec, frame);
                        goto changed;
                }

            next:
                exec.ip = ++ip;
                continue;

            giveUp:
                op = ref GiveUp(op.kind, ops, code, ip, last);
                goto dispatch;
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

    /// <summary>
    /// Returns the value of a variable that only the leaving frame holds. Where the frame is about to be cleared for the
    /// next call at its depth, its hold passes to the caller: no one can see the frame again.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ReturnVariable(ExecState exec, Frame frame, int slot, Val returned)
    {
        if (exec.KeepsAlone(frame))
        {
            Val?[] locals = frame.locals.storage;
            locals[slot] = null;
            frame.origin_stack!.Push(returned);
        }
        else
        {
            frame.origin_stack!.PushRetain(returned);
        }
    }

    /// <summary>
    /// The number that a frame returns as it leaves: where the frame is about to be cleared for the next call at its
    /// depth, one of its own numbers that would go back to the pool then serves, since no one can see the frame again.
    /// </summary>


    /// <summary>
    /// The number that a frame returns as it leaves: where the frame is about to be cleared for the next call at its
    /// depth, one of its own numbers that it would keep as a spare or give back to the pool then serves, since no one
    /// can see the frame again; else one of its spares, if it has one.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Val ReturnedNumber(ExecState exec, Frame frame, IType? type, double number)
    {
        if (!exec.KeepsAlone(frame) || frame.TakeSurplus() is not { } surplus)
        {
            return frame.NewNumber(type, number);
        }

        surplus.SetNumber(type, number);
        return surplus;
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

    /// <summary>
    /// The instructions that <see cref="Run"/> leaves to others, each with its one case here but for those that build
    /// an object, which a module's init code runs too (<see cref="Build"/>). Where nothing suspends or fails, the main
    /// loop goes on after them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private QES ExecuteRare(in Op op, ExecState exec, Frame frame)
    {
        Opcodes opcode = op.opcode;
        ValStack stack = exec.stack;
        exec.ip = op.last;
        switch (opcode)
        {
            case Opcodes.CallMethodIfaceNative:
                var iface = (InterfaceSymbol)TypeAt(frame, op.operand2)!;
                return InvokeNative(exec, frame, (FuncSymbolNative)iface.members[op.operand], op.word);
            case Opcodes.CallFunc:
                return CallFunc(exec, frame, FuncAt(frame, op.operand), op.word);
            case Opcodes.Block:
                exec.ip = op.reach;
                exec.coroutine = VisitBlock(exec, frame, exec.regions.Peek().defer_support);
                return exec.coroutine is null ? Step(exec) : QES.SUCCESS;
            case Opcodes.DeclVar:
                DeclVar(frame, op.slot, TypeAt(frame, op.operand));
                break;
            case Opcodes.ArgRef:
                frame.SetLocal(op.slot, PopReference(stack));
                break;
            case Opcodes.SetGVar:
                SetGlobal(frame.module!, op.operand, stack);
                break;
            case Opcodes.GetGVar:
                stack.PushRetain(frame.module!.gvars[op.operand]);
                break;
            case Opcodes.DefArg:
                bool useDefault = new FuncArgsInfo((uint)frame.locals.Peek()._num).IsDefaultArgUsed(op.operand);
                exec.ip = useDefault ? op.last : op.operand2;
                break;
            case Opcodes.GetFunc:
                FuncSymbolScript func = FuncAt(frame, op.operand);
                PushFuncPtr(stack, func.signature).Init(func._module, func.ip_addr);
                break;
            case Opcodes.GetFuncNative:
                FuncSymbolNative native = types.nfunc_index[op.operand];
                PushFuncPtr(stack, native.signature).Init(native);
                break;
            case Opcodes.Lambda:
                PushFuncPtr(stack, Types.Any).Init(frame, op.last + 1);
                exec.ip = op.last + op.operand;
                break;
            case Opcodes.UseUpval:
                ((FuncPtr)stack.Peek()._obj!).Capture(op.slot2, frame.locals[op.slot]);
                break;
            case Opcodes.TypeCast:
                HandleTypeCast(exec, TypeAt(frame, op.operand), force: op.operand2 == 1);
                break;
            case Opcodes.TypeAs:
                HandleTypeAs(exec, TypeAt(frame, op.operand));
                break;
            case Opcodes.TypeIs:
                HandleTypeIs(exec, TypeAt(frame, op.operand));
                break;
            case Opcodes.Typeof:
                stack.Push(Val.NewObj(this, TypeAt(frame, op.operand), Types.ClassType));
                break;
            case Opcodes.RefAttr:
                RefAttr(frame, stack, op.operand);
                break;
            default:
                Build(opcode, op.operand, frame, stack);
                break;
        }

        return Step(exec);
    }

    private static QES Step(ExecState exec)
    {
        exec.ip++;
        return QES.SUCCESS;
    }

    private static IType? TypeAt(Frame frame, int constant) => frame.constants![constant].itype.Get();

    private static FuncSymbolScript FuncAt(Frame frame, int constant) => (FuncSymbolScript)frame.constants![constant].inamed.Get()!;

    private static InvalidDataException NotSupported(Opcodes opcode) => new("Not supported opcode: " + opcode);
}
