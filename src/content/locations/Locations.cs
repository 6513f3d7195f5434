namespace Quorvel.Content;

/// <summary>The landscapes: one for the tutorial, and four that take turns after it.</summary>
internal static class Locations
{
    public static LocationsSet Build() => new()
    {
        Name = "Locations",
        tutorialLocation = Location("Meadow", ground: "#7ED957", top: "#4FB3FF", horizon: "#E3F6FF"),
        locations =
        [
            Location("Lagoon", ground: "#F6DFA0", top: "#1FA2FF", horizon: "#D6FBFF"),
            Location("Canyon", ground: "#E8894A", top: "#FF8E53", horizon: "#FFE8B8"),
            Location("Glacier", ground: "#EAF6FF", top: "#6C8CFF", horizon: "#F0F4FF"),
            Location("City", ground: "#2B2D5B", top: "#14123A", horizon: "#B24BD6"),
        ],
    };

    private static LocationConfig Location(string name, string ground, string top, string horizon) => new()
    {
        Name = name,
        clipName = name,
        skybox = new() { Top = Color.Hex(top), Horizon = Color.Hex(horizon) },
        fogColor = Color.Hex(horizon),
        Environment = Landscape(Color.Hex(ground)),
        Finish = new SceneObject("Finish decoration"),
        Preview = Sprite.Named("icons/flag"),
    };

    private static SceneObject Landscape(Color ground)
    {
        const float tile = 50;
        var root = new SceneObject("Environment") { Tag = CheatsHotkeys.ENVIRONMENT_TAG };
        var mesh = new MeshBuilder();

        // Tiled, because fog is worked out at the vertices.
        for (var x = 100f; x > -1100; x -= tile)
        {
            for (var z = -300f; z < 300; z += tile)
            {
                mesh.Quad(new(x, 0, z), new(x - tile, 0, z), new(x - tile, 0, z + tile), new(x, 0, z + tile), ground);
            }

            mesh.Ellipsoid(new(x, 0, -45 + 12 * MathF.Sin(x)), new(22, 11 + 5 * MathF.Cos(x), 18), ground.Darker(0.08f), 7);
        }

        root.Child("Ground").Show(mesh.Build("Ground"));
        return root;
    }
}
