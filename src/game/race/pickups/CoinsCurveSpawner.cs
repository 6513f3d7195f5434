using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>Lays coins at even spacing along the path on its object.</summary>
public sealed class CoinsCurveSpawner : Component
{
    internal Coin prefab = null!;
    internal float spawnInterval;
    internal Vector3 spawnOffset;

    /// <summary>Where further coins lie, relative to each coin on the path.</summary>
    internal Vector3[] addSpawns = [];

    /// <summary>All coins in path order, each followed by its side copies.</summary>
    public Coin[] SpawnCoins(Transform holder)
    {
        var positions = MathF.Ceiling(Require<PathCurve>().Length / spawnInterval);
        var count = float.IsFinite(positions) ? Math.Max(0, (int)positions) : 0;
        return [.. Enumerable.Range(0, count).SelectMany(index => SpawnCoin(holder, index))];
    }

    public Coin[] SpawnCoin(Transform holder, int index)
    {
        var point = Require<PathCurve>().GetPointAtDistance(spawnInterval * index) + spawnOffset;
        return [Spawn(Vector3.Zero), .. addSpawns.Select(Spawn)];

        Coin Spawn(Vector3 offset) => Scene.Instantiate(prefab, holder, point + offset, Quaternion.Identity);
    }
}
