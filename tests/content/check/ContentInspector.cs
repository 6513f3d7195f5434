/*
 * Walks an object graph by reflection and collects a sentence for each fault in Faults. Inspect is
 * the centre: it picks a way by the kind of object, and InspectAll, InspectComponent and
 * InspectFields lead back to it for whatever they find, while _seen ends the walk at objects
 * already visited. The public Expect methods check terms, capitals and flags, and tests can call
 * them directly. Faults and _seen grow over the inspector's life, so a second Inspect call adds to
 * the first.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Content.Tests;

/// <summary>Follows every reference of a template or asset, and notes each empty field and each missing sprite or term.</summary>
internal sealed partial class ContentInspector
{
    /// <summary>
    /// DeclaredOnly, because InspectFields climbs the base types itself and would otherwise list
    /// inherited fields twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Side coins are for wide roads, these effects belong to one form each, and a video's id comes with the video.
    private static readonly string[] Optional =
    [
        "CoinsCurveSpawner.addSpawns", "DesignEffects.roadLandEffects", "DesignEffects.windGroundEffects", "VideoWindowView._id",
    ];

    private const string FlagTerm = "FlagSprite";

    /// <summary>
    /// Compares by reference: two equal but separate objects are both inspected, and circles such
    /// as component and scene object come to an end.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly NullabilityInfoContext _nullability = new();

    public SortedSet<string> Faults { get; } = [];

    public void Inspect(object? value, string place)
    {
        // Null, strings, structs and delegates are leaves here. The Add comes last, so they never
        // enter _seen.
        if (value is null or string or ValueType or Delegate || !_seen.Add(value))
        {
            return;
        }

        switch (value)
        {
            case Sprite sprite:
                Expect(Resources.FileOf(sprite.ResourcePath) is not null, $"The sprite {sprite.Name} is missing.");
                break;
            case SceneObject node:
                InspectAll([.. node.Components, .. node.Transform.Children], node.Name);
                break;
            case Transform transform:
                Inspect(transform.SceneObject, place);
                break;
            case Component component:
                InspectComponent(component);
                break;
            case LocationConfig location:
                // Scenery is only made when it is asked for.
                InspectFields(location, location.Name);
                InspectAll([location.Environment, location.Finish], location.Name);
                break;
            // Stands apart from the sequences: a generic dictionary's entries are structs, so it
            // is no IEnumerable<object>, and without this case its values would be skipped.
            case IDictionary map:
                InspectAll(map.Values.Cast<object>(), place);
                break;
            case IEnumerable<object> entries:
                InspectAll(entries, place);
                break;
            // Sequences of value types, such as an int[], match no case and are left alone.
            case not IEnumerable:
                InspectFields(value, value is Asset { Name.Length: > 0 } asset ? asset.Name : place);
                break;
        }
    }

    public void ExpectTerm(string term)
    {
        foreach (var language in Localisation.Languages)
        {
            Expect(!string.IsNullOrWhiteSpace(Localisation.Find(term, language)), $"The term {term} is missing in {language}.");
        }
    }

    /// <summary>Every button says what it does in capitals, in every language; a multiplier keeps its small x.</summary>
    public void ExpectCapitals(string term)
    {
        foreach (var language in Localisation.Languages)
        {
            // A missing translation is left to ExpectTerm, which InspectComponent calls first.
            if (Localisation.Find(term, language) is { } text)
            {
                // "GET x3" becomes "GET 3", and only then must the text equal its capitals.
                var read = Multiplier().Replace(text, "");
                Expect(read == read.ToUpperInvariant(), $"The button's term {term} is not in capitals in {language}: {text}.");
            }
        }
    }

    /// <summary>A language's flag is named by its translation of the term FlagSprite, so no template holds it.</summary>
    public void ExpectFlags()
    {
        foreach (var language in Localisation.Languages)
        {
            if (Localisation.Find(FlagTerm, language) is { } name)
            {
                ExpectFlag(language, name);
            }
        }
    }

    public void ExpectFlag(string language, string sprite) =>
        Expect(Resources.FileOf("sprites/" + sprite) is not null, $"The flag of {language} is missing (sprites/{sprite}).");

    private void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            Faults.Add(fault);
        }
    }

    private void InspectAll(IEnumerable<object?> entries, string place)
    {
        foreach (var entry in entries)
        {
            Inspect(entry, place);
        }
    }

    private void InspectComponent(Component component)
    {
        if (component is LocalisedText label)
        {
            ExpectTerm(label.Term);
            if (label.SceneObject.GetInParents<Button>() is not null)
            {
                ExpectCapitals(label.Term);
            }
        }

        if (component is MultiplierLine { start: { } start, finish: { } finish })
        {
            Expect(start.Position.X != finish.Position.X, "The multiplier line has no length.");
        }

        InspectFields(component, component.SceneObject.Name);
        // InspectFields stops before Component's own fields, so the way to the scene object is
        // taken here. A reference to one component thus leads to its siblings and children as
        // well.
        Inspect(component.SceneObject, component.SceneObject.Name);
    }

    private void InspectFields(object owner, string place)
    {
        // Ends at Component or at the first type outside the Quorvel assemblies, so a framework
        // object yields no fields.
        for (var type = owner.GetType(); type is not null && type != typeof(Component) && IsOurs(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))))
            {
                var value = field.GetValue(owner);
                // A nullable or otherwise optional field may be empty, but what it holds is still
                // inspected below.
                Expect(!IsRequired(field) || !IsEmpty(value), $"{type.Name}.{field.Name} is empty on {place}.");
                Inspect(value, place);
            }
        }
    }

    // Content fills the internal and public fields; one that may stay empty says so by being nullable.
    private bool IsRequired(FieldInfo field) =>
        field is { IsInitOnly: false, FieldType.IsValueType: false } and ({ IsAssembly: true } or { IsPublic: true })
        && field.DeclaringType!.Assembly != typeof(Component).Assembly
        && !Optional.Contains($"{field.DeclaringType.Name}.{field.Name}")
        && _nullability.Create(field).ReadState == NullabilityState.NotNull;

    /// <summary>
    /// A list with a null entry counts as empty, as does a list without entries; text made of
    /// blanks does not.
    /// </summary>
    private static bool IsEmpty(object? value) =>
        value is null or "" or ICollection { Count: 0 } || (value is IEnumerable<object?> entries && entries.Contains(null));

    [GeneratedRegex(@"\bx(?=\d)")]
    private static partial Regex Multiplier();

    private static bool IsOurs(Type type) => type.Assembly.FullName!.StartsWith(nameof(Quorvel), StringComparison.Ordinal);
}
