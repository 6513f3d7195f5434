using System.Globalization;
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>A list of level templates, each known by the digits in its name.</summary>
public sealed class LevelsSet : Asset
{
    internal List<Level> _set = [];
    internal MultiplierLineBonuses _bonusLine = null!;

    public MultiplierLineBonuses BonusLine => _bonusLine;

    public int Count => _set.Count;

    public Level this[int index] => _set[index];

    /// <summary>The index of the first template whose name holds that number; 0 when none does.</summary>
    public int GetLevelIndexByID(int id) => Math.Max(0, _set.FindIndex(level => NumberIn(level.SceneObject.Name) == id));

    private static int? NumberIn(string name) =>
        int.TryParse(string.Concat(name.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out var number) ? number : null;
}
