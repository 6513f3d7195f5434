using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>
/// The camera that films the world, its child that draws the UI and the objects which fly over it, and the follow cameras
/// that steer it. Where the race camera stands is in data/configs/main_camera.json.
/// </summary>
internal static class MainCamera
{
    private const int UiMask = 1 << Layers.Ui;

    /// <summary><see cref="CameraConstantWidth"/> adds 20 degrees, and gives the sum to every follow camera.</summary>
    private const float FieldOfView = 50;

    /// <summary>
    /// The race camera keeps a rival near the player in the picture: clear of the form buttons along the bottom and of the
    /// progress bar along the top. A rival left far behind slips out of it.
    /// </summary>
    private static readonly CompanionFraming RivalFraming = new(
        Reach: 14, Radius: 1.4f, Area: new(new(0.05f, 0.27f), new(0.95f, 0.84f)), DrawBack: new(12, 0, 0), AimShare: 0.6f,
        SubjectWidth: 1.6f, LeastWidth: 0.18f);

    /// <summary>
    /// A wall that the player has just come down from would hide it, and one under the camera would fill the lower part of
    /// the picture with its top: the race camera rises over either.
    /// </summary>
    private const float RoadClearance = 2.5f;

    /// <summary>The band between the menu's title row and its PLAY button.</summary>
    private static readonly CompanionFraming MenuFraming = new(
        Reach: 8, Radius: 1.2f, Area: new(new(0.04f, 0.42f), new(0.96f, 0.8f)), DrawBack: new(5, 1, 0), AimShare: 0.5f);

    public static SceneObject Build()
    {
        var rig = new SceneObject("Camera Rig");
        AddRenderingCameras(rig.Transform);

        var raceCameras = new SceneObject("Race Cameras", rig.Transform);
        var race = Follower("Race Camera", raceCameras, offset: default, aim: new(-4.9f, 0, -3.5f)).Get<FollowCamera>()!;
        (race.Framing, race.CoverMask, race.Clearance) = (RivalFraming, 1 << RaceLayers.Road, RoadClearance);
        var menu = Follower("Menu Camera", rig, offset: new(5.6f, 2.8f, 2.2f), aim: new(-1.2f, -0.4f, -0.4f));
        menu.Get<FollowCamera>()!.Framing = MenuFraming;
        menu.Add<MenuCamera>();
        rig.Add<CameraManager>(manager =>
        {
            manager.switchCameras = raceCameras;
            manager.winCamera = Follower("Win Camera", rig, offset: new(6.5f, 2.6f, 1.6f), aim: new(-4, 1.4f, -0.9f));
            manager.finishCamera = Follower("Finish Camera", rig, offset: new(8, 8, 3.5f), aim: new(-2.5f, 0, -1));
        });
        return rig;
    }

    private static SceneObject Follower(string name, SceneObject parent, Vector3 offset, Vector3 aim) =>
        new SceneObject(name, parent.Transform).Add<FollowCamera>(camera =>
        {
            camera.Offset = offset;
            camera.AimOffset = aim;
            camera.Damping = new Vector3(0.15f, 0.4f, 0);
        }).SceneObject;

    private static void AddRenderingCameras(Transform rig)
    {
        var main = new SceneObject("Main Camera", rig) { Tag = Camera.MainTag };
        main.Add<Camera>(camera =>
        {
            camera.DrawsWorld = true;
            camera.FieldOfView = FieldOfView;
            camera.LayerMask = Layers.All & ~UiMask;
        });
        main.Add<CameraDirector>(director => director.BlendSeconds = 0.8f);
        main.Add<CameraConstantWidth>();

        new SceneObject("UICamera", main.Transform).Add<Camera>(camera =>
        {
            camera.Order = 1;
            camera.LayerMask = UiMask;
            camera.Near = 0.1f;
            camera.Far = 10;
        });
    }
}
