namespace Quorvel.Engine;

/// <summary>
/// Texts that stand side by side, such as the words of a row of buttons: each is drawn at the size of the one that has
/// to shrink the most, so that none looks smaller than its neighbours.
/// </summary>
public sealed class TextSizeGroup
{
    private readonly List<Text> _members = [];

    public IReadOnlyList<Text> Members => _members;

    internal void Add(Text text) => _members.Add(text);

    internal void Remove(Text text) => _members.Remove(text);
}
