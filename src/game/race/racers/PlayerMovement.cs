/*
 * Pushes the body towards -x with a force of 10 or 20, or zeroes its velocity; creation fetches
 * the body, so no move works before that.
 */
namespace Quorvel.Race;

/// <summary>The three moves of a <see cref="Player"/>.</summary>
public sealed class PlayerMovement : Component
{
    private const float RunForce = 10;
    private const float DashForce = 20;

    private Rigidbody _rigidbody = null!;

    public void Run() => _rigidbody.AddForce(Vector3.Left * RunForce, ForceMode.Force);

    public void Stay() => _rigidbody.Velocity = Vector3.Zero;

    public void Dash() => _rigidbody.AddForce(Vector3.Left * DashForce, ForceMode.Force);

    protected override void OnCreated() => _rigidbody = Require<Rigidbody>();
}
