using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvel.Content;

/// <summary>Every sound of the game: one for each recipe in <c>sounds/</c>, named after its file.</summary>
public static class SoundBank
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads the recipes, but synthesises nothing.</summary>
    public static IReadOnlyList<SoundEntry> All => field ??= Load();

    private static SoundEntry[] Load()
    {
        var instruments = Read<Dictionary<string, Instrument>>("orchestra/Instruments");
        return [.. Resources.List("sounds").Select(name => Entry(name, Read<Recipe>(name), instruments))];
    }

    // The balance is in the clips and every volume is 1, because the game sets all sources to 1 after a video.
    private static SoundEntry Entry(string name, Recipe recipe, Dictionary<string, Instrument> instruments)
    {
        var clip = new AudioClip(recipe.Frames, () => Mixdown.Render(recipe, instruments)) { Name = name };
        return new SoundEntry(name, clip, Volume: 1, Pitch: 1, recipe.Loop);
    }

    private static T Read<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Resources.ReadText($"sounds/{name}"), Format) ?? throw new JsonException("Empty.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"sounds/{name}: {exception.Message}", exception);
        }
    }
}
