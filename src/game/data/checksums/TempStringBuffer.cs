using System.Text;

namespace Quorvel.Data;

/// <summary>Two string builders handed out in turn. Main thread only.</summary>
public static class TempStringBuffer
{
    private static readonly StringBuilder[] tmp_bufs = [new(), new()];
    private static int tmp_buf_counter;

    public static StringBuilder Get() => tmp_bufs[tmp_buf_counter++ % tmp_bufs.Length].Clear();

    public static string Concat(string a, string b, string? c = null, string? d = null) =>
        Get().Append(a).Append(b).Append(c).Append(d).ToString();
}
