using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>
/// The marks over the racers: each a little screen canvas over the picture of the world and under the windows, which
/// the race's mark layout stands on its racer's vehicle. Sizes are in UI units, so a mark keeps its size wherever its
/// racer is.
/// </summary>
internal static class RacerMarks
{
    private const float TagHeight = 56;
    private const float TagFont = 36;
    private const float Edge = 4;

    public static SceneObject Tag(SceneObject racer, bool isBoss)
    {
        NicknameGenerator tag = null!;
        var root = Mark("Name tag", MarkKind.Tag, 0, TagHeight, slot => tag = slot.SceneObject.Add<NicknameGenerator>(nickname =>
        {
            nickname._view = slot;
            nickname._background = Ui.Box(0, TagHeight).At(Anchor.Center).With(() =>
            {
                Ui.Rounded(Color.White, TagHeight / 2);
                Ui.Rounded(isBoss ? Palette.Danger : Palette.Blue, TagHeight / 2 - Edge).Stretch(Edge);
                nickname._text = Ui.Value("", TagFont).Inset(left: 10, right: 10, top: 2, bottom: 2);
            });
        }));
        root.Transform.SetParent(racer.Transform, keepWorldPose: false);
        return root;
    }

    public static SceneObject Crown() => Mark("Crown", MarkKind.Crown, 86, 70, _ =>
        Ui.Picture(new ModelIcon(CrownModel()) { ViewFrom = new(0.15f, 0.5f, -1) }, 86, 70).At(Anchor.Center));

    public static HealthBar Bar()
    {
        Image fill = null!;
        var root = Mark("HealthBar", MarkKind.Bar, 120, 24, _ => Ui.Bar(120, 24, Color.White, out fill));
        fill.FillMethod = FillMethod.Horizontal;
        return root.Add<HealthBar>(health =>
        {
            (health._view, health._slider, health._fillImage) = (root.Require<Mark>()._slot.SceneObject, fill, fill);
            health._colors = new((0.2f, Palette.Danger), (0.6f, Palette.Coin), (1, Palette.Go));
        });
    }

    public static EmojiBubble Emoji()
    {
        Image face = null!;
        var root = Mark("Emoji", MarkKind.Emoji, 110, 110, _ => face = Ui.Picture(null, 110, 110).At(Anchor.Center));
        return root.Add<EmojiBubble>(emoji => emoji._face = face);
    }

    /// <summary>A mark's canvas, and the slot within it that holds what <paramref name="build"/> makes.</summary>
    private static SceneObject Mark(string name, MarkKind kind, float width, float height, Action<UiRect> build)
    {
        var root = UiRect.Create(name);
        root.SceneObject.Add<Canvas>(canvas => canvas.ReferenceHeight = Ui.Height);
        var slot = UiRect.Create("Slot", root);
        (slot.AnchorMin, slot.AnchorMax, slot.SizeDelta) = (Vector2.Zero, Vector2.Zero, new(width, height));
        var shown = slot.SceneObject.Add<UiGroup>(group => (group.Alpha, group.CatchesPointer) = (0, false));
        Ui.Inside(slot, () => build(slot));
        root.SceneObject.Add<Mark>(mark => (mark._kind, mark._slot, mark._shown) = (kind, slot, shown));
        return root.SceneObject;
    }

    /// <summary>The red cap and the white brim tell it from the coins that it passes.</summary>
    private static SceneObject CrownModel()
    {
        var mesh = new MeshBuilder();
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
        return crown;
    }
}
