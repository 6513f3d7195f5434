using System.Globalization;
namespace qel;

public sealed partial class VM
{
    public void HandleNew(Frame frame, ValStack stack, IType? type)
    {
        if (type is not ClassSymbol cls)
        {
            throw new InvalidOperationException("Not a class symbol: " + type);
        }

        Val val = Val.New(this);
        try
        {
            cls.creator!(frame, ref val, cls);
            stack.Push(val);
        }
        catch
        {
            val.Release();
            throw;
        }
    }

    /// <summary>Converts to int and to string; any other cast copies the value, and retypes it only by force.</summary>
    public void HandleTypeCast(ExecState exec, IType? type, bool force)
    {
        Val operand = exec.stack.Peek();
        Val result;
        if (type == Types.Int)
        {
            result = Val.NewNum(this, (long)operand._num);
        }
        else if (type == Types.String && operand.type != Types.String)
        {
            result = Val.NewStr(this, TextOf(operand._num));
        }
        else
        {
            result = operand.CloneValue();
            result.type = force ? type : operand.type;
        }

        ReplaceTop(exec.stack, result);
    }

    // The texts of the small whole numbers, made as they are first asked for: numbers that count things are
    // turned into text again and again.
    private readonly string?[] _smallNumbers = new string?[1024];

    /// <summary>The decimal text of a number, as the invariant culture writes it.</summary>
    private string TextOf(double number)
    {
        if (number >= 0 && number < _smallNumbers.Length && (int)number == number && !double.IsNegative(number))
        {
            return _smallNumbers[(int)number] ??= number.ToString(CultureInfo.InvariantCulture);
        }

        return number.ToString(CultureInfo.InvariantCulture);
    }

    public void HandleTypeAs(ExecState exec, IType? type)
    {
        Val operand = exec.stack.Peek();
        ReplaceTop(exec.stack, Types.Is(operand.type, type) ? operand.CloneValue() : Val.NewObj(this, null, Types.Any));
    }

    public void HandleTypeIs(ExecState exec, IType? type) => ReplaceTop(exec.stack, Types.Is(exec.stack.Peek().type, type));

    /// <summary>The instructions that create an object and fill it, which a module's init code runs too.</summary>
    private void Build(Opcodes opcode, int operand, Frame frame, ValStack stack)
    {
        switch (opcode)
        {
            case Opcodes.New:
                HandleNew(frame, stack, TypeAt(frame, operand));
                break;
            case Opcodes.SetAttrInplace:
                SetAttrInplace(frame, stack, operand);
                break;
            case Opcodes.ArrAddInplace:
                AddInplace<ArrayTypeSymbol>(frame, stack, operands: 1);
                break;
            case Opcodes.MapAddInplace:
                AddInplace<MapTypeSymbol>(frame, stack, operands: 2);
                break;
            default:
                throw NotSupported(opcode);
        }
    }

    /// <summary>
    /// Reads or writes an element through the container type's own natives; what they report is ignored. A script map
    /// is read and written here directly, as its natives would.
    /// </summary>
    private static void Index(Opcodes opcode, Frame frame, ValStack stack)
    {
        if (opcode is Opcodes.MapIdx or Opcodes.MapIdxW && stack.Peek(1) is { type: GenericMapTypeSymbol, _obj: ValMap map })
        {
            IndexMap(opcode, map, stack);
            return;
        }

        FuncSymbolNative native = opcode switch
        {
            Opcodes.ArrIdx => ((ArrayTypeSymbol)stack.Peek(1).type!).FuncArrIdx,
            Opcodes.ArrIdxW => ((ArrayTypeSymbol)stack.Peek(1).type!).FuncArrIdxW,
            Opcodes.MapIdx => ((MapTypeSymbol)stack.Peek(1).type!).FuncMapIdx,
            _ => ((MapTypeSymbol)stack.Peek(1).type!).FuncMapIdxW,
        };
        CallNative(frame, stack, native, 0, out _, out _);
    }

    private static void IndexMap(Opcodes opcode, ValMap map, ValStack stack)
    {
        if (opcode == Opcodes.MapIdx)
        {
            stack.ReplaceWith(2, map[stack.Peek()]);
            return;
        }

        map[stack.Peek()] = stack.Peek(2);
        stack.Drop(3);
    }

    private static ClassSymbol ClassOf(Val obj) => (ClassSymbol)obj.type!;

    private static FieldSymbol FieldOf(Val obj, int index) => (FieldSymbol)ClassOf(obj)._all_members![index];

    private static void ReplaceTop(ValStack stack, Val val)
    {
        stack.PopRelease();
        stack.Push(val);
    }

    private void GetAttr(Frame frame, ValStack stack, int index)
    {
        Val obj = stack.Peek();
        FieldSymbol field = FieldOf(obj, index);
        Val result = Val.New(this);
        field.getter!(frame, obj, ref result, field);
        result.RefMod(RefOp.USR_INC);
        ReplaceTop(stack, result);
    }

    private static void RefAttr(Frame frame, ValStack stack, int index)
    {
        Val obj = stack.Peek();
        FieldSymbol field = FieldOf(obj, index);
        field.getref!(frame, obj, out Val member, field);
        stack.ReplaceWith(1, member);
    }

    private static void SetAttr(Frame frame, ValStack stack, int index)
    {
        Val obj = stack.Peek();
        FieldSymbol field = FieldOf(obj, index);
        field.setter!(frame, ref obj, stack.Peek(1), field);
        stack.Drop(2);
    }

    private static void SetAttrInplace(Frame frame, ValStack stack, int index)
    {
        Val obj = stack.Peek(1);
        FieldSymbol field = FieldOf(obj, index);
        field.setter!(frame, ref obj, stack.Peek(), field);
        stack.PopRelease();
    }

    /// <summary>Calls the container's first member, "Add", with the operands above it, and leaves the container.</summary>
    private static void AddInplace<TType>(Frame frame, ValStack stack, int operands) where TType : ClassSymbol
    {
        Val container = stack.Peek(operands);
        var add = (FuncSymbolNative)((TType)container.type!)._all_members![0];
        container.Retain();
        CallNative(frame, stack, add, 0, out _, out _);
        stack.Push(container);
    }
}
