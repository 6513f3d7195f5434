namespace Quorvel.Core;

/// <summary>
/// The moments that a stored time may mean, in the device's zone. They differ only for an old text that two cultures read
/// as different days; whoever decides on it gives the player the benefit of the doubt.
/// </summary>
internal readonly record struct StoredTime(DateTime Earliest, DateTime Latest)
{
    public static StoredTime At(DateTime moment) => new(moment, moment);
}
