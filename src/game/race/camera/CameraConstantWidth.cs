/*
 * Derives the camera's field of view, or its orthographic size, from the current aspect ratio.
 * OnCreated stores the starting values and the horizontal angle of the reference screen; Adapt
 * computes from those and not from its last result, so calling it again does not add up. A
 * perspective result is also copied to the follow cameras under the same parent.
 */
namespace Quorvel.Race;

/// <summary>Adapts a camera to the screen's shape, so that its view stays as wide as on the reference screen.</summary>
public sealed class CameraConstantWidth : Component
{
    private const float ExtraFov = 20;

    internal Vector2 _defaultResolution = new(360, 640);

    /// <summary>0 keeps the width of the view, 1 its height.</summary>
    internal float WidthOrHeight;

    /// <summary>Adapts in every frame instead of once.</summary>
    internal bool debug;

    private Camera componentCamera = null!;
    private float initialSize;
    private float targetAspect;
    private float initialFov;
    private float horizontalFov = 120;

    /// <summary>
    /// At 90 degrees and an aspect of 0.5, tan 45 / 0.5 is 2, which gives about 127 degrees.
    /// </summary>
    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio) =>
        2 * MathF.Atan(Maths.Tan(hFovInDeg / 2) / aspectRatio) * Maths.RadiansToDegrees;

    protected override void OnCreated()
    {
        componentCamera = Require<Camera>();
        initialSize = componentCamera.OrthographicSize;
        targetAspect = _defaultResolution.X / _defaultResolution.Y;
        initialFov = componentCamera.FieldOfView + ExtraFov;
        // With the aspect inverted the same formula runs the other way, from vertical to
        // horizontal.
        horizontalFov = CalcVerticalFov(initialFov, 1 / targetAspect);
    }

    protected override void OnEnabled() => Adapt();

    protected override void Update()
    {
        if (debug)
        {
            Adapt();
        }
    }

    private void Adapt()
    {
        if (componentCamera.IsOrthographic)
        {
            // Width is size times aspect: a size of 5 at 0.5625 becomes 6.25 on a screen of 0.45.
            var constantWidthSize = initialSize * targetAspect / componentCamera.Aspect;
            componentCamera.OrthographicSize = Maths.Lerp(constantWidthSize, initialSize, WidthOrHeight);
            return;
        }

        var fov = Maths.Lerp(CalcVerticalFov(horizontalFov, componentCamera.Aspect), initialFov, WidthOrHeight);
        componentCamera.FieldOfView = fov;
        // Inactive cameras are included, so that one switched on later already has the right view.
        foreach (var camera in (Transform.Parent ?? Transform).SceneObject.GetAllInChildren<FollowCamera>(includeInactive: true))
        {
            camera.FieldOfView = fov;
        }
    }
}
