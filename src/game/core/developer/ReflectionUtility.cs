/*
 * Looks members up on an object's run-time type. Fields and properties are gathered class by class
 * through Lineage, because a query on a derived type leaves out the private members of its base
 * classes. The lookups by name take the first match, or give null when there is none.
 */
using System.Reflection;

namespace Quorvel.Core;

/// <summary>Finds an object's members, public or not, instance or static.</summary>
public static class ReflectionUtility
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The most basic class comes first.</summary>
    public static IEnumerable<FieldInfo> GetAllFields(object target, Func<FieldInfo, bool> predicate) =>
        Lineage(target.GetType()).SelectMany(type => type.GetFields(Any | BindingFlags.DeclaredOnly)).Where(predicate);

    /// <summary>The most basic class comes first.</summary>
    public static IEnumerable<PropertyInfo> GetAllProperties(object target, Func<PropertyInfo, bool> predicate) =>
        Lineage(target.GetType()).SelectMany(type => type.GetProperties(Any | BindingFlags.DeclaredOnly)).Where(predicate);

    /// <summary>
    /// One query on the run-time type: inherited methods are included, but private ones of base
    /// classes are not.
    /// </summary>
    public static IEnumerable<MethodInfo> GetAllMethods(object target, Func<MethodInfo, bool> predicate) =>
        target.GetType().GetMethods(Any | BindingFlags.FlattenHierarchy).Where(predicate);

    /// <summary>
    /// If a base and a derived class both declare the name, the base's field wins, since it comes
    /// first.
    /// </summary>
    public static FieldInfo? GetField(object target, string name) => GetAllFields(target, Named(name)).FirstOrDefault();

    public static PropertyInfo? GetProperty(object target, string name) => GetAllProperties(target, Named(name)).FirstOrDefault();

    /// <summary>
    /// Overloads share a name, and only the first one found is returned.
    /// </summary>
    public static MethodInfo? GetMethod(object target, string name) => GetAllMethods(target, Named(name)).FirstOrDefault();

    private static Func<MemberInfo, bool> Named(string name) => member => member.Name == name;

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);
}
