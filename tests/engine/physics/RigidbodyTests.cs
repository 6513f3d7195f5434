/*
 * Checks how bodies move: sliding over seams, stopping at thin surfaces, drag, forces, carrying
 * riders, and smooth drawing between steps. Each test places sliders, on roads where it needs
 * ground, runs a set number of frames and compares position or velocity with values worked out by
 * hand. Where a test repeats its run from shifted starts, it destroys the body at the end of each
 * run so that the next one has the road to itself.
 */
namespace Quorvel.Engine.Tests;

public sealed class RigidbodyTests : PhysicsTest
{
    [Theory]
    [InlineData(3)]
    [InlineData(18)]
    [InlineData(60)]
    public void SlidesOverSeamsWithoutSnagging(float speed)
    {
        FlatRoad(10, -10);
        FlatRoad(-10, -400);
        for (var run = 0; run < 10; run++)
        {
            // The shifted start makes each run meet the seams at another point of its step.
            var body = Slider(new(-run * 0.137f, 0.4f, 0), Vector3.Left * speed);
            // The frame count is chosen so that the body covers about 20 units at any speed, for
            // example 333 frames at speed 3 and 16 at 60. It thus crosses the joint of the two
            // roads at x = -10.
            Frames((int)(20 / speed / 0.02f));
            Assert.Equal(-speed, body.Velocity.X, 0.01f * speed);
            Assert.Equal(0.4f, body.Position.Y, 0.05f);
            body.SceneObject.DestroyNow();
        }
    }

    [Theory]
    [InlineData(-60, 0)]
    [InlineData(0, -60)]
    [InlineData(-42, -42)]
    public void DoesNotTunnelThroughFloorOrWall(float x, float y)
    {
        // The ribbon forms a floor at y = 0 and a wall at x = -10, neither of which has any
        // thickness.
        Road(new(20, 0, 0), new(-10, 0, 0), new(-10, 40, 0));
        for (var run = 0; run < 10; run++)
        {
            // At 60 units a second a body moves 1.2 in one step of 0.02 s, more than its height of
            // 0.8, so testing for overlap at the end of a step could miss the floor.
            var body = Slider(new(run * 0.13f, 5 + run * 0.29f, 0), new(x, y, 0));
            Frames(25);
            Assert.True(body.Position is { X: > -10, Y: > 0 }, $"Run {run} ended at {body.Position}.");
            body.SceneObject.DestroyNow();
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void ABodyThatIsTurnedInEveryFrameDoesNotWormThroughWhatItLeansOn(float frameRate)
    {
        FlatRoad(10, -110);
        var body = Slider(Vector3.Up);
        for (var frame = 0; frame < 10 * frameRate; frame++)
        {
            // The speed is set anew in each frame, so the body is pressed into the road without
            // pause for ten seconds.
            body.Velocity = new(-10, -3, 0);
            body.MoveRotation(Quaternion.Euler(0, 0, 12));
            Frames(1, 1 / frameRate);
            // Tilted by 12 degrees, the box reaches sin 12° + 0.4 cos 12°, about 0.6, below its
            // centre. The limit of 0.5 allows it to sink by about 0.1.
            Assert.True(body.Position.Y > 0.5f, $"Sunk to {body.Position}.");
        }
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.002f)]
    public void DragAndGravityDoNotDependOnTheStepLength(float step)
    {
        Time.PhysicsStep = step;
        // The bodies lie 9 apart in z so that they do not touch.
        var (dragged, falling) = (Slider(default, Vector3.Left * 20), Slider(new(0, 0, 9)));
        (dragged.Drag, dragged.UseGravity) = (0.3f, false);
        Frames(50);
        // One second of drag 0.3 leaves exp(-0.3) of the speed, about -14.8. Both step lengths, 50
        // or 500 steps, must come close to it.
        Assert.Equal(-20 * MathF.Exp(-0.3f), dragged.Velocity.X, 0.15f);
        Assert.Equal(-9.81f, falling.Velocity.Y, 0.2f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5)]
    public void AForceActsInTheNextStepOnlyAndAlongFreeAxes(ForceMode mode, float expected)
    {
        var body = Slider(default);
        (body.Mass, body.UseGravity) = (2, false);
        // With mass 2 and a step of 0.02 s, a push of 10 gives 10 / 2 * 0.02 = 0.1 as a force, 10
        // * 0.02 = 0.2 as an acceleration and 10 / 2 = 5 as an impulse. The z part meets a frozen
        // axis, and pushing above the centre turns the body clockwise about z.
        body.AddForceAtPosition(new(10, 0, 10), Vector3.Up, mode);
        // The second pass expects the same speed, which shows that the force was used up in the
        // first step.
        for (var step = 0; step < 2; step++)
        {
            Frames();
            Assert.Equal(expected, body.Velocity.X, 0.0001f);
            Assert.Equal(0, body.Velocity.Z);
            Assert.True(body.AngularVelocity is { X: 0, Y: 0, Z: < 0 });
        }
    }

    [Fact]
    public void AKinematicBodyRestsAndCarriesItsRider()
    {
        var lift = Slider(default, Vector3.Left * 5);
        var rider = Slider(Vector3.Up * 0.8f);
        lift.IsKinematic = true;
        for (var i = 0; i < 50; i++)
        {
            lift.Transform.Position += Vector3.Up * 0.06f;
            Frames();
        }

        // The velocity given before the body became kinematic must not move it.
        Assert.Equal(0, lift.Position.X);
        // The centres start two half heights apart, 0.8, and must stay so while the lift climbs 3
        // units.
        Assert.Equal(0.8f, rider.Position.Y - lift.Position.Y, 0.05f);
    }

    [Fact]
    public void IsDrawnMovingEvenlyBetweenSteps()
    {
        var body = Slider(default, Vector3.Left * 6);
        body.UseGravity = false;
        Frames(5, 1 / 60f);
        for (var i = 0; i < 12; i++)
        {
            var before = body.Transform.DrawPosition.X;
            Frames(1, 1 / 60f);
            // Speed 6 gives 0.1 per frame of 1/60 s. Steps of 0.02 s move the body by 0.12 and
            // leave some frames without a step, so the drawn position has to be interpolated.
            Assert.Equal(-0.1f, body.Transform.DrawPosition.X - before, 0.001f);
        }
    }

    [Fact]
    public void ASteadyStepAllocatesNothing()
    {
        Road(new(10, 0, 0), new(-2000, 0, 0));
        var body = Slider(Vector3.Up * 0.4f, Vector3.Left * 10);
        var coins = Enumerable.Range(0, 600).Select(i => Scene.Create("Coin").Transform).ToArray();
        foreach (var (i, coin) in coins.Index())
        {
            coin.Position = new(-i, 0.8f, 0);
            coin.SceneObject.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
        }

        // The first run lets buffers grow and code compile, so that the second measures the steady
        // state. The body passes about 20 coins in each run, so trigger contacts are measured too.
        Run();
        // This counts allocations on the calling thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Run()
        {
            for (var i = 0; i < 100; i++)
            {
                Array.ForEach(coins, static coin => coin.Rotate(Vector3.Up, 3));
                Physics.Raycast(body.Position, Vector3.Down, 1);
                Frames();
            }
        }
    }
}
