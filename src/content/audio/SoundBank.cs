using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvel.Content;

/// <summary>Every sound of the game: one for each recipe in <c>sounds/</c>, named after its file.</summary>
public static class SoundBank
{
    private const string Folder = "sounds";
    private const string InstrumentsPath = Folder + "/Instruments";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads the recipes, but synthesises nothing.</summary>
    public static IReadOnlyList<SoundEntry> All => field ??= Load();

    private static SoundEntry[] Load()
    {
        var instruments = Read<Dictionary<string, Instrument>>(InstrumentsPath);
        return [.. Resources.List(Folder).Where(path => path != InstrumentsPath).Select(path => Entry(path, instruments))];
    }

    // The balance is in the clips and every volume is 1, because the game sets all sources to 1 after a video.
    private static SoundEntry Entry(string path, Dictionary<string, Instrument> instruments)
    {
        var name = Path.GetFileName(path);
        var recipe = Read<Recipe>(path);
        var clip = new AudioClip(recipe.Frames, () => Mixdown.Render(recipe, instruments)) { Name = name };
        return new SoundEntry(name, clip, Volume: 1, Pitch: 1, recipe.Loop);
    }

    private static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Resources.ReadText(path) ?? "", Format) ?? throw new JsonException("Empty.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
    }
}
