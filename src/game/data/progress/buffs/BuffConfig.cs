namespace Quorvel.Data;

/// <summary>One upgrade track.</summary>
public sealed class BuffConfig
{
    /// <summary>A localisation term.</summary>
    public string Title = "";

    /// <summary>Anything but 0 takes the track out of the game.</summary>
    public int ActiveFlag;

    /// <summary>Level n is entry n - 1. All are of one class.</summary>
    public BaseBuff[] Levels = [];
}
