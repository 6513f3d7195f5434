/*
 * Builds a configuration record from JSON text by reflection. Parse finds the class named at the
 * root, ReadRecord matches properties with public instance fields, and Read passes each value on
 * by its field's type, coming back to ReadRecord for nested records and list elements. A path such
 * as "a.b[2]" grows along the way, so that a fault names the exact spot.
 */
using System.Collections;
using System.Text.Json;
using Quorvel.Data;

namespace Quorvel.Pack;

/// <summary>
/// Reads one record from JSON: an object with "$class" naming the record class, and every field of that class but the two
/// ids. Comments are allowed. Anything missing, unknown or of the wrong kind raises <see cref="InvalidDataException"/>.
/// </summary>
internal static class RecordSource
{
    private const string ClassKey = "$class";

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public static ConfBase Parse(string strid, string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text, Syntax);
            var record = (ConfBase)ReadRecord(json.RootElement, ReadClass(json.RootElement), prefix: "");
            // Both ids come from the caller's string, since ReadRecord skips the fields that
            // ConfBase declares.
            record.strid = strid;
            record.id = Configs.ID(strid);
            return record;
        }
        catch (JsonException e)
        {
            // Syntax errors and duplicate properties arrive here, and leave as the one exception
            // type that PackCommand.Run reports per file.
            throw new InvalidDataException(e.Message);
        }
    }

    /// <summary>
    /// The name is looked up by its CRC28 hash. The ConfBase test keeps the cast in Parse valid.
    /// </summary>
    private static Type ReadClass(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(ClassKey, out var name)
            && AutogenBundle.id2type(Hash.CRC28(name.ToString())) is { } type && type.IsAssignableTo(typeof(ConfBase))
            ? type
            : throw Fault(ClassKey, "must name a configuration record class");

    private static object ReadRecord(JsonElement json, Type type, string prefix)
    {
        var fields = type.GetFields().Where(field => !field.IsStatic && field.DeclaringType != typeof(ConfBase)).ToList();
        foreach (var property in json.EnumerateObject())
        {
            // The prefix is empty only at the root, so "$class" passes there alone; inside field
            // "a" it becomes "a.$class" and is refused.
            if (prefix + property.Name != ClassKey && !fields.Exists(field => field.Name == property.Name))
            {
                throw Fault(prefix + property.Name, $"is not one that a source of {type.Name} can set");
            }
        }

        object record = Activator.CreateInstance(type)!;
        foreach (var field in fields)
        {
            string path = prefix + field.Name;
            // A property set to null counts as found, and is left for Read to judge.
            var value = json.TryGetProperty(field.Name, out var found) ? found : throw Fault(path, "is missing");
            field.SetValue(record, Read(value, field.FieldType, path));
        }

        return record;
    }

    private static object Read(JsonElement json, Type type, string path)
    {
        if (type.IsAssignableTo(typeof(AutogenRecord)))
        {
            return json.ValueKind == JsonValueKind.Object
                ? ReadRecord(json, type, path + ".")
                : throw Fault(path, "must be an object");
        }

        if (type.IsAssignableTo(typeof(IList)))
        {
            return json.ValueKind == JsonValueKind.Array ? ReadList(json, type, path) : throw Fault(path, "must be a list");
        }

        // Null stands for a failed conversion, and a JSON null ends here too, so no scalar field
        // is left null.
        return ReadScalar(json, type) ?? throw Fault(path, $"must be of type {type.Name}");
    }

    private static IList ReadList(JsonElement json, Type type, string path)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var element in json.EnumerateArray())
        {
            // The count before adding is the element's index: the third element of "a" is read as
            // "a[2]".
            list.Add(Read(element, type.GenericTypeArguments[0], $"{path}[{list.Count}]"));
        }

        return list;
    }

    private static object? ReadScalar(JsonElement json, Type type)
    {
        try
        {
            // A number too large for a float parses as infinity instead of failing.
            object? value = json.Deserialize(type);
            // So 1e50 in a float field is refused like a value of the wrong kind.
            return value is float.PositiveInfinity or float.NegativeInfinity ? null : value;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static InvalidDataException Fault(string field, string complaint) => new($"field \"{field}\" {complaint}");
}
