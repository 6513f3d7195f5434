/*
 * Turns the scene's sky while the toggle is on; the angle follows elapsed time, so switching on
 * again can jump ahead.
 */
namespace Quorvel.Core;

public sealed class SkyboxRotator : Component
{
    /// <summary>Degrees per second of game time.</summary>
    public float RotationPerSecond = 1;

    internal bool _rotate;

    public void ToggleSkyboxRotation() => _rotate = !_rotate;

    protected override void Update()
    {
        if (_rotate)
        {
            RenderSettings.Current.Sky.Rotation = (float)(Time.Elapsed * RotationPerSecond);
        }
    }
}
