/*
 * Builds a second object tree in two passes, both run by the constructor. CopyNode first walks
 * down from the root, creates each object, transform and component, and records original and twin
 * in _copies. CopyFields then fills the components through reflection, with CopyValue deciding for
 * each reference whether it is re-pointed, shared, copied or dropped. The passes can't be merged:
 * a component may refer to one further down the tree, whose twin must already exist. Afterwards
 * Copy looks up the twin of an original.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvel.Engine;

/// <summary>
/// Deep-copies an object tree. References that lead inside the tree are re-pointed; assets, other trees and framework
/// objects are shared; arrays, collections and our own plain objects are copied. Structs are copied as they are.
/// </summary>
internal sealed class TreeCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = [];

    /// <summary>
    /// Keyed by identity, so two objects that merely compare equal keep separate twins. Plain
    /// objects join during the second pass.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _originals = [];

    public TreeCopier(SceneObject root)
    {
        CopyNode(root, null);
        foreach (var original in _originals)
        {
            CopyFields(original, _copies[original]);
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for an object that was not copied, such as one outside the tree.
    /// </summary>
    public T Copy<T>(T original) where T : class => (T)_copies[original];

    /// <summary>
    /// Reflection leaves out a base class's private fields, so each level lists its own and
    /// recurses to its base. The walk ends at Component, whose own state is set by CopyNode
    /// instead.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static type =>
        type == typeof(Component) || type == typeof(object)
            ? []
            : [
                .. FieldsOf(type.BaseType!),
                .. type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(field => !field.IsDefined(typeof(NotCopiedAttribute))),
            ]);

    private void CopyNode(SceneObject original, Transform? parent)
    {
        var copy =
            new SceneObject(original.Name, original.Transform.CopyPose(), parent) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.IsActiveSelf);
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            // The constructor runs here, so a field marked NotCopied keeps what its initialiser
            // gave it.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(twin);
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _originals.Add(component);
        }

        foreach (var child in original.Transform.Children)
        {
            CopyNode(child.SceneObject, copy.Transform);
        }
    }

    private void CopyFields(object original, object copy)
    {
        foreach (var field in FieldsOf(original.GetType()))
        {
            var value = field.GetValue(original);
            field.SetValue(copy, field.FieldType.IsValueType ? value : CopyValue(value));
        }
    }

    /// <summary>
    /// The order of the arms matters. The lookup precedes the scene types, so only those outside
    /// the tree are shared, and arrays precede IList, which they also implement but without a
    /// working Add.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType or Asset => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        SceneObject or Transform or Component => value,
        Routine or Tweener => null,
        Delegate callback => CopyDelegate(callback),
        Array array => CopyArray(array),
        IList { IsReadOnly: false } list => CopyList(list),
        IDictionary { IsReadOnly: false } map => CopyMap(map),
        _ when value.GetType().Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true => CopyFramework(value),
        _ => CopyPlain(value),
    };

    /// <summary>
    /// Each handler is treated alone: with one on a copied component and one static, the first
    /// moves to the twin and the second stays.
    /// </summary>
    private Delegate? CopyDelegate(Delegate callback) => Delegate.Combine(Array.ConvertAll(callback.GetInvocationList(), single =>
        single.Target is Component target && _copies.TryGetValue(target, out var twin)
            ? Delegate.CreateDelegate(single.GetType(), twin, single.Method)
            : single));

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Fails for an int[], whose clone is already complete; a Component[] passes through array
        // covariance.
        if (copy is object?[] references)
        {
            for (var i = 0; i < references.Length; i++)
            {
                references[i] = CopyValue(references[i]);
            }
        }

        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
        {
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }

    // Sets, queues and stacks only ever hold live state, so a copy starts with empty ones.
    private static object CopyFramework(object value) =>
        value is IEnumerable && value.GetType().GetConstructor([]) is { } constructor ? constructor.Invoke(null) : value;

    private object CopyPlain(object value)
    {
        // Recorded before its fields are copied, so a cycle such as a to b to a finds the twin and
        // ends. No constructor runs, so fields marked NotCopied stay at their defaults.
        var copy = _copies[value] = RuntimeHelpers.GetUninitializedObject(value.GetType());
        CopyFields(value, copy);
        return copy;
    }
}
