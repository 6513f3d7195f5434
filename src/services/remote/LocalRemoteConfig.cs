using System.Text.Json;

namespace Quorvel.Services;

/// <summary>The switches shipped with the game, which a file of the same name in the data folder overrides.</summary>
public sealed class LocalRemoteConfig(string dataFolder) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private Dictionary<string, string?>? _values;
    private Action? _updated;

    /// <summary>Two parts of the game start the service, so a listener that comes after the values is told of them too.</summary>
    public event Action? Updated
    {
        add
        {
            _updated += value;
            if (IsReady && value is not null)
            {
                Application.Post(value);
            }
        }
        remove => _updated -= value;
    }

    public bool IsReady => _values is not null;

    public string GetString(string key, string defaultValue) => _values?.GetValueOrDefault(key) ?? defaultValue;

    public override string ToString() => JsonSerializer.Serialize(_values);

    /// <summary>The values arrive with the next frame.</summary>
    public void Fetch() => Application.Post(() =>
    {
        _values = OverridableJson.Read(
            dataFolder, FileName, json => json.ToDictionary(pair => pair.Key, pair => pair.Value?.ToString()));
        _updated?.Invoke();
    });
}
