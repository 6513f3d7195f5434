namespace Quorvel.Services;

/// <param name="FireTime">Local time on the device's clock.</param>
public sealed record Notification(string Title, string Text, DateTime FireTime);
