/*
 * Pins down the rules of the computer-driven racers with small worked cases: how long they
 * hesitate, which form they choose, how they are carried along a path, and how that path is
 * sampled from the player. Each test calls one rule directly, without starting the game.
 */
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class BotRuleTests
{
    /// <summary>
    /// Without a positive difficulty the delay is 2.5, halved for a boss. Any positive value gives
    /// 0.5, boss or not.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2.5f)]
    [InlineData(-1, true, 1.25f)]
    [InlineData(0.3f, false, 0.5f)]
    [InlineData(7, true, 0.5f)]
    public void AnyPositiveDifficultyMakesTheBotAlert(float difficulty, bool boss, float delay) =>
        Assert.Equal(delay, AgentSwitchStates.DecisionDelay(difficulty, boss));

    /// <summary>
    /// Null means that no form is chosen. Order matters where senses meet: with lava alone the boat
    /// becomes a plane, but with lava and below it becomes a car, while the car still becomes a
    /// plane.
    /// </summary>
    [Theory]
    [InlineData("below", null, AgentBehavioursEnum.Car, AgentBehavioursEnum.Car)]
    [InlineData("water below", AgentBehavioursEnum.Boat, AgentBehavioursEnum.Car, AgentBehavioursEnum.Car)]
    [InlineData("inside", AgentBehavioursEnum.Boat, null, AgentBehavioursEnum.Car)]
    [InlineData("water ahead", AgentBehavioursEnum.Plane, AgentBehavioursEnum.Plane, null)]
    [InlineData("inside ahead", null, AgentBehavioursEnum.Plane, AgentBehavioursEnum.Boat)]
    [InlineData("ahead above", null, AgentBehavioursEnum.Car, AgentBehavioursEnum.Car)]
    [InlineData("lava", AgentBehavioursEnum.Plane, AgentBehavioursEnum.Plane, null)]
    [InlineData("lava below", AgentBehavioursEnum.Plane, AgentBehavioursEnum.Car, null)]
    public void TheFirstMatchingRuleChoosesTheForm(
        string senses, AgentBehavioursEnum? forCar, AgentBehavioursEnum? forBoat, AgentBehavioursEnum? forPlane)
    {
        var around = new Surroundings(Has("water"), Has("inside"), Has("lava"), Has("ahead"), Has("above"), Has("below"));

        Assert.Equal((forCar, forBoat, forPlane), (around.ChooseForCar(), around.ChooseForBoat(), around.ChooseForPlane()));

        bool Has(string sense) => senses.Contains(sense, StringComparison.Ordinal);
    }

    /// <summary>
    /// The path runs towards falling x: (0,0), (-10,0), (-16,8). From (-8,0) a distance of 7 uses 2
    /// to the corner and 5 of the next 10, ending at (-13,4); 99 stops at the last point.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 2, -2, 0)] // Behind the path: joins it at its first point.
    [InlineData(-4, 9, 1, -5, 0)]
    [InlineData(-8, 0, 7, -13, 4)] // Round the corner.
    [InlineData(-8, 0, 99, -16, 8)]
    [InlineData(-20, 3, 5, -20, 3)] // Ahead of every sample: stays.
    public void TheCarriedBotWalksThePathInRacingOrder(float x, float y, float distance, float endX, float endY)
    {
        var path = new LinerPath();
        path.AddPoint(new(-10, 0, 0));
        path.AddPoint(new(-16, 8, 0));
        path.AddPoint(new(0, 0, 0));

        var end = path.MoveAtPathFromPosition(new(x, y, 0), distance);

        Assert.Equal(0, Vector3.Distance(new(endX, endY, 0), end), 0.001f);
    }

    [Fact]
    public void ThePathIsSampledOnlyAfterItsPeriodAndLiftedOffTheGround()
    {
        var player = new SceneObject("Player").Transform;
        player.Position = new(-3, 4, -1);
        var saver = new TransformPathSaver(player, 0.5f);

        // The period must be exceeded: 0.5 takes no sample, 0.9 takes one. The time left over is
        // not carried on, or 0.3 more would bring a second.
        int[] counts = [.. new[] { 0.5f, 0.4f, 0.3f }.Select(Sample)];

        Assert.Equal([0, 1, 1], counts);
        // The sample is raised by 0.5 and its z is set to 0, whatever the player's was.
        Assert.Equal(new Vector3(-3, 4.5f, 0), saver.Path[0]);

        int Sample(float seconds)
        {
            saver.Update(seconds);
            return saver.Path.Count;
        }
    }
}
