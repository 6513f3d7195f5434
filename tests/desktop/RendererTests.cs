/*
 * Renders small scenes through OpenGL and checks single pixels of the result. A test fills the
 * stage that its base class has started, and `Capture` then steps that stage and returns a bitmap.
 * Points are given in viewport coordinates, with y rising from the bottom, either worked out by
 * the camera or written as fractions of the screen; `PixelAt` turns them into pixel positions.
 * World scenes are built with `WorldCamera` and `Block`, user interface scenes with `Screen` and
 * `Element`. The upload test draws by itself instead, because it has to count what one renderer
 * holds from draw to draw.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quorvel.Desktop.Tests;

/// <summary>Small scenes, judged by their pixels. The camera stands at the origin and looks along +z.</summary>
public sealed class RendererTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void TheWorldIsTheRightWayRoundAndFadesIntoTheFog()
    {
        RenderSettings.Current.FogColor = Blue;
        var camera = WorldCamera();
        // The two near blocks differ only in the sign of x and stand well above the axis: a
        // picture swapped left to right would exchange red and green, and one turned upside down
        // would show neither block where it is looked for.
        Vector3 upperRight = new(2, 3, 10), mirrored = new(-2, 3, 10), distant = new(0, -60, 259);
        Block(upperRight, Red);
        // A negative scale reverses the winding of the box's triangles, so this block is lost or
        // shown inside out if the culling takes no account of it.
        Block(mirrored, Green).LocalScale = new(-1, 1, 1);
        // Red, yet expected to look blue: at this distance the fog colour has to have replaced the
        // block's own.
        Block(distant, Red).LocalScale = new(30, 30, 1);

        using var picture = Capture();

        AssertShows(Red, picture, camera.WorldToViewport(upperRight).XY);
        AssertShows(Green, picture, camera.WorldToViewport(mirrored).XY);
        AssertShows(Blue, picture, camera.WorldToViewport(distant).XY);
    }

    [Fact]
    public void WhatIsOutOfSightStillCastsItsShadow()
    {
        var sky = RenderSettings.Current.Sky = new() { SunDirection = new(1, 1, 0), FillColor = new(0.2f, 0.2f, 0.2f) };
        var camera = WorldCamera();
        // Both points lie on the top of the floor, which is centred at -5.5 and 1 thick. The sun
        // has no z component, so the shadow of the block, 3 wide, stays between z 13.5 and 16.5:
        // it covers the point at 15 and misses the one at 25.
        Vector3 shaded = new(0, -5, 15), sunlit = new(0, -5, 25);
        Block(new(0, -5.5f, 20), Color.White, Material.Matte).LocalScale = new(40, 1, 40);
        Block(shaded + sky.SunDirection * 20, Red).LocalScale = new(3);

        using var picture = Capture();

        // A white floor in full shadow gets the fill light only, so it shows the fill colour
        // itself.
        AssertShows(sky.FillColor, picture, camera.WorldToViewport(shaded).XY);
        Assert.True(PixelAt(picture, camera.WorldToViewport(sunlit).XY).Red > 200);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("pixels")]
    [InlineData("camera")]
    [InlineData("icon")]
    public void EveryKindOfTextureStandsUpright(string kind)
    {
        Element(Screen(), new(0, 0), new(1, 1)).Add<Image>().Texture = RedOverGreen(kind);

        using var picture = Capture();

        AssertShows(Red, picture, new(0.5f, 0.7f));
        AssertShows(Green, picture, new(0.5f, 0.3f));
    }

    [Fact]
    public void FillsMasksAndGreyingChangeOnlyTheirOwnImage()
    {
        var screen = Screen();
        Element(screen, new(0, 0), new(1, 1)).Add<Image>().Color = Blue;
        // Half filled, the red strip must end at the middle of the screen and leave the blue below
        // it visible on the right.
        Element(screen, new(0, 0.75f), new(1, 1)).Add<Image>(image => image.FillAmount = 0.5f).Color = Red;
        var mask = Element(screen, new(0.5f, 0.5f), new(1, 0.75f)).Add<Mask>();
        // The anchors are fractions of the mask, so -1 to 1 reaches over the whole width of the
        // screen. Only the right half, inside the mask, may show green; at x 0.25 the blue stays.
        Element(mask.Transform, new(-1, 0), new(1, 1)).Add<Image>().Color = Green;
        // The button is switched off before it has an image, so the grey must also reach an image
        // that is added afterwards.
        var button = Element(screen, new(0, 0.25f), new(0.5f, 0.5f)).Add<Button>(button => button.Interactable = false);
        button.SceneObject.Add<Image>().Color = Green;
        Element(screen, new(0, 0), new(1, 0.25f)).Add<Image>().Color = Red.WithAlpha(0.5f);

        using var picture = Capture();

        AssertShows(Red, picture, new(0.25f, 0.9f));
        AssertShows(Blue, picture, new(0.75f, 0.9f));
        AssertShows(Blue, picture, new(0.25f, 0.6f));
        AssertShows(Green, picture, new(0.75f, 0.6f));
        AssertShows(new(0.54f, 0.54f, 0.54f), picture, new(0.25f, 0.4f));
        // Red at half alpha over blue: 0.5 of each.
        AssertShows(new(0.5f, 0, 0.5f), picture, new(0.75f, 0.1f));
    }

    [Fact]
    public void ALetterHasItsOutlineRoundIt()
    {
        Element(Screen(), new(0, 0), new(1, 1)).Add<Text>(text =>
            (text.Value, text.FontSize, text.Color, text.OutlineColor, text.OutlineWidth) = ("I", 1000, Red, Green, 0.1f));

        using var picture = Capture();

        // The three points go outwards from the middle of the stem at one height: letter, outline,
        // then the empty background.
        AssertShows(Red, picture, new(0.5f, 0.5f));
        AssertShows(Green, picture, new(0.69f, 0.5f));
        AssertShows(Color.Black, picture, new(0.9f, 0.5f));
    }

    [Fact]
    public void UploadsAreFreedWithTheirLastUser()
    {
        WorldCamera();
        Block(new(0, 0, 10), Red);
        ShowAMeshAndATextureFor(seconds: 1);
        using var renderer = Needs.OpenGl(90, 160);
        renderer.Draw();
        Assert.Equal((2, 1), (renderer.MeshCount, renderer.TextureCount));

        // 60 frames of 0.02 s make 1.2 s, enough for the object that is destroyed after 1 s. The
        // counts are read after a collection and one more draw, as the uploads go only when
        // nothing refers to their mesh and texture any longer.
        Frames(60);
        renderer.Draw();
        GC.Collect();
        renderer.Draw();

        Assert.Equal((1, 0), (renderer.MeshCount, renderer.TextureCount));
    }

    /// <param name="drawnBefore">Frames drawn one after another before the picture, as in a window.</param>
    [Theory]
    [InlineData("water", 0)]
    [InlineData("wall", 0)]
    [InlineData("wall", 3)]
    public void NothingHidesWhatTheCameraFollows(string cover, int drawnBefore)
    {
        var camera = WorldCamera();
        // The blocks mirror each other behind one cover, so a cover that merely became transparent
        // everywhere would show both alike and fail the second check.
        Vector3 followed = new(-1.5f, 0, 12), other = new(1.5f, 0, 12);
        var racer = Block(followed, Red, Material.Matte);
        Block(other, Red, Material.Matte);
        var screen = cover == "water" ? new Material { Shading = Shading.Water, Color = Blue } : Material.Glowing;
        Block(new(0, 0, 8), Blue, screen).LocalScale = new(8, 8, 0.1f);
        camera.SceneObject.Add<CameraDirector>();
        // The offset is the block's position negated, which puts the camera's place at the origin,
        // where it already stands.
        Scene.Create("Follow").Add<FollowCamera>(follow => (follow.Follow, follow.Offset) = (racer, -followed));

        using var picture = Capture(drawnBefore);

        var seen = PixelAt(picture, camera.WorldToViewport(followed).XY);
        var hidden = PixelAt(picture, camera.WorldToViewport(other).XY);
        Assert.True(seen.Red > 110, $"Through the {cover}, the followed block shows as {seen}.");
        Assert.True(hidden.Red < seen.Red - 60, $"Through the {cover}, the other block shows as {hidden}, as much as the followed one.");
    }

    // Not inlined, or the test's own stack would keep them alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShowAMeshAndATextureFor(float seconds) =>
        Block(new(0, 0, 5), Red, new() { Texture = new PixelTexture(4, 4) }).SceneObject.Destroy(seconds);

    private static Camera WorldCamera() => Scene.Create("Camera").Add<Camera>(camera => camera.DrawsWorld = true);

    /// <summary>
    /// The box is 1 on each side, so a test's `LocalScale` is the size in world units. Without a
    /// material it glows, which lets a test expect the given colour whatever the light.
    /// </summary>
    private static Transform Block(Vector3 position, Color color, Material? material = null) =>
        Scene.Instantiate(Model(new MeshBuilder().Box(default, Vector3.One, color), material), position: position).Transform;

    private static SceneObject Model(MeshBuilder shape, Material? material = null) => new SceneObject("Model")
        .Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (shape.Build(), material ?? Material.Glowing))
        .SceneObject;

    private static Transform Screen() => Scene.Add(UiRect.Create("Canvas").SceneObject).Add<Canvas>().Transform;

    /// <summary>
    /// The corners are fractions of the parent, with (0, 0) at the lower left. They are set after
    /// `Stretch`, so theirs are the anchors that stand.
    /// </summary>
    private static SceneObject Element(Transform parent, Vector2 from, Vector2 to)
    {
        var rect = UiRect.Create("Element", parent).Stretch();
        (rect.AnchorMin, rect.AnchorMax) = (from, to);
        return rect.SceneObject;
    }

    /// <summary>
    /// Bitmap rows count from the top, hence the flip: in a picture 320 high, y 0.9 is row 32. An x
    /// of 1 or a y of 0 would fall just outside the picture.
    /// </summary>
    private static SKColor PixelAt(SKBitmap picture, Vector2 viewport) =>
        picture.GetPixel((int)(viewport.X * picture.Width), (int)((1 - viewport.Y) * picture.Height));

    private static void AssertShows(Color expected, SKBitmap picture, Vector2 viewport)
    {
        // The error is the distance between the colours with channels from 0 to 1, alpha left out.
        // The limit of 0.15 is about 38 of 255 steps if a single channel is off.
        var pixel = PixelAt(picture, viewport);
        var error = new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255 - expected.Vector.AsVector3();
        Assert.True(error.Length() < 0.15f, $"{pixel} at {viewport} should be {expected}.");
    }

    private Texture RedOverGreen(string kind)
    {
        var tower = Model(new MeshBuilder().Box(new(0, 1, 0), new(2), Red).Box(new(0, -1, 0), new(2), Green));
        switch (kind)
        {
            case "sprite":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory($"{Folder}/content/sprites").FullName, "flag.svg"), """
                    <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2">
                      <rect width="2" height="1" fill="#f00"/><rect y="1" width="2" height="1" fill="#0f0"/>
                    </svg>
                    """);
                return Sprite.Named("flag");
            case "pixels":
                var pixels = new PixelTexture(1, 4);
                Convert.FromHexString("FF0000FF" + "FF0000FF" + "00FF00FF" + "00FF00FF").CopyTo(pixels.Pixels, 0);
                return pixels;
            case "camera":
                Scene.Instantiate(tower, position: new(0, 0, 4));
                // The value of the assignment is the new target, so the image is given the very
                // texture that the camera draws into.
                return Scene.Create("Camera").Add<Camera>().Target = new(64, 64);
            default:
                return new ModelIcon(tower) { ViewFrom = new(0, 0, -1) };
        }
    }

    /// <summary>
    /// One stage frame runs before each draw, so time moves on between them: with 3 drawn before,
    /// the captured picture is the renderer's fourth. The caller disposes of the bitmap.
    /// </summary>
    private SKBitmap Capture(int drawnBefore = 0)
    {
        using var renderer = Needs.OpenGl(180, 320);
        Frames();
        for (var frame = 0; frame < drawnBefore; frame++)
        {
            renderer.Draw();
            Frames();
        }

        return renderer.Capture();
    }
}
