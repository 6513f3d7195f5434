using System.Runtime.CompilerServices;

namespace qel;

// Reading or writing an element of a script list or a field of a script object through variables, like `list[i]`,
// `list[i] = v` or `obj.x`, pushes each variable, lets a native or an accessor take them off again and releases them.
// The variables keep their own hold all along, so those counts are never seen by anyone, and nothing else runs
// meanwhile: the short cut does the access alone. Whatever it does not handle, another kind of list or object, an
// accessor that a host put in place, or an index out of range, it leaves to the instructions.
public sealed partial class VM
{
    private const int NoElementAccess = -1;

    /// <summary>
    /// Runs "GetVar list; GetVar index; ArrIdx", "GetVar value; GetVar list; GetVar index; ArrIdxW", "GetVar object;
    /// GetAttr field" or "GetVar object; SetAttr field" at the position.
    /// Returns the position of the last byte executed, or <see cref="NoElementAccess"/> having changed nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int ElementAccess(Frame frame, ValStack stack, byte[] code, int ip, int last)
    {
        if (ip + 6 > last || ip + 6 >= code.Length)
        {
            return NoElementAccess;
        }

        switch ((Opcodes)code[ip + 2])
        {
            case Opcodes.GetAttr:
                return ReadField(frame.locals.storage[code[ip + 1]], stack, code, ip);
            case Opcodes.SetAttr:
                return WriteField(frame.locals.storage[code[ip + 1]], stack, code, ip);
            case not Opcodes.GetVar:
                return NoElementAccess;
        }

        return (Opcodes)code[ip + 4] switch
        {
            Opcodes.ArrIdx => ReadElement(frame.locals.storage, stack, code, ip),
            Opcodes.GetVar when (Opcodes)code[ip + 6] == Opcodes.ArrIdxW => WriteElement(frame.locals.storage, code, ip),
            _ => NoElementAccess,
        };
    }

    private static int ReadElement(Val?[] locals, ValStack stack, byte[] code, int ip)
    {
        if (ElementOf(locals[code[ip + 1]], locals[code[ip + 3]]) is not { } element)
        {
            return NoElementAccess;
        }

        stack.PushRetain(element);
        return ip + 4;
    }

    private static int WriteElement(Val?[] locals, byte[] code, int ip)
    {
        if (locals[code[ip + 1]] is not { } value || ElementOf(locals[code[ip + 3]], locals[code[ip + 5]]) is not { } element)
        {
            return NoElementAccess;
        }

        element.Assign(value);
        return ip + 6;
    }

    /// <summary>"GetVar object; GetAttr field" of a script field: a copy of the field's value goes onto the stack.</summary>
    private int ReadField(Val? obj, ValStack stack, byte[] code, int ip)
    {
        if (ScriptFieldValue(obj, FieldIndex(code, ip)) is not { } value)
        {
            return NoElementAccess;
        }

        Val copy = Val.New(this);
        copy.ValueCopyFrom(value);
        copy.RefMod(RefOp.USR_INC);
        stack.Push(copy);
        return ip + 4;
    }

    /// <summary>"GetVar object; SetAttr field" of a script field: the value on the stack goes into the field.</summary>
    private static int WriteField(Val? obj, ValStack stack, byte[] code, int ip)
    {
        if (ScriptFieldValue(obj, FieldIndex(code, ip), write: true) is not { } field)
        {
            return NoElementAccess;
        }

        field.Assign(stack.Peek());
        stack.PopRelease();
        return ip + 4;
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

    /// <summary>The member that the instruction after "GetVar object" names.</summary>
    private static int FieldIndex(byte[] code, int ip) => code[ip + 3] | (code[ip + 4] << 8);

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

    /// <summary>The value of a map term, and the one that a formula's map ending writes: the key as <see cref="Formula.MapKey"/> encodes it.</summary>
    internal static Val? MapTarget(Val?[] locals, int map, int key) =>
        MapValueOf(locals[map], locals[key & 0xFF], (key & (1 << 16)) != 0 ? locals[(key >> 8) & 0xFF] : null);

    /// <summary>The element of a script list that the index names, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Val? ElementOf(Val? array, Val? index)
    {
        if (array is not { type: GenericArrayTypeSymbol, _obj: ValList list } || index is null)
        {
            return null;
        }

        int i = (int)index._num;
        return (uint)i < (uint)list.Count ? list[i] : null;
    }
}
