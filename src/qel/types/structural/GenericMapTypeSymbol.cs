/*
 * Carries out the map members on a ValMap held by the value. Most methods read their operands in
 * place with Peek and drop them only after the map has been used, so the stack still holds them
 * meanwhile. Iteration starts with GetEnumerator, then alternates EnumeratorNext with
 * EnumeratorCurrent on the enumerator it produced.
 */
using qel.marshall;

namespace qel;

/// <summary>A map of script values, kept in a <see cref="ValMap"/>.</summary>
public sealed class GenericMapTypeSymbol(Proxy<IType> key_type = default, Proxy<IType> val_type = default)
    : MapTypeSymbol(key_type, val_type), IEphemeral, IEquatable<GenericMapTypeSymbol>
{
    public static ValMap AsMap(Val map) => map.PayloadAs<ValMap>();

    public override void CreateMap(VM.Frame frame, ref Val val, IType type) => val.SetObj(ValMap.New(frame.vm), type);

    public override void GetCount(VM.Frame frame, Val map, ref Val result, FieldSymbol field) => result.SetNum(AsMap(map).Count);

    /// <summary>
    /// Each read makes a new enumerator with its own position; enumerator_type is what gives the
    /// result its Next and Current members.
    /// </summary>
    public override void GetEnumerator(VM.Frame frame, Val map, ref Val result, FieldSymbol field) =>
        result.SetObj(new ValMap.Enumerator(AsMap(map)), enumerator_type);

    public override ICoroutine? Add(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        // The value is on top, the key below it and the map deepest. MapIdxW has another order, so
        // the Peek depths are not interchangeable.
        AsMap(stack.Peek(2))[stack.Peek(1)] = stack.Peek();
        stack.Drop(3);
        return null;
    }

    public override ICoroutine? MapIdx(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        // The key and the map are both replaced by the one value found.
        stack.ReplaceWith(2, AsMap(stack.Peek(1))[stack.Peek()]);
        return null;
    }

    public override ICoroutine? MapIdxW(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        AsMap(stack.Peek(1))[stack.Peek()] = stack.Peek(2);
        stack.Drop(3);
        return null;
    }

    public override ICoroutine? Remove(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        AsMap(stack.Peek(1)).Remove(stack.Peek());
        stack.Drop(2);
        return null;
    }

    public override ICoroutine? Contains(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        bool found = AsMap(stack.Peek(1)).ContainsKey(stack.Peek());
        stack.Drop(2);
        stack.Push(Val.NewBool(frame.vm, found));
        return null;
    }

    public override ICoroutine? TryGet(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        bool found = AsMap(stack.Peek(1)).TryGetValue(stack.Peek(), out Val? value);
        // The found value is retained before the drop, because letting go of the map could
        // otherwise free it. That hold goes to the stack with Push, which is why PushRetain is not
        // used.
        value?.Retain();
        stack.Drop(2);
        // A missing key still leaves two results, an empty value and false, so the stack depth is
        // the same either way.
        stack.Push(value ?? Val.New(frame.vm));
        stack.Push(Val.NewBool(frame.vm, found));
        return null;
    }

    public override ICoroutine? Clear(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        AsMap(stack.Peek()).Clear();
        stack.Drop(1);
        return null;
    }

    public override void EnumeratorNext(VM.Frame frame, Val enumerator, ref Val result, FieldSymbol field) =>
        result.SetBool(((ValMap.Enumerator)enumerator._obj!).MoveNext());

    public override ICoroutine? EnumeratorCurrent(VM.Frame frame, ValStack stack, FuncArgsInfo args, ref QES status)
    {
        // The enumerator is kept in a local because its stack slot is overwritten next. The stack
        // goes from enumerator to value, then to value and key.
        var entries = (ValMap.Enumerator)stack.Peek()._obj!;
        stack.ReplaceWith(1, (Val)entries.Value);
        stack.PushRetain((Val)entries.Key);
        return null;
    }

    public bool Equals(GenericMapTypeSymbol? other) =>
        other == this || (other is not null && key_type.Equals(other.key_type) && val_type.Equals(other.val_type));

    public override bool Equals(object? obj) => Equals(obj as GenericMapTypeSymbol);

    /// <summary>
    /// The name follows the key and value types, and Sync rewrites it on reading, so read an
    /// instance before using it as a hash key.
    /// </summary>
    public override int GetHashCode() => name.GetHashCode();

    public override uint ClassId() => ClassIds.Map;

    public override void Sync(SyncContext ctx)
    {
        Marshall.Sync(ctx, ref key_type);
        Marshall.Sync(ctx, ref val_type);
        // An instance made with default proxies is named "[]" until this rebuilds the name, so
        // both types must be read first.
        name = ctx.is_read ? NameOf(key_type, val_type) : name;
    }
}
