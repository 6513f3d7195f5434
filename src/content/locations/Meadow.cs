/*
 * Describes farmland for Landscape to lay out as repeating plots: flat beside the road, hilly
 * further off, and painted as a patchwork of fields. Furnish varies the plots by their index,
 * placing mills, balloons and houses first and then strewing ever smaller things between them.
 * Most models are merged into the plot's meshes, but the sails and balloons are objects of their
 * own, because they move.
 */
using static Quorvel.Content.Sights;

namespace Quorvel.Content;

/// <summary>Rolling farmland with orchards, sheep and windmills.</summary>
internal sealed class Meadow : Landscape
{
    private static readonly Color Grass = Color.Hex("#7ED957");
    private static readonly Color Cream = Color.Hex("#FFF6E0");
    private static readonly Color Red = Color.Hex("#E8503F");
    private static readonly Color[] Fields = Colors("#7ED957", "#63C64D", "#F2D45C", "#9BE262", "#55B84C", "#C4E465");

    private static readonly Mesh[] Trees = [.. Colors("#35A84F", "#4FC254", "#2C9A58", "#86CC3C", "#FFA6CB").Select(Tree)];
    private static readonly Mesh[] Flowers = [.. Colors("#FFFFFF", "#FFD23F", "#FF6F91", "#B58CFF").Select(FlowerBed)];
    private static readonly Mesh[] Undergrowth = [Bush("#3DB04F"), Bush("#5CC648"), Rock(Color.Hex("#C3C9D2"), 1)];
    private static readonly Mesh[] Flock = [Sheep()];
    private static readonly Mesh[] Balloons = [Balloon(Red, Cream), Balloon(Color.Hex("#FFD23F"), Color.Hex("#2E6BFF"))];
    private static readonly Mesh Cottage = House(Cream, Red, Color.Hex("#6FC3FF")).Build("Cottage");
    private static readonly Mesh Barn = House(Red, Color.Hex("#5A6482"), Cream).Build("Barn");
    private static readonly Mesh Paling = Fence(Color.White);
    private static readonly Mesh Mill = MillTower();
    private static readonly Mesh Sails = MillSails();

    public override string Name => "Meadow";

    protected override Festival Festival => new(Red, Cream, Scaled(Balloons[0], 0.32f));

    public override Sky CreateSky() => new() { Top = Color.Hex("#4FB3FF"), Horizon = Color.Hex("#E3F6FF"), Clouds = 0.55f };

    /// <summary>
    /// The ground is level up to 11 from the road's middle, and at 130 it lies between 8 and 51
    /// high. The cells of 30 and 50 both divide the Period of 300, so the hills meet where the
    /// plots repeat.
    /// </summary>
    public override float Height(float x, float z) =>
        Away(z, 11, 45) * Noise.Rolling(x, z, 30) * 7 + Away(z, 35, 130) * (8 + Noise.Rolling(x, z, 50) * 36);

    /// <summary>
    /// Fields begin 17.5 from the road's middle, where Away passes 0.5; nearer, two greens blend.
    /// Repeating stays below 1, so the index stays within Fields. Its 10 columns of 30 make up one
    /// Period, without which the patchwork would break at the seam.
    /// </summary>
    public override Color Paint(Vector3 at, float slope) => Away(at.Z, 17, 18) > 0.5f
        ? Fields[(int)(Noise.Repeating((int)(at.X / 30), (int)(at.Z / 17), 10) * Fields.Length)]
        : Color.Lerp(Grass, Fields[1], Noise.Rolling(at.X, at.Z, 10));

    protected override void Furnish(Plot plot)
    {
        if (plot.Index != 3)
        {
            var foot = plot.Put(Mill, 0.3f, plot.Index == 4 ? 18 : plot.Between(-30, -21));
            // The hub is 3 in front of the tower, towards the cameras, and fits only a mill put
            // down unscaled and unturned. The sails reach about 6.9, so they sweep down to 4.6
            // above the foot and just clear the gallery, whose top is at 4.4.
            var hub = foot + new Vector3(3, 11.5f, 0);
            plot.Moving(Sails, hub, sails => sails.Add<Turning>(turn => turn.degrees = new(45, 0, 0)));
        }

        if (plot.Index % 2 == 0)
        {
            // Plots 0, 2 and 4 get balloons 0, 1 and 0.
            Fly(plot, Balloons[plot.Index / 2 % 2], plot.Index == 4 ? 18 : -34, 22);
        }

        // Put does not look for free room, but this is 0.55 * 60 = 33 further along than the mill,
        // so the two cannot meet.
        plot.Put(plot.Index % 2 == 0 ? Cottage : Barn, 0.85f, plot.Between(-26, -19), 1.1f, -20);
        // Lay puts the fence at height 0, not on the ground. Both fences are within 11 of the
        // road's middle, where Height is 0; further out they could sink into a hill.
        plot.Lay(Paling, 0, -10.6f);
        plot.Lay(Paling, 0, 4.2f);
        plot.Scatter(Trees, 6, -30, -15);
        plot.Scatter(Trees, 9, -95, -30, 1.25f);
        plot.Scatter(Trees, 5, 11, 30);
        plot.Scatter(Flock, 4, -26, -12);
        plot.Scatter(Undergrowth, 4, -30, -11);
        plot.Scatter(Undergrowth, 4, 5.5f, 12);
        plot.Scatter(Flowers, 9, -22, -11);
        plot.Scatter(Flowers, 4, 5, 10);
        plot.Scatter(Flowers, 12, 1.8f, 3.4f, 0.7f);
    }

