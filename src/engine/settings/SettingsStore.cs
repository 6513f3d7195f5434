namespace Quorvel.Engine;

/// <summary>The stored settings in memory, and when they are written.</summary>
internal sealed class SettingsStore : IDisposable
{
    private const double SecondsBetweenWrites = 0.25;
    private const double SecondsAfterFailure = 5;

    private readonly SettingsFile _file;
    private readonly Dictionary<string, object> _values;
    private Task<bool>? _write;
    private bool _isDirty;
    private double _nextWrite;

    public SettingsStore(string folder)
    {
        _file = new(folder);
        _values = _file.Read();
    }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object? value)
    {
        _isDirty |= !Equals(Get(key), value);
        if (value is null)
        {
            _values.Remove(key);
        }
        else
        {
            _values[key] = value;
        }
    }

    public void Clear()
    {
        _isDirty = true;
        _values.Clear();
    }

    public void Hurry() => _nextWrite = 0;

    public void FlushIfDue(double now)
    {
        if (_write is { IsCompleted: true } && !FinishWrite())
        {
            _nextWrite = now + SecondsAfterFailure;
        }

        if (_isDirty && _write is null && now >= _nextWrite)
        {
            _nextWrite = now + SecondsBetweenWrites;
            BeginWrite();
        }
    }

    public void Dispose()
    {
        FinishWrite();
        if (_isDirty)
        {
            _file.TryWrite(_values);
        }
    }

    private void BeginWrite()
    {
        Dictionary<string, object> snapshot = new(_values);
        _isDirty = false;
        _write = Task.Run(() => _file.TryWrite(snapshot));
    }

    private bool FinishWrite()
    {
        var succeeded = _write?.Result ?? true;
        _write = null;
        _isDirty |= !succeeded;
        return succeeded;
    }
}
