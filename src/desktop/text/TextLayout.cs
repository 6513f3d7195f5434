using Quorvel.Core;

namespace Quorvel.Desktop;

/// <summary>
/// Breaks a text into lines and finds the size at which it fits its box. Reused from text to text, to allocate nothing.
/// </summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.96f;
    private const float SmallestShare = 0.15f;

    private readonly List<Line> _lines = [];

    /// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width in ems.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>The size of an em, after shrinking.</summary>
    public float Size { get; private set; }

    /// <summary>From the top of the first line's capitals to the last line's baseline: what looks centred when centred.</summary>
    public float InkHeight => ((_lines.Count - 1) * Typeface.LineHeight + Typeface.CapHeight) * Size;

    /// <summary>
    /// The size to arrange a text from: its own, or in a group the smallest at which each shown text of it fits its box.
    /// </summary>
    public float SharedSize(Text text)
    {
        var size = text.FontSize;
        var members = text.SizeGroup?.Members ?? [];
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is { IsActiveAndEnabled: true, Value.Length: > 0, Transform: UiRect rect } member)
            {
                Arrange(member.Value, member.FontSize, rect.Rect.Size, member.Wraps, shrinkToFit: true);
                size = Math.Min(size, Size);
            }
        }

        return size;
    }

    public void Arrange(ReadOnlySpan<char> text, float size, Vector2 box, bool wrap, bool shrinkToFit)
    {
        for (Size = size; ; Size *= ShrinkStep)
        {
            var widest = Break(text, wrap ? box.X / Size : float.PositiveInfinity);
            var height = ((_lines.Count - 1) * Typeface.LineHeight + 1) * Size;
            if (!shrinkToFit || (widest * Size <= box.X && height <= box.Y) || Size <= size * SmallestShare)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Breaks at line feeds, and at the last blank before the limit; never inside a word. Returns the widest line.
    /// </summary>
    private float Break(ReadOnlySpan<char> text, float limit)
    {
        _lines.Clear();
        float widest = 0;
        for (var start = 0; start <= text.Length; start = _lines[^1].End + 1)
        {
            _lines.Add(NextLine(text, start, limit));
            widest = Math.Max(widest, _lines[^1].Width);
        }

        return widest;
    }

    private static Line NextLine(ReadOnlySpan<char> text, int start, float limit)
    {
        Line? wholeWords = null;
        float width = 0;
        var end = start;
        for (; end < text.Length && text[end] != '\n'; end++)
        {
            if (text[end] == ' ')
            {
                wholeWords = new Line(start, end, width);
            }

            width += Typeface.Advance(text[end]);
            if (width > limit && wholeWords is { } line)
            {
                return line;
            }
        }

        return new Line(start, end, width);
    }
}
