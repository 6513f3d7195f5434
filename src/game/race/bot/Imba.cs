namespace Quorvel.Race;

/// <summary>The catch-up: records the way that the player took, and carries a trailing bot along it, unseen.</summary>
public sealed class Imba : Component
{
    private const float SamplePeriod = 0.5f;

    private AgentSwitchStates _owner = null!;
    private TransformPathSaver _pathSaver = null!;
    private ConfBotDifficulty difficulty = null!;
    private Rigidbody _rigidbody = null!;
    private float _speed;
    private Vector3 _lastPos;

    public bool SavePath { get; set; }

    public bool IsFollowingPath { get; private set; }

    public void Init(AgentSwitchStates owner, ConfBotDifficulty conf)
    {
        _owner = owner;
        _pathSaver = new TransformPathSaver(Session.Current.PlayerLevel.Agent.Transform, SamplePeriod);
        _pathSaver.ForceAddPoint(Transform.Position);
        _rigidbody = owner.Require<Rigidbody>();
        difficulty = conf;
    }

    public void EnableFollowingPath()
    {
        SetCarried(true);
        _owner.SetCurrentBehaviourViewState(false);
    }

    public void DisableFollowingPath()
    {
        SetCarried(false);
        _owner.SetCurrentBehaviourViewState(true);
        _rigidbody.AddForce((Transform.Position - _lastPos).Normalized, ForceMode.Impulse);
    }

    /// <summary>Ends recording and following. A carried bot stays hidden where it is, even inside a hill.</summary>
    public void Stop()
    {
        SavePath = false;
        _rigidbody.IsKinematic |= IsFollowingPath;
        SetCarried(false);
    }

    public void Tick()
    {
        if (SavePath)
        {
            _pathSaver.Update(Time.Delta);
        }

        if (!IsFollowingPath)
        {
            return;
        }

        _speed = Maths.MoveTowards(_speed, difficulty.max_speed, difficulty.acceleration * Time.Delta);
        _lastPos = Transform.Position;
        Transform.Position = _pathSaver.Path.MoveAtPathFromPosition(_lastPos, _speed * Time.Delta) with { Z = _lastPos.Z };
        _rigidbody.Velocity = Vector3.Zero;
    }

    private void SetCarried(bool carried)
    {
        IsFollowingPath = carried;
        _speed = 0;

        // The sampled path cuts corners, and a solid bot would wedge against the walls on it.
        _rigidbody.DetectCollisions = !carried;
    }
}
