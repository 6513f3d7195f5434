using System.Text;

namespace Quorvel.Core;

/// <summary>Every line that a logger has kept. Locked, because the network time fetch logs from another thread.</summary>
internal sealed class LogHistory
{
    private readonly Lock _gate = new();
    private readonly StringBuilder _text = new();

    public string Add(string line)
    {
        lock (_gate)
        {
            _text.Append(line);
        }

        return line;
    }

    public override string ToString()
    {
        lock (_gate)
        {
            return _text.ToString();
        }
    }
}
