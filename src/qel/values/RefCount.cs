/*
 * Moves a counter through one cycle: Pooled, 1 at HandOut, up and down with Retain and Release,
 * then from 0 back to Pooled with Free. Each step checks the state it starts from and throws
 * before changing the count. Release only reports that 0 was reached; freeing and pooling are left
 * to the caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace qel;

/// <summary>The counting rules that values, containers, frames and function values share.</summary>
internal static class RefCount
{
    /// <summary>The count of an object that lies in its pool.</summary>
    public const int Pooled = -1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Retain(ref int refs)
    {
        if (refs == Pooled)
        {
            ThrowMisuse(refs);
        }

        refs++;
    }

    /// <summary>True when the last holder has let go.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Release(ref int refs)
    {
        // Rejects 0 and Pooled alike. From 2 the count drops to 1 and the result is false; from 1
        // it drops to 0 and the result is true.
        if (refs <= 0)
        {
            ThrowMisuse(refs);
        }

        return --refs == 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void HandOut(ref int refs)
    {
        if (refs != Pooled)
        {
            Throw("Expected to be released, refs ", refs);
        }

        refs = 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Free(ref int refs, string complaint = "Freeing invalid object, refs ")
    {
        if (refs != 0)
        {
            Throw(complaint, refs);
        }

        refs = Pooled;
    }

    [DoesNotReturn]
    private static void ThrowMisuse(int refs) =>
        throw new InvalidOperationException(refs == 0 ? "Double free(0)" : "Invalid state(-1)");

    [DoesNotReturn]
    private static void Throw(string complaint, int refs) => throw new InvalidOperationException($"{complaint}{refs}");
}
