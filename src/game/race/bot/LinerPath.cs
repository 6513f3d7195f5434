namespace Quorvel.Race;

/// <summary>A polyline kept in racing order, greatest x first.</summary>
public sealed class LinerPath
{
    /// <summary>Two minutes of samples, so that the list does not grow during a race.</summary>
    private const int UsualLength = 256;

    private readonly List<Vector3> _path = new(UsualLength);

    public int Count => _path.Count;

    public Vector3 this[int index] => _path[index];

    public void AddPoint(Vector3 point)
    {
        _path.Add(point);
        Sort();
    }

    /// <summary>An insertion sort: it is stable, and the points arrive nearly in order.</summary>
    public void Sort()
    {
        for (var next = 1; next < Count; next++)
        {
            for (var i = next; i > 0 && _path[i].X > _path[i - 1].X; i--)
            {
                (_path[i], _path[i - 1]) = (_path[i - 1], _path[i]);
            }
        }
    }

    public bool HaveIndex(int index) => index >= 0 && index < Count;

    /// <summary>The last point that the position has passed; -1 when it is at or behind the first.</summary>
    public int GetPreviourPointIndexFromPosition(Vector3 position)
    {
        var passed = 0;
        while (passed < Count && _path[passed].X > position.X)
        {
            passed++;
        }

        return passed - 1;
    }

    /// <summary>Joins the path at the position's x and walks on. A position beyond the last point stays where it is.</summary>
    public Vector3 MoveAtPathFromPosition(Vector3 position, float maxDistance)
    {
        var index = GetPreviourPointIndexFromPosition(position);
        if (index < 0)
        {
            (index, position) = (0, _path[0]);
        }

        if (!HaveIndex(index + 1))
        {
            return position;
        }

        var (from, to) = (_path[index], _path[index + 1]);
        return Walk(Vector3.Lerp(from, to, Maths.InverseLerp(from.X, to.X, position.X)), index + 1, maxDistance);
    }

    /// <summary>Walks on from a point, and ends on the last one when the distance outruns the path.</summary>
    public Vector3 WalkAtPath(int startIndex, float maxDistance) => Walk(_path[startIndex], startIndex + 1, maxDistance);

    private Vector3 Walk(Vector3 position, int next, float distance)
    {
        for (; distance > 0 && HaveIndex(next); next++)
        {
            var leg = _path[next] - position;
            if (distance < leg.Length())
            {
                return position + leg.Normalized * distance;
            }

            distance -= leg.Length();
            position = _path[next];
        }

        return position;
    }
}
