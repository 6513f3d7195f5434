/*
 * Reads values by type from the object maps behind AdvertisingData and ShowAdsParams.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrum.VQZ.Advertising;

internal static class TypedLookup
{
    /// <summary>A value of another type counts as absent.</summary>
    public static bool TryGetTyped<T>(
        this IReadOnlyDictionary<string, object> map, string key, [MaybeNullWhen(false)] out T value)
    {
        // A missing key yields null, and null matches no type, so an entry stored as null counts
        // as absent too.
        if (map.GetValueOrDefault(key) is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }
}
