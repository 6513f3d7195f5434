namespace Quorvel.Services;

/// <summary>Tells which campaign brought a player; its events are named by tokens.</summary>
public interface IAttribution
{
    /// <summary>Called at start-up and again whenever the application resumes.</summary>
    void Start(AttributionConfig config);

    void TrackEvent(string token);
}
