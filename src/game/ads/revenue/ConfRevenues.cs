using System.Globalization;

namespace Quorvel.Advertising;

/// <summary>Reference tables of ad revenue by country and placement, one for each <see cref="GameGenre"/>.</summary>
public static class ConfRevenues
{
    public static readonly float conversion_rate = 0;
    public static readonly IReadOnlyList<ConfRevenueItem> revenues_HC = Read("Data/Revenues/HyperCasual");
    public static readonly IReadOnlyList<ConfRevenueItem> revenues_IDLE = Read("Data/Revenues/Idle");

    /// <summary>A line holds a country and its rows as placement=revenue; "//" starts a comment line.</summary>
    private static IReadOnlyList<ConfRevenueItem> Read(string path) =>
    [
        .. from line in Resources.ReadText(path)!.Split('\n', StringSplitOptions.TrimEntries)
           where !line.StartsWith("//", StringComparison.Ordinal)
           let cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
           from row in cells.Skip(1).Select(cell => cell.Split('='))
           select new ConfRevenueItem(cells[0], row[0], float.Parse(row[1], CultureInfo.InvariantCulture)),
    ];
}
