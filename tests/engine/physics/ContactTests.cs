/*
 * Checks what the physics reports: contact callbacks, the effect of changed collision settings,
 * and the results of rays, overlaps and path measurements. The contact tests attach a Recorder to
 * each side, run frames and compare the condensed stories. The query tests run no frames, so they
 * also demand that a change to the scene is visible at once. Expected numbers follow from box
 * sizes and a frame of 0.02 s.
 */
namespace Quorvel.Engine.Tests;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void BothSidesHearOfATriggerAndOfItsEnd()
    {
        // This trigger spans x = -5 to -3 and the slider is 2 long, so they overlap while the
        // slider's centre goes from -2 to -6.
        var passed = Box(new(-4, 0, 0), new(2), isTrigger: true).SceneObject.Add<Recorder>();
        var vanishing = Box(new(-20, 0, 0), new(20), isTrigger: true);
        var body = Slider(default, Vector3.Left * 10);
        var visitor = body.SceneObject.Add<Recorder>();
        (body.UseGravity, body.DetectCollisions) = (false, false);
        // 75 frames at speed 10 bring the body to about x = -15, past the first trigger and inside
        // the second, which spans -30 to -10. Destroying that one must still give the visitor its
        // "out".
        Frames(75);
        vanishing.SceneObject.Destroy();
        Frames(2);
        Assert.Equal("in, inside, out", passed.Story);
        Assert.Equal("in, inside, out, in, inside, out", visitor.Story);
        // Triggers do not push, so the speed is unchanged. They are reported even though
        // DetectCollisions is off.
        Assert.Equal(-10, body.Velocity.X);
    }

    [Fact]
    public void ASlideOverManyTrianglesIsOneCollision()
    {
        var road = FlatRoad(5, -25).Add<Recorder>();
        var body = Slider(Vector3.Up, Vector3.Left * 15);
        var slider = body.SceneObject.Add<Recorder>();
        // Three seconds at speed 15 carry the body beyond the road's end at x = -25, which brings
        // the "parted". A second "hit" at a triangle edge would show, because Story keeps repeated
        // hits.
        Frames(150);
        Assert.Equal("hit, touching, parted", road.Story);
        Assert.Same(body, road.First.Rigidbody);
        // Each side gets the normal that points towards itself: up for the slider, down for the
        // road.
        Assert.Equal(1, slider.First.Normal.Y, 0.01f);
        Assert.Equal(-1, road.First.Normal.Y, 0.01f);
        Assert.Equal(0, slider.First.Point.Y, 0.1f);
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("collider")]
    [InlineData("trigger")]
    [InlineData("collisions")]
    public void ARestingBodyFallsOnceItNoLongerMeetsTheFloor(string change)
    {
        Physics.SetLayersMeet(Layers.Default, 9, false);
        var floor = Box(Vector3.Down * 0.5f, new(9, 1, 9));
        var body = Slider(Vector3.Up * 0.4f);
        Frames(20);
        Assert.Equal(0.4f, body.Position.Y, 0.03f);
        // Each row changes one of the four settings and leaves the others as they were. Layer 9
        // was set above not to meet the default layer.
        floor.SceneObject.Layer = change == "layer" ? 9 : Layers.Default;
        floor.Enabled = change != "collider";
        floor.IsTrigger = change == "trigger";
        body.DetectCollisions = change != "collisions";
        Frames(50);
        // One second of free fall is about 4.9 units, so a body that was let go at 0.4 is well
        // below -3.
        Assert.True(body.Position.Y < -3);
    }

    [Fact]
    public void QueriesSeeARoadAsSoonAsItIsMovedWidenedOrHidden()
    {
        var road = FlatRoad(10, -10);
        bool IsRoadAt(float z) => Physics.Raycast(new(0, 1, z), Vector3.Down, 2);

        // x = 0 is an edge between two triangles.
        Assert.True(IsRoadAt(0));
        // The road is 3 wide, so at z = -4 it covers -5.5 to -2.5 and misses 0. Scaled by 4 it
        // covers -10 to 2 and is hit again.
        road.Transform.Position = Vector3.Back * 4;
        Assert.False(IsRoadAt(0));
        road.Transform.LocalScale = new(1, 1, 4);
        Assert.True(IsRoadAt(0));
        road.SetActive(false);
        Assert.False(IsRoadAt(-4));
    }

    [Fact]
    public void QueriesFilterByLayerFindTriggersAndIgnoreWhatARayStartsIn()
    {
        var around = Box(default, new(2));
        var water = Box(new(-5, 0, 0), new(2), isTrigger: true);
        (water.SceneObject.Layer, water.Center) = (4, Vector3.Left);
        // Shifted by its Center, the water spans x = -7 to -5, so the ray meets it at distance 5.
        // The direction has length 3, yet distances count in world units.
        Assert.True(Physics.Raycast(default, Vector3.Left * 3, out var hit, 10));
        Assert.Equal(new(water, new(-5, 0, 0), Vector3.Right, 5), hit);
        Assert.False(Physics.Raycast(default, Vector3.Left, 4.9f));
        Assert.False(Physics.Raycast(default, Vector3.Left, 10, mask: 1));
        Assert.False(Physics.Raycast(new(-6, 0, 0), Vector3.Left, 10));

        var found = new Collider[2];
        // The sphere reaches from x = -5.5 to -0.5 and touches both boxes. With radius 1.5 it ends
        // at -4.5 and -1.5, between them.
        Assert.Equal(2, Physics.OverlapSphere(new(-3, 0, 0), 2.5f, found));
        Assert.Equal(0, Physics.OverlapSphere(new(-3, 0, 0), 1.5f, found));
        Assert.Equal(1, Physics.OverlapSphere(default, 9, found, mask: 1));
        Assert.Same(around, found[0]);
    }

    [Fact]
    public void APathIsMeasuredInTheWorldAndWrapsRound()
    {
        var path = Scene.Create("Path").Add<PathCurve>(path => path.Points = [default, new(-3, 0, 0), new(-3, 0, 2)]);
        (path.Transform.Position, path.Transform.LocalScale) = (Vector3.Up, new(1, 1, 2));
        // The doubled z scale makes the legs 3 and 4 long, 7 in all. Distance 4 is 1 into the
        // second leg, and 8.5 wraps to 1.5 on the first.
        Assert.Equal(7, path.Length);
        Assert.Equal(new(-3, 1, 1), path.GetPointAtDistance(4));
        Assert.Equal(new(-1.5f, 1, 0), path.GetPointAtDistance(8.5f));
    }
}
