/*
 * Carries out the array members on an IList<T> held in the value's _obj. Operands are popped from
 * the top down, and a result is wrapped in a new value and pushed, so the order of the pops must
 * match the order in which operands were pushed.
 */
namespace qel;

/// <summary>An array of host objects, kept in a host list and not counted.</summary>
public sealed class ArrayTypeSymbolT<T> : ArrayTypeSymbol
{
    /// <summary>Makes an empty list. There is one for each kind of element, and the newest array type's holds.</summary>
    public static Func<IList<T>>? Creator;

    public ArrayTypeSymbolT(string name, Proxy<IType> item_type, Func<IList<T>> creator) : base(name, item_type) =>
        Creator = creator;

    public ArrayTypeSymbolT(Proxy<IType> item_type, Func<IList<T>> creator) : this("[]" + item_type.path, item_type, creator)
    {
    }

    /// <summary>
    /// Creator is static and set by the constructor, so an array type for this T must have been
    /// built first, unless Creator was assigned directly.
    /// </summary>
    public override void CreateArr(VM.Frame frame, ref Val val, IType type) => val.SetObj(Creator!(), type);

    public override void GetCount(VM.Frame frame, Val array, ref Val result, FieldSymbol field) =>
        result.SetNum(AsList(array).Count);

    public override ICoroutine? Add(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        T item = PopItem(stack);
        PopList(stack).Add(item);
        return null;
    }

    public override ICoroutine? ArrIdx(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        int index = PopIndex(stack);
        T item = PopList(stack)[index];
        // Each read wraps the element in a new value, typed by whatever item_type resolves to at
        // that moment.
        stack.Push(Val.NewObj(frame.vm, item, item_type.Get()));
        return null;
    }

    public override ICoroutine? ArrIdxW(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        int index = PopIndex(stack);
        // C# evaluates the left side first, so the list is popped before the new item. With item,
        // list and 2 on the stack, the pops give 2, the list, then the item.
        PopList(stack)[index] = PopItem(stack);
        return null;
    }

    public override ICoroutine? RemoveAt(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        int index = PopIndex(stack);
        PopList(stack).RemoveAt(index);
        return null;
    }

    public override ICoroutine? IndexOf(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        T item = PopItem(stack);
        // The item is already off the stack, so the list is now on top. An absent item gives -1.
        stack.Push(Val.NewNum(frame.vm, PopList(stack).IndexOf(item)));
        return null;
    }

    public override ICoroutine? Clear(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        PopList(stack).Clear();
        return null;
    }

    private static IList<T> AsList(Val array) => (IList<T>)array._obj!;

    private static IList<T> PopList(ValStack stack) => AsList(stack.PopRelease());

    private static T PopItem(ValStack stack) => (T)stack.PopRelease()._obj!;
}
