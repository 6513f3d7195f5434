namespace Quorvel.Content;

/// <summary>The camera that films the world, and its child that draws the UI and the objects which fly over it.</summary>
internal static class MainCamera
{
    private const int UiMask = 1 << Layers.Ui;

    public static SceneObject Build()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        main.Add<Camera>(camera =>
        {
            camera.DrawsWorld = true;
            camera.LayerMask = Layers.All & ~UiMask;
        });

        new SceneObject("UICamera", main.Transform).Add<Camera>(camera =>
        {
            camera.Order = 1;
            camera.LayerMask = UiMask;
            camera.Near = 0.1f;
            camera.Far = 10;
        });

        // PENDING(race): let the follow cameras steer it, and add the CameraManager
        return main;
    }
}
