namespace Quorvel.Race;

/// <summary>An element of a window that the marks over the racers keep clear of, as they keep clear of every button.</summary>
public sealed class ClearOfMarks : Component
{
}
