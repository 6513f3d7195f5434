using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>Turns a level's plan into its template.</summary>
internal sealed partial class LevelBuilder
{
    /// <summary>The race's sums for widening roads and shifting coins come out right only for a lane at this z.</summary>
    public const float LaneZ = -1;

    private readonly LevelPlan _plan;
    private readonly RoadProfile _profile;
    private readonly SceneObject _root;
    private readonly SceneObject _deck;
    private readonly SceneObject _banners;
    private readonly MeshBuilder _trim = new();
    private readonly RoadPainter _painter;

    private LevelBuilder(LevelPlan plan)
    {
        (_plan, _profile) = (plan, new(plan.Stretches));
        _root = new($"Level{plan.ID}");

        // A road aligns itself by its renderers and a unit box round its origin. With that box inside the slab, the
        // deck's x and y become the world's. It is as much too narrow as the race will widen it.
        _deck = _root.Child("Deck", new(1, -1, LaneZ));
        _deck.Transform.LocalScale = new(1, 1, 1 / plan.Widening);
        _banners = _deck.Child("Banners");
        _painter = new(_trim, plan.Width);
    }

    /// <summary>
    /// The finish is placed before the road is widened, and follows its lane only when there is no rival. So on two wide
    /// roads the finish point lies where the lane will be: at world z = 0.
    /// </summary>
    private float FinishZ => _plan is { WideRoad: true, WithoutEnemy: false } ? -LaneZ * _plan.Widening : 0;

    public static SceneObject Build(LevelPlan plan) => new LevelBuilder(plan).Build();

    private SceneObject Build()
    {
        AddGround();
        AddCeiling();
        foreach (var (i, section) in _profile.Sections.Index())
        {
            _painter.Paint(section);
            Announce(section, _profile.Sections[Math.Max(i - 1, 0)]);
            Furnish(section);
            Array.ForEach(section.Stretch.Fittings, fitting => Fit(fitting, section));
        }

        _painter.Chequer(RoadProfile.SpawnX - 2, RoadProfile.BaseLevel, rows: 2);
        _deck.Child("Trim").Show(_trim.Build("Trim"));
        _root.Add<Level>(level =>
        {
            var resting = RoadProfile.BaseLevel + RacerBody.Size.Y / 2;
            level._spawn = _deck.Child("Spawn", new(RoadProfile.SpawnX, resting, 0)).Transform;
            level._finish = _deck.Child("Finish", new(_profile.FinishX, RoadProfile.BaseLevel, FinishZ)).Transform;
            level._bannerContainer = _banners;
        });
        return _root;
    }

    // One welded mesh, walls and basins included: separate pieces would snag a sliding racer.
    private void AddGround()
    {
        var ground = _deck.Child("Ground", layer: RaceLayers.Road);
        ground.Add<PathCurve>(path => path.Points = _profile.Ground());
        var ribbon = ground.Add<RoadMeshBuilder>();
        ribbon.Width = _plan.Width - RoadPainter.KerbWidth;
        (ribbon.Color, ribbon.Target) = (RoadColors.Asphalt, ground.Show(null));
        ground.Add<RoadGenerator>(generator => (generator.meshBuilder, generator.meshHolder) = (ribbon, ground));
    }

    private void AddCeiling()
    {
        var facingDown = new MeshBuilder();
        using (facingDown.At(default, scale: new(1, -1, 1)))
        {
            var upsideDown = Array.ConvertAll(_profile.Ceiling(), point => point with { Y = -point.Y });
            facingDown.Add(RoadMeshBuilder.Ribbon(upsideDown, width: 2, Color.Clear));
        }

        _deck.Child("Ceiling", layer: RaceLayers.Ceiling).Add<MeshCollider>(collider => collider.Mesh = facingDown.Build());
    }

    private void Announce(Section section, Section before)
    {
        Color? color = section.Kind switch
        {
            StretchKind.Water => RoadColors.PoolTiles,
            StretchKind.Lava or StretchKind.Embers => RoadColors.Flame,
            StretchKind.Wall or StretchKind.Cliff when section.Stretch.Height > 0 => RoadColors.Warning,
            _ => null,
        };
        if (color is not null && before is { Kind: StretchKind.Land or StretchKind.Tunnel, Stretch.Length: >= 10 })
        {
            _painter.Announce(section.Start, section.Level, color.Value);
        }
    }
}
