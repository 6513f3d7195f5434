/*
 * Checks the campaign's level plans and the roads built from them. One test looks for kinds of
 * stretch and fitting that no plan uses, one builds each road in the scene and probes it with rays
 * from start to finish, and one feeds LevelBuilder courses that it must refuse.
 */
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Content.Tests;

public sealed class LevelTests : ContentTest
{
    [Fact]
    public void TheCampaignUsesEveryStretchAndFitting()
    {
        var stretches = LevelPlan.ReadAll().SelectMany(plan => plan.Stretches).ToList();
        // Except leaves the enum values that no plan uses, so a newly added kind fails here until
        // a level has it.
        Assert.Empty(Enum.GetValues<StretchKind>().Except(stretches.Select(stretch => stretch.Kind)));
        Assert.Empty(Enum.GetValues<FittingKind>().Except(stretches.SelectMany(each => each.Fittings).Select(each => each.Kind)));
    }

    [Fact]
    public void EveryRoadAlignsWithTheLandscapeAndHasGroundAndCeilingAllAlong()
    {
        LevelTemplates.Register();
        Assert.All(LevelPlan.ReadAll(), plan =>
        {
            var road = Scene.Instantiate(LevelSettings.GetLevelPrefabByID(plan.ID)!).Require<Level>();
            var (finish, lane) = (road._finish.Position, road.StartPosition.Z);
            Assert.Equal(RoadProfile.SpawnX, road.StartPosition.X, 0.05f);
            Assert.True(
                MathF.Abs(finish.Y - RoadProfile.BaseLevel) <= 0.01f, $"Level {plan.ID} ends at {finish.Y}, not where it starts.");
            // Roads run towards negative X, so a finish at -450 is reported as a length of 450.
            Assert.True(finish.X is >= -620 and <= -200, $"Level {plan.ID} is {-finish.X} long, and a race is 200 to 620.");
            Assert.True(road.SceneObject.GetAllInChildren<Key>().Count <= 1, $"Level {plan.ID} has more than one key.");
            // Steps one unit at a time towards the finish, whose own X is left out.
            for (var x = road.StartPosition.X; x > finish.X; x--)
            {
                // The ray starts at height 40 and is 40 long, so road below height 0 counts as
                // missing.
                Assert.True(
                    Physics.Raycast(new(x, 40, lane), Vector3.Down, out var ground, 40, 1 << RaceLayers.Road),
                    $"Level {plan.ID} has no road at {x}.");
                // Starts at the point just hit, so the distance is the clear height above the
                // ground there.
                Assert.True(
                    Physics.Raycast(ground.Point, Vector3.Up, out var ceiling, 20, 1 << RaceLayers.Ceiling),
                    $"Level {plan.ID} has no ceiling at {x}.");
                Assert.True(ceiling.Distance > 2.4f, $"Level {plan.ID} leaves a plane no room at {x}.");
            }

            // Removes this road before the next is built, so that the next level's rays cannot hit
            // it.
            road.SceneObject.DestroyNow();
        });
    }

    /// <summary>
    /// Each faulty stretch follows a sound "land 20", so the refusal must come from the second one.
    /// </summary>
    [Theory]
    [InlineData("swamp 20")]
    [InlineData("hill 20")]
    [InlineData("land 20 3")]
    [InlineData("land 20 piano")]
    [InlineData("land 20 key@")]
    [InlineData("cliff 3")]
    public void AFaultyCourseIsRefused(string stretch) =>
        Assert.Throws<FormatException>(() => LevelBuilder.Build(new(1, "Faulty", ["land 20", stretch])));
}
