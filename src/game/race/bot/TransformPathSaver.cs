namespace Quorvel.Race;

/// <summary>Samples where an object is, at a fixed period, into a path in the x-y plane.</summary>
public sealed class TransformPathSaver(Transform targetTransform, float timeForSavePoint)
{
    /// <summary>Keeps the path clear of the ground between two samples.</summary>
    private const float Lift = 0.5f;

    private float _currentTime;

    public Transform TargetTransform => targetTransform;

    public LinerPath Path { get; } = new();

    public void ForceAddPoint(Vector3 point) => Path.AddPoint(point with { Z = 0 });

    public void AddPointFromTransformPosition() => ForceAddPoint(targetTransform.Position + Vector3.Up * Lift);

    public void Update(float deltaTime)
    {
        _currentTime += deltaTime;
        if (_currentTime > timeForSavePoint)
        {
            _currentTime = 0;
            AddPointFromTransformPosition();
        }
    }
}
