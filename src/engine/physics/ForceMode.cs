namespace Quorvel.Engine;

public enum ForceMode
{
    /// <summary>Acts for the length of the next physics step.</summary>
    Force,

    /// <summary>Like <see cref="Force"/>, whatever the mass.</summary>
    Acceleration,

    /// <summary>Acts at once.</summary>
    Impulse,
}
