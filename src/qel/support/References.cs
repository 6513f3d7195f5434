using System.Runtime.CompilerServices;

namespace qel;

internal static class References
{
    /// <summary>
    /// Stores a reference unless it is there already. Pools hand objects out last in, first out, so running code keeps
    /// putting the same objects in the same places, and comparing is much cheaper than the collector's write barrier.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Set<T>(ref T place, T value) where T : class?
    {
        if (place != value)
        {
            place = value;
        }
    }
}
