namespace Quorvel.Race;

/// <summary>
/// Tells the boss from every other rival whatever look it drives: each of its looks grows, takes the boss's livery and
/// wears its emblem.
/// </summary>
public sealed class BossDress : Component
{
    private const string DressName = "Boss dress";

    /// <summary>Put on each look, at the top of the model.</summary>
    internal SceneObject _emblem = null!;

    /// <summary>Takes the place of the solid paint of each look.</summary>
    internal Material _livery = null!;

    internal float _growth = 1.2f;

    private AgentMovement _racer = null!;
    private AgentView? _last;

    protected override void OnCreated() => _racer = Require<AgentMovement>();

    // A look is made for each form as the race is built, so the one that is shown is dressed when it first appears.
    protected override void LateUpdate()
    {
        if (_racer.DesignView is { Exists: true } look && look != _last)
        {
            _last = look;
            if (look.Transform.Find(DressName) is null)
            {
                Dress(look);
            }
        }
    }

    private void Dress(AgentView look)
    {
        foreach (var part in look.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!part.Material.IsBlended)
            {
                part.Material = _livery;
            }
        }

        var top = look._leaderIdPosition;
        look.Transform.LocalScale *= _growth;
        look._leaderIdPosition = top * _growth;
        var emblem = Scene.Instantiate(_emblem, look.Transform);
        emblem.Name = DressName;
        emblem.Transform.LocalPosition = top + Vector3.Down * 0.6f;
    }
}
