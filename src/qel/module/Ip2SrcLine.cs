namespace qel;

/// <summary>Source lines by instruction position, in ascending order of position.</summary>
public sealed class Ip2SrcLine
{
    public readonly List<int> ips = [];
    public readonly List<int> lines = [];

    public void Add(int ip, int line)
    {
        ips.Add(ip);
        lines.Add(line);
    }

    /// <summary>The line of the first recorded position at or after <paramref name="ip"/>; 0 when there is none.</summary>
    public int TryMap(int ip) => Search(ip, 0, ips.Count - 1) is >= 0 and int index ? lines[index] : 0;

    private int Search(int ip, int l, int r)
    {
        if (l > r)
        {
            return -1;
        }

        int middle = l + ((r - l) / 2);
        if (ips[middle] < ip)
        {
            return Search(ip, middle + 1, r);
        }

        return middle == 0 || ips[middle - 1] < ip ? middle : Search(ip, l, middle - 1);
    }
}
