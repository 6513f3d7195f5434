/*
 * Estimates memory by walking instance fields through reflection. GetApproxMemSize sums FieldSize
 * over an object's fields, and FieldSize calls it back for the objects they refer to. Those calls
 * pass top as false, so that the static mem_history lasts for the whole walk; walks must therefore
 * not overlap.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvel.Core;

public static partial class Extensions
{
    /// <summary>
    /// Compares by reference, so equal but distinct objects both count.
    /// </summary>
    private static readonly HashSet<object> mem_history = new(ReferenceEqualityComparer.Instance);

    /// <summary>A rough count of the bytes in an object and in what it refers to, each object counted once.</summary>
    public static int GetApproxMemSize(this object? obj, int char_size = sizeof(char), bool top = true)
    {
        if (top)
        {
            mem_history.Clear();
        }

        if (obj is null)
        {
            return IntPtr.Size;
        }

        var fields = obj.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // Add gives false for an object already met, which counts as 0 and ends cycles.
        return mem_history.Add(obj) ? fields.Sum(field => FieldSize(field, obj, char_size)) : 0;
    }

    private static int FieldSize(FieldInfo field, object owner, int charSize)
    {
        var type = field.FieldType;
        if (type.IsValueType || type.IsPointer)
        {
            return SlotSize(type);
        }

        // The slot's pointer plus its content: with 8-byte pointers and 2-byte characters, "abc"
        // gives 8 + 6 = 14. The string[] case must precede Array, which would match it too.
        // Objects held in other arrays are not followed.
        return IntPtr.Size + field.GetValue(owner) switch
        {
            string[] texts => (IntPtr.Size + charSize) * texts.Length,
            Array array => SlotSize(array.GetType().GetElementType()!) * array.Length,
            string text => charSize * text.Length,
            null when type.IsArray || type == typeof(string) => 0,
            var other => other.GetApproxMemSize(charSize, top: false),
        };
    }

    private static int SlotSize(Type type)
    {
        try
        {
            return type.IsEnum ? sizeof(int) : type.IsValueType ? Marshal.SizeOf(type) : IntPtr.Size;
        }
        catch (ArgumentException)
        {
            // Generic and automatically laid out values have no marshalled size.
            return RuntimeHelpers.SizeOf(type.TypeHandle);
        }
    }
}
