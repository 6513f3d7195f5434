namespace Quorvel.Content;

/// <summary>Turns a piece of scenery steadily.</summary>
internal sealed class Turning : Component
{
    /// <summary>About each axis, in a second.</summary>
    internal Vector3 degrees;

    protected override void Update() => Transform.LocalRotation *= Quaternion.Euler(degrees * Time.Delta);
}
