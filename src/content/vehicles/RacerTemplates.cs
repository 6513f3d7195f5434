using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The three racers, and what floats above them.</summary>
internal static class RacerTemplates
{
    public static void Register()
    {
        Resources.Register("Player", () => Racer("Player", RacerTags.Player, outwards: 1).SceneObject);
        Resources.Register("Bot", () => Rival("Bot", isBoss: false));
        Resources.Register("Boss", () => Rival("Boss", isBoss: true));
        Resources.Register("Crown", Crown);
        Resources.Register("HealthBar", Bar);
    }

    /// <param name="outwards">The side, along z, away from the other road: the bot's road lies towards -z.</param>
    private static AgentMovement Racer(string name, string tag, float outwards)
    {
        var racer = new SceneObject(name) { Tag = tag };
        RacerBody.AddTo(racer);
        RacerEffects.AddTo(racer, outwards);
        Plights.AddTo(racer);
        racer.Add<Health>();
        return racer.Add<AgentMovement>(movement => movement.design = racer.Child("Design").Transform);
    }

    private static SceneObject Rival(string name, bool isBoss)
    {
        var movement = Racer(name, RacerTags.Bot, outwards: -1);
        var racer = movement.SceneObject;
        movement.isBoss = isBoss;
        racer.Add<AgentSwitchStates>(driver => RacerBody.TuneDriver(driver, isBoss));

        // The player races against it, so water must no more hide it than the player's own racer.
        racer.Add<KeptInSight>(kept => kept.Enabled = false);
        racer.Add<SinkingInSight>();
        if (isBoss)
        {
            BossLivery.Dress(racer);
        }

        var tag = racer.Child("Name tag", new(0, 3.05f, 0));
        var face = FaceOf(tag);
        tag.Add<NicknameGenerator>(nickname =>
        {
            nickname._view = tag;
            nickname._background = Bubble(face, isBoss ? Palette.Danger : Palette.Blue).Transform;
            nickname._background.LocalScale = new(0, 1, 1);
            nickname._text = face.Child("Name").Add<Text3D>(text => (text.Size, text.OutlineColor) = (0.42f, Palette.Ink));
        });
        return racer;
    }

    private static SceneObject Crown()
    {
        // The red cap and the white brim tell it from the coins that it passes. It rests on the hit-point bar's upper edge.
        var mesh = new MeshBuilder();
        using var onHealthBar = mesh.At(Vector3.Up * 0.2f, scale: new(0.9f));
        mesh.Cylinder(new(0, -0.1f, 0), new(0, 0.08f, 0), 0.27f, Paints.Gold, 10, endRadius: 0.31f)
            .Ellipsoid(new(0, 0.1f, 0), new(0.28f, 0.2f, 0.28f), Paints.Red)
            .Posed(new(0, -0.1f, 0), default, () => mesh.Hoop(0.28f, 0.065f, Paints.White))
            .Around(Vector3.Up, 5, _ => mesh
                .Posed(new(0, 0.05f, 0.28f), new(18, 0, 0), () => mesh
                    .Prism([new(-0.18f, 0), new(0, 0.3f), new(0.18f, 0)], -0.03f, 0.02f, Paints.Yellow)
                    .Sphere(new(0, 0.31f, 0), 0.055f, Paints.White, 6)
                    .Sphere(new(0, 0.03f, 0.02f), 0.055f, Paints.Blue, 6)));

        var crown = new SceneObject("Crown");
        crown.Show(mesh.Build("Crown"), new Material { Gloss = 0.7f, Emission = 0.35f });

        // It goes down with a racer that sinks, and must still tell who leads.
        crown.Add<KeptInSight>(kept => kept.Enabled = false);
        return crown;
    }

    private static HealthBar Bar()
    {
        var root = new SceneObject("HealthBar");
        var face = FaceOf(root);
        var slider = face.Child("Slider", new(-0.75f, 0, 0));
        Plate(face, "Frame", new(0, 0, 0.03f), new(1.62f, 0.32f), Palette.Ink);
        Plate(face, "Outline", new(0, 0, 0.06f), new(1.7f, 0.4f), Color.White);
        return root.Add<HealthBar>(bar =>
        {
            (bar._view, bar._slider) = (face, slider.Transform);
            bar._fillImage = Plate(slider, "Fill", new(0.75f, 0, 0), new(1.5f, 0.2f), Color.White);
            bar._colors = new((0.2f, Palette.Danger), (0.6f, Palette.Coin), (1, Palette.Go));
        });
    }

    /// <summary>A child that reads the right way round while its parent looks at the camera.</summary>
    private static SceneObject FaceOf(SceneObject parent)
    {
        var face = parent.Child("Face");
        face.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        return face;
    }

    /// <summary>A plate with a white edge, pointing at the racer below. It is stretched to about twice its width.</summary>
    private static MeshRenderer Bubble(SceneObject parent, Color color)
    {
        var mesh = new MeshBuilder()
            .Prism(Rounded(new(1.3f, 0.62f), new(0.14f, 0.24f)), 0.04f, 0.05f, color)
            .Prism(Rounded(new(1.36f, 0.72f), new(0.17f, 0.29f)), 0.07f, 0.08f, Color.White)
            .Prism([new(-0.1f, -0.34f), new(0.1f, -0.34f), new(0, -0.54f)], 0.07f, 0.08f, Color.White);
        return parent.Child("Plate").Show(mesh.Build("Name plate"), Material.Glowing);
    }

    private static MeshRenderer Plate(SceneObject parent, string name, Vector3 position, Vector2 size, Color color) =>
        parent.Child(name, position)
            .Show(new MeshBuilder().Prism(Rounded(size, new(size.Y * 0.45f)), 0, 0.01f, color).Build(name), Material.Glowing);

    private static Vector2[] Rounded(Vector2 size, Vector2 radii) =>
    [
        .. from quarter in Enumerable.Range(0, 4)
           from step in Enumerable.Range(0, 5)
           let corner = new Vector2(quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1) * (size / 2 - radii)
           let angle = quarter * 90 + step * 22.5f
           select corner + new Vector2(Maths.Cos(angle), Maths.Sin(angle)) * radii,
    ];
}
