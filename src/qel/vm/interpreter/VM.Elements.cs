using System.Runtime.CompilerServices;

namespace qel;

// Reading or writing an element of a script list through variables, like `list[i]` or `list[i] = v`, pushes each
// variable, lets the list type's native take them off again and releases them. The variables keep their own hold all
// along, so those counts are never seen by anyone, and nothing else runs meanwhile: the short cut does the access alone.
// Whatever it does not handle, another kind of list or an index out of range, it leaves to the instructions.
public sealed partial class VM
{
    private const int NoElementAccess = -1;

    /// <summary>
    /// Runs "GetVar list; GetVar index; ArrIdx" or "GetVar value; GetVar list; GetVar index; ArrIdxW" at the position.
    /// Returns the position of the last byte executed, or <see cref="NoElementAccess"/> having changed nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ElementAccess(Frame frame, ValStack stack, byte[] code, int ip, int last)
    {
        if (ip + 6 > last || ip + 6 >= code.Length || (Opcodes)code[ip + 2] != Opcodes.GetVar)
        {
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

    /// <summary>The element of a script list that the index names, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Val? ElementOf(Val? array, Val? index)
    {
        if (array is not { type: GenericArrayTypeSymbol, _obj: ValList list } || index is null)
        {
            return null;
        }

        int i = (int)index._num;
        return (uint)i < (uint)list.Count ? list[i] : null;
    }
}
