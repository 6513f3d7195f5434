namespace Quorvel.Engine;

/// <summary>The stored settings in memory, and when they are written.</summary>
internal sealed class SettingsStore : IDisposable
{
    private const double SecondsBetweenWrites = 0.25;
    private const double SecondsAfterFailure = 5;

    private readonly SettingsFile _file;
    private readonly DataFolder _folder;
    private readonly Dictionary<string, object> _values;
    private Task<string?>? _write;
    private bool _isDirty;
    private bool _hasTold;
    private double _nextWrite;

    public SettingsStore(DataFolder folder)
    {
        _folder = folder;
        _file = new(folder.Path);
        _values = _file.Read();
        if (folder.IsHeldElsewhere)
        {
            Report(new(IsFolderInUse: true, folder.Path, "another copy of the game is using it"));
        }
    }

    /// <summary>Why the settings are not on disk as they stand, or null when they are.</summary>
    public StorageTrouble? Trouble { get; private set; }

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

        if (_isDirty && _write is null && now >= _nextWrite && !_folder.IsHeldElsewhere)
        {
            _nextWrite = now + SecondsBetweenWrites;
            BeginWrite();
        }
    }

    public void Dispose()
    {
        FinishWrite();
        if (_isDirty && !_folder.IsHeldElsewhere)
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
        if (_write is null)
        {
            return true;
        }

        var failure = _write.Result;
        _write = null;
        _isDirty |= failure is not null;
        if (failure is null)
        {
            Trouble = null;
        }
        else
        {
            Report(new(IsFolderInUse: false, _folder.Path, failure));
        }

        return failure is null;
    }

    /// <summary>The terminal hears of the first trouble of a run, and only of that.</summary>
    private void Report(StorageTrouble trouble)
    {
        Trouble = trouble;
        if (!_hasTold)
        {
            _hasTold = true;
            EngineLog.Error($"Progress cannot be stored in {trouble.Folder}: {trouble.Reason}");
        }
    }
}
