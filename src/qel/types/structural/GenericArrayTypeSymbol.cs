using qel.marshall;

namespace qel;

/// <summary>An array of script values, kept in a <see cref="ValList"/>.</summary>
public sealed class GenericArrayTypeSymbol(Proxy<IType> item_type = default)
    : ArrayTypeSymbol("[]" + item_type.path, item_type), IEphemeral, IEquatable<GenericArrayTypeSymbol>
{
    public static ValList AsList(Val array) => array.PayloadAs<ValList>();

    public override void CreateArr(VM.Frame frame, ref Val val, IType type) => val.SetObj(ValList.New(frame.vm), type);

    public override void GetCount(VM.Frame frame, Val array, ref Val result, FieldSymbol field) =>
        result.SetNum(AsList(array).Count);

    public override ICoroutine? Add(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        AddTop(stack);
        return null;
    }

    /// <summary>What <see cref="Add"/> does: adds the value on top to the list below it, and lets go of both.</summary>
    internal static void AddTop(ValStack stack)
    {
        ValList list = AsList(stack.Peek(1));
        Val item = stack.Peek();
        if (item._refs == 1)
        {
            // The operand stack is the value's only holder: its hold passes to the list, which then has a value of its
            // own as if it had copied it, and no copy is made only for the original to be freed.
            stack.Dec();
            list.lst.Add(item);
        }
        else
        {
            list.Add(item);
            stack.PopRelease();
        }

        stack.PopRelease();
    }

    public override ICoroutine? ArrIdx(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        int index = PopIndex(stack);
        stack.ReplaceWith(1, AsList(stack.Peek())[index]);
        return null;
    }

    public override ICoroutine? ArrIdxW(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        int index = PopIndex(stack);
        AsList(stack.Peek())[index] = stack.Peek(1);
        stack.Drop(2);
        return null;
    }

    public override ICoroutine? RemoveAt(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        int index = PopIndex(stack);
        AsList(stack.Peek()).RemoveAt(index);
        stack.Drop(1);
        return null;
    }

    public override ICoroutine? IndexOf(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        ValList list = AsList(stack.Peek(1));
        int index = 0;
        while (index < list.Count && !list[index].IsValueEqual(stack.Peek()))
        {
            index++;
        }

        int found = index < list.Count ? index : -1;
        stack.Drop(2);
        stack.Push(Val.NewNum(frame.vm, found));
        return null;
    }

    public override ICoroutine? Clear(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        AsList(stack.Peek()).Clear();
        stack.Drop(1);
        return null;
    }

    public bool Equals(GenericArrayTypeSymbol? other) =>
        other == this || (other is not null && item_type.Equals(other.item_type));

    public override bool Equals(object? obj) => Equals(obj as GenericArrayTypeSymbol);

    public override int GetHashCode() => name.GetHashCode();

    public override uint ClassId() => ClassIds.Array;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref item_type);
        name = ctx.is_read ? "[]" + item_type.path : name;
    }
}
