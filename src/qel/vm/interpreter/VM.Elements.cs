using System.Runtime.CompilerServices;

namespace qel;

// Reading or writing an element of a script list or a field of a script object through variables, like `list[i]`,
// `list[i] = v` or `obj.x`, pushes each variable, lets a native or an accessor take them off again and releases them.
// The variables keep their own hold all along, so those counts are never seen by anyone, and nothing else runs
// meanwhile: the short cut does the access alone. Whatever it does not handle, another kind of list or object, an
// accessor that a host put in place, or an index out of range, it leaves to the instructions.
public sealed partial class VM
{
    /// <summary>
    /// Pushes what GetAttr gives of a script field of a script object, a copy of its value, or of a script list's count,
    /// and says whether the field was one of those.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryPushField(ValStack stack, Val? obj, int index)
    {
        if (ScriptFieldValue(obj, index) is { } value)
        {
            Val copy = Val.New(this);
            copy.ValueCopyFrom(value);
            copy.RefMod(RefOp.USR_INC);
            stack.Push(copy);
            return true;
        }

        if (ListCount(obj, index) is int count)
        {
            stack.Push(Val.NewNumber(this, Types.Int, count));
            return true;
        }

        return false;
    }

    /// <summary>
    /// The value of a script field of a script object, which the machine may read, or with <paramref name="write"/>
    /// write, itself: null where the object, the member or its accessor is another kind.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Val? ScriptFieldValue(Val? obj, int index, bool write = false) =>
        FieldSlot(obj, index) is not { } slot
        || !(write
            ? ReferenceEquals(slot.Field.setter, FieldSymbolScript.ScriptSetter)
            : ReferenceEquals(slot.Field.getter, FieldSymbolScript.ScriptGetter))
            ? null
            : slot.Value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (FieldSymbol Field, Val Value)? FieldSlot(Val? obj, int index)
    {
        if (obj is not { type: ClassSymbolScript cls, _obj: ValList list } || cls._all_members is not { } members
            || (uint)index >= (uint)members.Count || members[index] is not FieldSymbolScript field
            || (uint)field.scope_idx >= (uint)list.Count)
        {
            return null;
        }

        return (field, list[field.scope_idx]);
    }

    /// <summary>
    /// The value that a script map holds at the key, the element of a list where <paramref name="index"/> is given: null
    /// where the map is another kind or holds no such key.
    /// </summary>
    internal static Val? MapValueOf(Val? map, Val? key, Val? index)
    {
        if (map is not { type: GenericMapTypeSymbol, _obj: ValMap values } || (index is null ? key : ElementOf(key, index)) is not { } found)
        {
            return null;
        }

        return values.TryGetValue(found, out Val? value) ? value : null;
    }

    /// <summary>Sets a value to a boolean given as its number, 1 or 0.</summary>
    internal static void SetFlag(Val value, double number) => value.SetNumber(Types.Bool, number);

    // Every kind of list has its count as this member.
    private const int CountMember = 3;

    /// <summary>
    /// The number of a field that the machine may read itself, a script field or the count of a script list: null where
    /// it is another kind, or a string.
    /// </summary>
    internal static double? FieldNumber(Val? obj, int index)
    {
        if (ScriptFieldValue(obj, index) is { } value)
        {
            return value.type == Types.String ? null : value._num;
        }

        return ListCount(obj, index);
    }

    /// <summary>The count of a script list where the member is its count, else null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int? ListCount(Val? obj, int index) =>
        index == CountMember && obj is { type: GenericArrayTypeSymbol, _obj: ValList list } ? list.Count : null;

    /// <summary>The value that a script map holds at a number, looked up with <paramref name="key"/> set to it: null as above.</summary>
    internal static Val? MapValueAt(Val? map, double number, Val key)
    {
        if (map is not { type: GenericMapTypeSymbol, _obj: ValMap values })
        {
            return null;
        }

        key._num = number;
        return values.TryGetValue(key, out Val? value) ? value : null;
    }

    /// <summary>
    /// The element of a script list, or the value of a script map, that the index or key names, as the indexing opcode
    /// reads it (a list only for an array's, a map only for a map's), or null.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Val? EntryOf(Opcodes indexing, Val? container, Val? key) =>
        indexing is Opcodes.ArrIdx or Opcodes.ArrIdxW ? ElementOf(container, key) : MapValueOf(container, key, null);

    /// <summary>The element of a script list that the index names, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Val? ElementOf(Val? array, Val? index)
    {
        if (array is not { type: GenericArrayTypeSymbol, _obj: ValList list } || index is null)
        {
            return null;
        }

        return ElementAt(array, index._num);
    }

    /// <summary>The element of a script list at a number, as an index in a value names it, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Val? ElementAt(Val? array, double index)
    {
        if (array is not { type: GenericArrayTypeSymbol, _obj: ValList list })
        {
            return null;
        }

        int i = (int)index;
        return (uint)i < (uint)list.Count ? list[i] : null;
    }
}
