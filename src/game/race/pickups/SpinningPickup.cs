namespace Quorvel.Race;

/// <summary>A pickup that stands on its edge and spins until a racer drives through it.</summary>
public abstract class SpinningPickup : Component
{
    /// <summary>Degrees a frame.</summary>
    internal float _rotateSpeed = 3;

    protected bool IsSpinning { get; set; } = true;

    protected abstract void OnTouched(AgentMovement racer);

    protected override void OnStarted() => Transform.Rotation = Quaternion.Euler(90, 0, 0);

    protected override void Update()
    {
        if (IsSpinning)
        {
            Transform.Rotate(Vector3.Forward, _rotateSpeed);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<AgentMovement>() is { } racer)
        {
            OnTouched(racer);
        }
    }
}
