namespace Quorvel.Content;

/// <summary>The three racers, and what floats above them.</summary>
internal static class RacerTemplates
{
    public static void Register()
    {
        Resources.Register("Player", () => Racer("Player", RacerTags.Player).SceneObject);
        Resources.Register("Bot", () => Rival("Bot", isBoss: false));
        Resources.Register("Boss", () => Rival("Boss", isBoss: true));
        Resources.Register("Crown", Crown);
        Resources.Register("HealthBar", Bar);
    }

    private static AgentMovement Racer(string name, string tag)
    {
        var racer = new SceneObject(name) { Tag = tag };
        RacerBody.AddTo(racer);
        RacerEffects.AddTo(racer);
        racer.Add<Health>();
        return racer.Add<AgentMovement>(movement => movement.design = racer.Child("Design").Transform);
    }

    private static SceneObject Rival(string name, bool isBoss)
    {
        var movement = Racer(name, RacerTags.Bot);
        var racer = movement.SceneObject;
        movement.isBoss = isBoss;
        racer.Add<AgentSwitchStates>(driver => RacerBody.TuneDriver(driver, isBoss));

        var tag = racer.Child("Name tag", new(0, 2.6f, 0));
        var face = FaceOf(tag);
        tag.Add<NicknameGenerator>(nickname =>
        {
            nickname._view = tag;
            nickname._background = Plate(face, "Plate", new(0, 0, 0.05f), new(1.25f, 0.6f), Palette.Ink).Transform;
            nickname._background.LocalScale = new(0, 1, 1);
            nickname._text = face.Child("Name").Add<Text3D>(text => (text.Size, text.OutlineColor) = (0.42f, Palette.Ink));
        });
        return racer;
    }

    private static SceneObject Crown()
    {
        var mesh = new MeshBuilder().Cylinder(new(0, -0.1f, 0), new(0, 0.1f, 0), 0.3f, Palette.Coin, 10, endRadius: 0.36f);
        for (var point = 0; point < 5; point++)
        {
            using var frame = mesh.At(default, new(0, point * 72, 0));
            mesh.Cylinder(new(0.25f, 0.05f, 0), new(0.38f, 0.42f, 0), 0.13f, Palette.Coin, 4, endRadius: 0);
        }

        var crown = new SceneObject("Crown");
        crown.Show(mesh.Build("Crown"), new Material { Gloss = 0.7f, Emission = 0.35f });
        return crown;
    }

    private static HealthBar Bar()
    {
        var root = new SceneObject("HealthBar");
        var face = FaceOf(root);
        var slider = face.Child("Slider", new(-0.75f, 0, 0));
        Plate(face, "Frame", new(0, 0, 0.03f), new(1.62f, 0.32f), Palette.Ink);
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

    private static MeshRenderer Plate(SceneObject parent, string name, Vector3 position, Vector2 size, Color color) =>
        parent.Child(name, position).Show(new MeshBuilder().Box(default, new(size, 0.01f), color).Build(name), Material.Glowing);
}
