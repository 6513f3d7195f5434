using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quorvel.Playtest;

/// <summary>Runs code against freshly loaded copies of our assemblies, so that every static starts anew.</summary>
public static class Isolation
{
    /// <summary>What the function captures is copied in, and its result out. Framework objects are shared.</summary>
    /// <remarks>
    /// The copies stay in memory. Code that can be unloaded is compiled without tiers and under one lock, which makes a
    /// test run several times as long.
    /// </remarks>
    public static T Run<T>(Func<T> function)
    {
        var home = AssemblyLoadContext.GetLoadContext(typeof(Isolation).Assembly)!;
        var context = new FreshContext();
        try
        {
            var result = ((Delegate)new Courier(context).Carry(function)!).DynamicInvoke();
            return (T)new Courier(home).Carry(result)!;
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
        {
            // A failure of ours is a type of the other context, which the caller could not catch.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(
                failure.GetType().Name == nameof(PlaytestFailure)
                    ? new PlaytestFailure($"{failure.Message}\n{failure.StackTrace}")
                    : failure);
            throw;
        }
    }

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Quorvel.", StringComparison.Ordinal);

    private sealed class FreshContext : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }

    /// <summary>Rebuilds objects from the types of another context.</summary>
    private sealed class Courier(AssemblyLoadContext destination)
    {
        private const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private readonly Dictionary<object, object> _carried = new(ReferenceEqualityComparer.Instance);

        public object? Carry(object? value) => value switch
        {
            null => null,
            _ when _carried.TryGetValue(value, out var copy) => copy,
            Delegate callback => CarryDelegate(callback),
            Type type => Twin(type),
            _ when Twin(value.GetType()) == value.GetType() => value,
            Array array => CarryArray(array),
            _ => CarryFields(value),
        };

        private Type Twin(Type type) => type switch
        {
            { IsArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
            { IsConstructedGenericType: true } =>
                Twin(type.GetGenericTypeDefinition()).MakeGenericType(Array.ConvertAll(type.GenericTypeArguments, Twin)),
            _ when IsOurs(type.Assembly.GetName()) =>
                destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!)!,
            _ => type,
        };

        private Delegate CarryDelegate(Delegate callback)
        {
            var method = Twin(callback.Method.DeclaringType!)
                .GetMethods(Declared | BindingFlags.Static)
                .Single(each => each.MetadataToken == callback.Method.MetadataToken);
            if (callback.Method.IsGenericMethod)
            {
                method = method.MakeGenericMethod(Array.ConvertAll(callback.Method.GetGenericArguments(), Twin));
            }

            return method.CreateDelegate(Twin(callback.GetType()), Carry(callback.Target));
        }

        private Array CarryArray(Array array)
        {
            var copy = Array.CreateInstanceFromArrayType(Twin(array.GetType()), array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(Carry(array.GetValue(i)), i);
            }

            return copy;
        }

        private object CarryFields(object value)
        {
            var copy = _carried[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
            for (var type = value.GetType(); type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(Declared))
                {
                    Twin(type).GetField(field.Name, Declared)!.SetValue(copy, Carry(field.GetValue(value)));
                }
            }

            return copy;
        }
    }
}
