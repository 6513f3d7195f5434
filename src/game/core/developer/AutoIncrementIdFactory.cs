namespace Quorvel.Core;

/// <summary>Hands out ids from 1 upwards, wrapping round after the largest.</summary>
public sealed class AutoIncrementIdFactory
{
    private uint current_id;

    public uint NextId() => unchecked(++current_id);

    /// <summary>The id that was handed out last.</summary>
    public uint PeekId() => current_id;

    /// <summary>Makes sure that later ids do not repeat this one.</summary>
    public void Recognize(uint existingId) => current_id = Math.Max(current_id, existingId);

    public void Reset() => current_id = 0;
}
