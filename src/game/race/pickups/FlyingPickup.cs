using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A pickup that can fly to its counter on the screen.</summary>
public abstract class FlyingPickup : SpinningPickup
{
    private const float FlightTime = 0.5f;

    // The bounds of the tumble in flight, in degrees a frame.
    internal float _minSpeed = 1;
    internal float _maxSpeed = 10;

    /// <summary>Set at the first touch; later ones are ignored.</summary>
    protected bool IsCollected { get; set; }

    /// <summary>
    /// Flies to a viewport point. Both ends are fixed to the view, so the flight moves with the camera. The counter is far
    /// nearer the camera than the road, so the pickup shrinks as it comes nearer: it looks no bigger than it did where it
    /// was taken, and never hides the racer on its way.
    /// </summary>
    protected IEnumerator<Wait> FlyTo(Vector2 counter, float depth)
    {
        IsSpinning = false;
        var camera = Camera.Main;
        var start = camera.WorldToViewport(Transform.Position);
        var end = new Vector3(counter, depth);
        var tumble = Rng.Range(_minSpeed, _maxSpeed);
        var size = Transform.LocalScale;

        return Tween.DoTween(FlightTime, progress =>
        {
            var share = Ease.InOutQuad(progress);
            Transform.Position = Vector3.Lerp(camera.ViewportToWorld(start), camera.ViewportToWorld(end), share);
            Transform.LocalScale = size * Maths.Clamp01(camera.WorldToViewport(Transform.Position).Z / start.Z);
            Transform.Rotate(Vector3.Right, tumble);
        });
    }
}
