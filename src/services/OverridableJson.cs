using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Services;

/// <summary>A JSON object shipped with the game, whose members a file of the same name in the data folder overrides.</summary>
internal static class OverridableJson
{
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };

    /// <summary>An override that cannot be parsed or converted is logged and left out whole.</summary>
    public static T Read<T>(string dataFolder, string fileName, Func<JsonObject, T> convert)
    {
        var path = Path.Combine(dataFolder, fileName);
        try
        {
            var merged = Shipped(fileName);
            if (DataFile.ReadText(path, FileBounds.ServiceSettings) is { } text)
            {
                foreach (var (key, value) in Parse(text))
                {
                    merged[key] = value?.DeepClone();
                }
            }

            return convert(merged);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Ignoring {path}: {failure.Message}");
            return convert(Shipped(fileName));
        }
    }

    private static JsonObject Shipped(string fileName)
    {
        using var reader = new StreamReader(typeof(OverridableJson).Assembly.GetManifestResourceStream(fileName)!);
        return Parse(reader.ReadToEnd());
    }

    private static JsonObject Parse(string text) =>
        JsonNode.Parse(text, documentOptions: Lenient) as JsonObject ?? throw new JsonException("Not a JSON object.");
}
