namespace Quorvel.Engine;

/// <summary>Looks along its own +z. A viewport point has x and y in 0..1 from the lower left, and z the distance ahead.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera Main =>
        All.Find(static camera => camera.SceneObject.Tag == MainTag)
        ?? throw new InvalidOperationException("There is no main camera.");

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 600;

    /// <summary>Cameras draw in ascending order, each over the last.</summary>
    public int Order { get; set; }

    public int LayerMask { get; set; } = Layers.All;

    /// <summary>Draws the sky, fog and shadows. Without them the camera draws over what is there, or on a clear target.</summary>
    public bool DrawsWorld { get; set; }

    /// <summary>A sky and fog of the camera's own, in place of the scene's.</summary>
    public RenderSettings? Surroundings { get; set; }

    public RenderTexture? Target { get; set; }

    public float Aspect =>
        Target is null ? Application.ScreenSize.X / Application.ScreenSize.Y : (float)Target.Width / Target.Height;

    internal static List<Camera> All => Stage.Current.System<List<Camera>>();

    /// <summary>The width and height of the view at a distance ahead.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        IsOrthographic ? new Vector2(Aspect, 1) * 2 * OrthographicSize : ViewSizeAt(distance, FieldOfView, Aspect);

    /// <summary>The width and height of a perspective view at a distance ahead, for a vertical field of view in degrees.</summary>
    public static Vector2 ViewSizeAt(float distance, float fieldOfView, float aspect) =>
        new Vector2(aspect, 1) * 2 * distance * Maths.Tan(fieldOfView / 2);

    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Quaternion.Conjugate(Transform.Rotation) * (world - Transform.Position);
        var size = ViewSizeAt(local.Z);
        return new((size.Y == 0 ? Vector2.Zero : local.XY / size) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport) =>
        Transform.Position
        + Transform.Rotation * new Vector3((viewport.XY - new Vector2(0.5f)) * ViewSizeAt(viewport.Z), viewport.Z);

    internal bool Sees(SceneObject thing) => (LayerMask >> thing.Layer & 1) != 0;

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);
}
