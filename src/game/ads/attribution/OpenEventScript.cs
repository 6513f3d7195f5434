namespace Quorvel.Advertising;

/// <summary>Sends one attribution event for each launch.</summary>
public sealed class OpenEventScript : Component
{
    protected override void OnStarted() => Outside.Attribution.TrackEvent(AdjustIdConstants.StartAppEventId);
}
