namespace Quorvel.Services;

/// <summary>The motor of a game controller, supplied by the program that owns the devices.</summary>
public interface IRumbleMotor
{
    /// <summary>Replaces the running rumble; strength is 0 (stop) to 1. Does nothing when no controller is connected.</summary>
    void Rumble(float strength, TimeSpan duration);
}