    private static Mesh Tree(Color leaves) => new MeshBuilder()
        .Cylinder(Vector3.Down, new(0, 3, 0), 0.5f, Timber, 4, 0.3f)
        .Ellipsoid(new(0, 4.6f, 0), new(2.4f, 2.3f, 2.4f), leaves, 8)
        .Sphere(new(1.3f, 3.6f, 0.9f), 1.5f, leaves.Lighter(0.12f), 6)
        .Build("Tree");

    private static Mesh Bush(string color) =>
        new MeshBuilder().Ellipsoid(new(0, 0.5f, 0), new(1.3f, 1.1f, 1.1f), Color.Hex(color), 6).Build("Bush");

    private static Mesh FlowerBed(Color petals)
    {
        // Four flowers stand around the centre, each tilted by 20 degrees. The yellow heart lies
        // 0.03 above the petals so that the two faces do not share a plane.
        var mesh = new MeshBuilder();
        foreach (var spot in Ring(0.9f, 0.25f, 4, 0.5f))
        {
            using var frame = mesh.At(spot, new(0, 0, -20));
            mesh.Face(Ring(0.32f, 0, 5), petals).Face(Ring(0.13f, 0.03f, 4), Color.Hex("#FFB020"));
        }

        return mesh.Build("Flowers");
    }

    private static Mesh Sheep() => new MeshBuilder()
        .Ellipsoid(new(0, 1, 0), new(1.1f, 0.75f, 0.8f), Color.White, 6)
        .Box(new(1.05f, 1.25f, 0), new(0.6f, 0.5f, 0.45f), RoadColors.Ink)
        .Box(new(0.45f, 0.1f, 0), new(0.2f, 0.9f, 0.6f), RoadColors.Ink)
        .Box(new(-0.45f, 0.1f, 0), new(0.2f, 0.9f, 0.6f), RoadColors.Ink)
        .Build("Sheep");

    /// <summary>
    /// The blue box is 4.8 long where the tower is about 4.7 across, so its ends show as windows at
    /// front and back.
    /// </summary>
    private static Mesh MillTower() => new MeshBuilder()
        .Lathe([new(3.3f, -2), new(3.1f, 1.6f)], Color.Hex("#B9B4AE"), 8)
        .Lathe([new(2.9f, 1.6f), new(1.9f, 11)], Cream, 8)
        .Lathe([new(3.5f, 4), new(3.5f, 4.4f)], Timber, 8)
        .Lathe([new(2.4f, 10.8f), new(1.9f, 12.6f), new(0, 14.2f)], Red, 8)
        .Box(new(2.9f, 1.2f, 0), new(0.7f, 2.4f, 1.3f), Timber)
        .Box(new(0, 7, 0), new(4.8f, 1.2f, 0.9f), Color.Hex("#6FC3FF"))
        .Build("Windmill");

    /// <summary>
    /// The origin is on the axle, since the whole model is turned about x there. Each frame ends
    /// with its pass of the loop, so the angles 0, 90, 180 and 270 do not add up.
    /// </summary>
    private static Mesh MillSails()
    {
        var mesh = new MeshBuilder().Cylinder(new(-1.5f, 0, 0), new(0.5f, 0, 0), 0.5f, Timber, 6);
        for (var sail = 0; sail < 4; sail++)
        {
            using var frame = mesh.At(default, new(sail * 90, 0, 0));
            mesh.Box(new(0.1f, 3.4f, 0), new(0.25f, 6.8f, 0.25f), Timber);
            mesh.Box(new(0, 3.7f, 0.9f), new(0.1f, 4, 1.6f), Color.White).Box(new(0, 6.2f, 0.9f), new(0.1f, 1, 1.6f), Red);
        }

        return mesh.Build("Sails");
    }
}
