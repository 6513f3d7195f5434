/*
 * Checks the geometry of the locations, the tutorial's included, by testing mesh vertices in world
 * space against the zones kept for roads, lanes and camera. Each test goes through All and gets
 * its points from Corners.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Content.Tests;

public sealed class LocationTests : ContentTest
{
    /// <summary>
    /// Builds the locations anew at each read, with the tutorial's first.
    /// </summary>
    private static LocationConfig[] All
    {
        get
        {
            var set = Locations.Build();
            return [set.tutorialLocation, .. set.locations];
        }
    }

    [Fact]
    public void SceneryKeepsOffTheRoadsAndOutOfTheCamerasWay() => Assert.All(All, location =>
        Assert.DoesNotContain(Corners(location.Environment), corner => corner is { Y: > 3 and < 30, Z: > -10 and < 8.5f }));

    [Fact]
    public void TheFinishDecorationKeepsOffTheLanes() => Assert.All(All, location =>
    {
        // The finish is put in place before Corners runs, because the limits on Z are world
        // coordinates.
        location.Finish.Transform.Position = new(0, RoadProfile.BaseLevel, -1);
        Assert.DoesNotContain(Corners(location.Finish), corner => corner.Z is > -7.5f and < 2.5f);
    });

    [Fact]
    public void TheGroundIsLevelUnderTheRoadsAndJoinsUpWhereItRepeats() => Assert.All(All, location =>
    {
        var ground = Corners(location.Environment, "Ground").ToList();
        Assert.DoesNotContain(ground, corner => corner is { Z: > -10.1f and < 2.1f, Y: < -0.01f or > 0.01f });

        // A seam would show as two heights at one spot.
        var spots = ground.GroupBy(corner => (MathF.Round(corner.X, 1), corner.Z), corner => corner.Y);
        // X is rounded to a tenth so that edges of neighbouring pieces meet in one group: 19.99
        // and 20.01 both become 20. Z must match exactly.
        Assert.DoesNotContain(spots, heights => heights.Max() - heights.Min() > 0.01f);
    });

    /// <summary>
    /// Includes inactive renderers, and takes every mesh when no name is given.
    /// </summary>
    private static IEnumerable<Vector3> Corners(SceneObject root, string? meshName = null) =>
        from renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true)
        where meshName is null || renderer.Mesh!.Name == meshName
        let matrix = renderer.Transform.WorldMatrix
        from vertex in renderer.Mesh!.Vertices
        select Vector3.Transform(vertex.Position, matrix);
}
