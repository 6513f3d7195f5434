using System.Text.Json;

namespace Quorvel.Advertising;

/// <summary>A value kept in the stored settings as <c>{"value":...}</c>. A damaged one reads as the default.</summary>
public sealed class Saveable<T>
{
    private readonly string name;
    private readonly T _default;
    private T _value;

    public Saveable(string name, T defaultValue)
    {
        this.name = name;
        _default = _value = defaultValue;
    }

    public T value
    {
        get => _value = IsSetted() ? Read() : _default;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(value, _value))
            {
                Save(value);
            }
        }
    }

    public static implicit operator T(Saveable<T> saveable) => saveable.value;

    public bool IsSetted() => StoredSettings.Has(name);

    public void Save(T newValue)
    {
        _value = newValue;
        StoredSettings.SetString(name, JsonSerializer.Serialize(new Wrapper(newValue)));
    }

    /// <summary>As <see cref="Save"/>, for a value that moves on all the time: the store writes it with other changes.</summary>
    public void SaveInPassing(T newValue)
    {
        _value = newValue;
        StoredSettings.SetStringInPassing(name, JsonSerializer.Serialize(new Wrapper(newValue)));
    }

    private T Read()
    {
        try
        {
            return JsonSerializer.Deserialize<Wrapper>(StoredSettings.GetString(name)) is { } stored ? stored.value : _default;
        }
        catch (JsonException)
        {
            EngineLog.Warning($"The stored value \"{name}\" is damaged and starts again.");
            Save(_default);
            return _default;
        }
    }

    private sealed record Wrapper(T value);
}
