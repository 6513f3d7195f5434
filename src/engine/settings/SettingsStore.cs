namespace Quorvel.Engine;

/// <summary>The stored settings in memory, and when they are written.</summary>
internal sealed class SettingsStore : IDisposable
{
    private const double SecondsBetweenWrites = 0.25;
    private const double SecondsAfterFailure = 5;

    /// <summary>The longest a change made in passing waits for a write of its own.</summary>
    private const double SecondsForPassingChanges = 10;

    private readonly SettingsFile _file;
    private readonly DataFolder _folder;
    private readonly Dictionary<string, object> _values;
    private readonly bool _mayWrite;
    private Task<string?>? _write;
    private long _changes;
    private long _writing;
    private long _stored;
    private bool _isDirty;
    private bool _hasPassing;
    private double? _passingSince;
    private bool _hasTold;
    private double _nextWrite;

    private readonly bool _writesKeepUp;

    public SettingsStore(DataFolder folder, bool writesKeepUp = false)
    {
        _writesKeepUp = writesKeepUp;
        _folder = folder;
        _file = new(folder.Path);
        var reading = _file.Read();
        _values = reading.Values;
        HasLost = reading.HasLost;
        _mayWrite = reading.Unreadable is null;
        if (folder.IsHeldElsewhere)
        {
            Report(new(IsFolderInUse: true, folder.Path, "another copy of the game is using it"));
        }
        else if (reading.Unreadable is { } reason)
        {
            Report(new(IsFolderInUse: false, folder.Path, $"the settings there cannot be read, and are left as they are: {reason}")
            {
                IsUnreadable = true,
            });
        }
    }

    /// <summary>Why the settings are not on disk as they stand, or null when they are.</summary>
    public StorageTrouble? Trouble { get; private set; }

    /// <summary>How many times storing has stopped: each outage, once it begins.</summary>
    public int Outages { get; private set; }

    /// <summary>The settings read at the start were damaged, and some of them could not be saved.</summary>
    public bool HasLost { get; }

    /// <summary>A quit was put off, because the disk refuses what has changed.</summary>
    public bool IsQuitHeld { get; private set; }

    /// <summary>Something has changed that is not on disk.</summary>
    public bool IsUnstored => _stored != _changes;

    /// <summary>The keys whose values were read as another kind, each of which the terminal has heard of.</summary>
    public HashSet<string> Mended { get; } = [];

    private bool MayWrite => _mayWrite && !_folder.IsHeldElsewhere;

    public object? Get(string key) => _values.GetValueOrDefault(key);

    /// <summary>
    /// A change made <paramref name="inPassing"/>, such as a clock that moves on, is written with the next other change, or
    /// on its own after a few seconds, and at exit.
    /// </summary>
    public void Set(string key, object? value, bool inPassing = false)
    {
        if (Equals(Get(key), value))
        {
            return;
        }

        _changes++;
        _hasPassing |= inPassing;
        _isDirty |= !inPassing;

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
        _changes++;
        _isDirty = true;
        _values.Clear();
    }

    /// <summary>Writes at the end of this frame, also what was changed in passing.</summary>
    public void Hurry()
    {
        _nextWrite = 0;
        _isDirty |= _hasPassing;
    }

    public void FlushIfDue(double now)
    {
        if (_writesKeepUp)
        {
            _write?.Wait();
        }

        if (_write is { IsCompleted: true } && !FinishWrite())
        {
            _nextWrite = now + SecondsAfterFailure;
        }

        _passingSince = _hasPassing ? _passingSince ?? now : null;
        _isDirty |= now >= _passingSince + SecondsForPassingChanges;
        if (_isDirty && _write is null && now >= _nextWrite && MayWrite)
        {
            _nextWrite = now + SecondsBetweenWrites;
            BeginWrite();
        }
    }

    /// <summary>
    /// Whether to put off a quit: once, when the disk has refused what changed and still does. Those who could never store
    /// (a second copy, settings that cannot be read) were told so at the start.
    /// </summary>
    public bool HoldQuit()
    {
        FinishWrite();
        if (IsQuitHeld || !IsUnstored || !MayWrite || WriteNow())
        {
            return false;
        }

        IsQuitHeld = true;
        EngineLog.Error($"Progress is not stored in {_folder.Path}, and the player is told so before quitting.");
        return true;
    }

    public void Dispose()
    {
        FinishWrite();
        if (IsUnstored && MayWrite && !WriteNow())
        {
            EngineLog.Error($"The game ends with progress that could not be stored in {_folder.Path}.");
        }
    }

    private bool WriteNow()
    {
        BeginWrite();
        return FinishWrite();
    }

    private void BeginWrite()
    {
        Dictionary<string, object> snapshot = new(_values);
        (_isDirty, _hasPassing, _passingSince, _writing) = (false, false, null, _changes);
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
            _stored = _writing;
            Trouble = null;
        }
        else
        {
            Report(new(IsFolderInUse: false, _folder.Path, failure));
        }

        return failure is null;
    }

    /// <summary>The terminal hears of the first trouble of a run, and only of that; the player, of each outage.</summary>
    private void Report(StorageTrouble trouble)
    {
        Outages += Trouble is null ? 1 : 0;
        Trouble = trouble;
        if (!_hasTold)
        {
            _hasTold = true;
            EngineLog.Error($"Progress cannot be stored in {trouble.Folder}: {trouble.Reason}");
        }
    }
}
