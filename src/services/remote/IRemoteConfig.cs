namespace Quorvel.Services;

/// <summary>Switches that can change without a new build. They arrive some time after product analytics has started.</summary>
public interface IRemoteConfig
{
    /// <summary>Raised on the main thread whenever values have arrived, never from inside the call that asked for them.</summary>
    event Action? Updated;

    bool IsReady { get; }

    string GetString(string key, string defaultValue);
}
