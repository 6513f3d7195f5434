/*
 * Checks which objects a DrawList collects for each camera and in what order. A test builds
 * cameras and named boxes, calls Fill, and reads the names back from the lists of a view. Thing
 * gives the mesh the name of its object, which is what makes the draws recognisable. Refilling the
 * same list must replace its old content and reuse its memory.
 */
namespace Quorvel.Engine.Tests;

public sealed class DrawListTests : EngineTest
{
    private static readonly Material Glass = new() { IsTransparent = true };

    private readonly DrawList _list = new();

    [Fact]
    public void ACameraListsWhatItSeesInTheOrderOfDrawing()
    {
        // The camera stays at the origin and looks along positive z. Its mask of 1 admits layer 0,
        // which leaves out the object on the UI layer.
        Scene.Create("Camera").Add<Camera>(camera => (camera.DrawsWorld, camera.LayerMask) = (true, 1));
        Thing("far", new(0, 0, 200));
        Thing("near", new(0, 0, 5));
        Thing("near glass", new(0, 0, 6), Glass);
        Thing("far glass", new(0, 0, 20), Glass);
        Thing("water", new(0, 0, 3), new() { Shading = Shading.Water });
        Thing("aside", new(12, 0, 20));
        Thing("behind", new(0, 0, -50));
        Thing("past the fog", new(0, 0, 300));
        Thing("other layer", new(0, 0, 5)).Layer = Layers.Ui;

        _list.Fill();

        var view = _list.Views[0];
        // Opaque things are expected from near to far, the reverse of the order in which they were
        // created.
        Assert.Equal(["near", "far"], view.Opaque.Select(draw => draw.Mesh.Name));
        // Glass goes from far to near so that it blends over what is behind it. Water comes before
        // it even though, at z = 3, it is the nearest.
        Assert.Equal(["water", "far glass", "near glass"], view.Transparent.Select(draw => draw.Mesh.Name));
        // "aside" is outside the picture but can still throw a shadow into it. "far" is seen, yet
        // at 200 it is too distant to cast one.
        Assert.Equal(["near", "aside"], view.ShadowCasters.Select(draw => draw.Mesh.Name));
    }

    [Fact]
    public void TexturesAreDrawnFirstAndACanvasWithoutACameraLast()
    {
        Scene.Create("UI").Add<Camera>().Order = 1;
        Scene.Create("World").Add<Camera>().DrawsWorld = true;
        // Its Order of 5 is the highest here, and still the view with a texture as its target must
        // come first.
        Scene.Create("Preview").Add<Camera>(camera => camera.Order = 5).Target = new(8, 8);
        Overlay();

        _list.Fill();

        Assert.Equal(
            [(true, false, 0), (false, true, 0), (false, false, 0), (false, false, 1)],
            _list.Views.ToArray().Select(view => (view.Target is not null, view.World is not null, view.UiItems.Length)));
    }

    [Fact]
    public void WhatTheCameraFollowsAndWhatIsKeptInSightAreDrawnOnceMoreOverTheWater()
    {
        var camera = Scene.Create("Camera").Add<Camera>(camera => (camera.DrawsWorld, camera.LayerMask) = (true, 1));
        camera.SceneObject.Add<CameraDirector>();
        var player = Thing("player", new(0, 0, 10));
        // The glass follows the player as its child but is absent from the expected subjects,
        // while the rival's opaque wheel is included along with its parent.
        Thing("player's glass", new(0, 0, 10), Glass).Transform.SetParent(player.Transform);
        var rival = Thing("rival", new(3, 0, 10));
        Thing("rival's wheel", new(3, 0, 10)).Transform.SetParent(rival.Transform);
        rival.Add<KeptInSight>();
        Thing("road", new(0, -1, 10));
        Scene.Create("Follower").Add<FollowCamera>(follower =>
            (follower.Follow, follower.LookAt, follower.Offset) = (player.Transform, player.Transform, new(0, 0, -10)));
        // A frame has to run first, so that the director can pick the follower whose target
        // becomes the subject.
        Frames();

        _list.Fill();
        // The names are sorted because their order within the list is not under test.
        Assert.Equal(["player", "rival", "rival's wheel"], _list.Views[0].Subject.Select(draw => draw.Mesh.Name).Order());

        rival.SetActive(false);
        _list.Fill();
        Assert.Equal(["player"], _list.Views[0].Subject.Select(draw => draw.Mesh.Name));
    }

    [Fact]
    public void RefillingAllocatesNothing()
    {
        Scene.Create("World").Add<Camera>().DrawsWorld = true;
        Scene.Create("UI").Add<Camera>();
        Overlay();
        for (var i = 0; i < 40; i++)
        {
            // Depth runs from 50 down to 11, with glass and matte boxes in turn. The opaque ones
            // are thus created in the reverse of their drawing order and must be sorted.
            Thing("thing", new(0, 0, 50 - i), i % 2 == 0 ? Glass : null);
        }

        Thing("rival", new(0, 0, 10)).Add<KeptInSight>();

        // The first fill may allocate while the lists grow; the second has the same content and
        // must manage with what is there.
        _list.Fill();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _list.Fill();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// No camera is assigned to the canvas, which makes it a view of its own.
    /// </summary>
    private static void Overlay() => Scene.Add(UiRect.Create("Canvas").SceneObject).Add<Canvas>().SceneObject.Add<Image>();

    private static SceneObject Thing(string name, Vector3 position, Material? material = null)
    {
        var renderer = Scene.Create(name).Add<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Box(default, Vector3.One, Color.White).Build(name);
        renderer.Material = material ?? Material.Matte;
        renderer.Transform.Position = position;
        return renderer.SceneObject;
    }
}
