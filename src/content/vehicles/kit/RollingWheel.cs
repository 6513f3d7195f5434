namespace Quorvel.Content;

/// <summary>Turns an axle as fast as the racer that it belongs to moves.</summary>
internal sealed class RollingWheel : Component
{
    /// <summary>Radians a second. Any faster, five spokes would seem to turn backwards.</summary>
    private const float FastestTurn = 17;

    private Rigidbody? _racer;
    private float _angle;

    public float Radius { get; set; }

    protected override void OnStarted() => _racer = SceneObject.GetInParents<Rigidbody>();

    protected override void Update()
    {
        if (_racer is null)
        {
            return;
        }

        _angle = (_angle + Math.Clamp(-_racer.Velocity.X / Radius, -FastestTurn, FastestTurn) * Time.Delta) % MathF.Tau;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle);
    }
}
