using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>A turntable with a camera of its own, on which a window shows a vehicle.</summary>
internal static class PreviewRig
{
    public const int Layer = 20;

    /// <summary>Too far under the ground for the race's camera.</summary>
    private const float Depth = 1000;

    private const float StandTop = -0.44f;

    /// <param name="stand">Rigs that may exist at the same time need different numbers.</param>
    /// <param name="picture">What the rig's camera sees, on a clear ground.</param>
    public static VehiclePreviewObject Build(int stand, out Texture picture)
    {
        var target = new RenderTexture(768, 768);
        var rig = new SceneObject("Vehicle preview");
        rig.Transform.LocalPosition = new(stand * 100, -Depth, 0);

        var camera = rig.Child("Camera", new(-3.9f, 2.6f, -4.9f));
        camera.Transform.Forward = new Vector3(0, -0.1f, 0) - camera.Transform.LocalPosition;
        camera.Add<Camera>(lens => (lens.FieldOfView, lens.Far, lens.LayerMask, lens.Target) = (32, 20, 1 << Layer, target));

        var turntable = rig.Child("Turntable");
        turntable.Layer = Layer;
        turntable.Show(new MeshBuilder()
            .Cylinder(new(0, -0.72f, 0), new(0, -0.52f, 0), 1.55f, Palette.Blue, 32)
            .Cylinder(new(0, -0.52f, 0), new(0, StandTop, 0), 1.45f, Palette.Mist, 32)
            .Build());
        picture = target;
        return rig.Add<VehiclePreviewObject>(preview =>
            (preview._vehicleViewContainer, preview._standTop) = (turntable.Transform, StandTop));
    }
}
