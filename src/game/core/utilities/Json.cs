using System.Text.Json;

namespace Quorvel.Core;

/// <summary>Plain records as JSON: each public field under its exact name. Absent keys keep their defaults.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };
    private static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true, IndentSize = 4, NewLine = "\n" };

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Compact) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    public static string Write<T>(T record, bool pretty = false) => JsonSerializer.Serialize(record, pretty ? Pretty : Compact);
}
