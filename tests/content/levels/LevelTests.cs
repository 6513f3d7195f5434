namespace Quorvel.Content.Tests;

public sealed class LevelTests : ContentTest
{
    private static LevelSettings Table => GameSettings.LoadLevels();

    [Fact]
    public void TheDefaultSequenceHoldsEveryLevelOnceInTheBlockPattern()
    {
        var table = Table;
        Assert.Equal(table.GetAllGameLevelsID().Order(), table.DefaultSequence.Order());
        Assert.Equal(0, table.DefaultSequence.Length % 10);
        foreach (var (i, level) in table.DefaultSequence.Select(table.GetLevelByID).Index())
        {
            Assert.Equal((level.ID, i % 5 == 4, i % 10 == 8), (level.ID, level.IsBonus, level.IsBossLevel));
            Assert.Equal(level.IsBonus, level.WithoutEnemy);
        }
    }

    [Fact]
    public void EveryLevelGivesThePlayerTheFormsItsGroundCallsFor() => Assert.All(LevelPlan.ReadAll(), plan =>
        Assert.Subset(
            Table.GetLevelByID(plan.ID).Behaviours.ToHashSet(),
            plan.Stretches.Select(stretch => stretch.Kind switch
            {
                StretchKind.Water => AgentBehavioursEnum.Boat,
                StretchKind.Lava or StretchKind.Wall or StretchKind.Cliff => AgentBehavioursEnum.Plane,
                _ => AgentBehavioursEnum.Car,
            }).Append(AgentBehavioursEnum.Car).ToHashSet()));

    [Fact]
    public void TheCampaignUsesEveryStretchAndFitting()
    {
        var stretches = LevelPlan.ReadAll().SelectMany(plan => plan.Stretches).ToList();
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
            Assert.Equal(RoadProfile.BaseLevel, finish.Y, 0.01f);
            Assert.InRange(finish.X, -620, -200);
            Assert.InRange(road.SceneObject.GetAllInChildren<Key>().Count, 0, 1);
            for (var x = road.StartPosition.X; x > finish.X; x--)
            {
                Assert.True(Physics.Raycast(new(x, 40, lane), Vector3.Down, out var ground, 40, 1 << RaceLayers.Road));
                Assert.True(Physics.Raycast(ground.Point, Vector3.Up, out var ceiling, 20, 1 << RaceLayers.Ceiling));
                Assert.True(ceiling.Distance > 2.4f, $"A plane has no room at {x}.");
            }

            road.SceneObject.DestroyNow();
        });
    }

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
