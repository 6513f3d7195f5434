using System.Reflection;

namespace Quorvel.Core;

/// <summary>Tells an editor which texts a field may take.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringInList(params string[] list) : Attribute
{
    /// <summary>Takes the texts from a static method without arguments.</summary>
    public StringInList(Type type, string methodName) : this(Produce(type, methodName))
    {
    }

    public string[] List { get; } = list;

    private static string[] Produce(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, []);
        return method?.Invoke(null, null) is IEnumerable<string> texts
            ? [.. texts]
            : throw new ArgumentException($"{type.Name}.{methodName} is no static method that gives texts.", nameof(methodName));
    }
}
