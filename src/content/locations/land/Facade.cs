namespace Quorvel.Content;

/// <summary>The cameras only look down the road, so scenery needs no back. Software OpenGL pays for every triangle.</summary>
internal static class Facade
{
    private const float Farthest = 260;

    /// <summary>To be in view, a thing must be at least this far ahead for each unit that it is to the side.</summary>
    private const float AheadPerSideways = 0.8f;

    /// <summary>The (y, z) corners of the space that the cameras move through.</summary>
    private static readonly Vector2[] Eyes = [new(5, -4), new(5, 4), new(30, -4), new(30, 4)];

    /// <summary>The faces of a mesh, placed as in the world, that some camera can see from the front.</summary>
    public static Mesh Of(Mesh whole)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        var moved = new int[whole.Vertices.Length];
        Array.Fill(moved, -1);
        for (var first = 0; first < whole.Indices.Length; first += 3)
        {
            if (!IsEverSeen(whole.Vertices[whole.Indices[first]]))
            {
                continue;
            }

            foreach (var index in whole.Indices.AsSpan(first, 3))
            {
                if (moved[index] < 0)
                {
                    moved[index] = vertices.Count;
                    vertices.Add(whole.Vertices[index]);
                }

                indices.Add(moved[index]);
            }
        }

        return new([.. vertices], [.. indices]) { Name = whole.Name };
    }

    private static bool IsEverSeen(Vertex corner)
    {
        foreach (var eye in Eyes)
        {
            var (up, across) = (eye.X - corner.Position.Y, eye.Y - corner.Position.Z);
            var back = corner.Normal.X > 0.01f ? Farthest : MathF.Abs(across) * AheadPerSideways;
            if (Vector3.Dot(corner.Normal, new(back, up, across)) > 0)
            {
                return true;
            }
        }

        return false;
    }
}
