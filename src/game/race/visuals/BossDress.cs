using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>
/// Tells the boss from every other rival whatever look it drives: each of its looks takes the boss's livery, puts on the
/// boss's own parts and horns, and grows well past the player's size. Only the look grows: the racer's body and collider
/// stay as they are, so the boss drives as any rival does.
/// </summary>
public sealed class BossDress : Component
{
    private const string DressName = "Boss dress";

    internal BossTailor _tailor = null!;

    /// <summary>Takes the place of the solid paint of each look: one for each boss, in turn.</summary>
    internal Material[] _liveries = [];

    internal float _growth = 1.45f;

    /// <summary>The height of the road in a look's frame: a look grows from there, so its wheels stay on the road.</summary>
    internal float _ground;

    private AgentMovement _racer = null!;
    private int _dressed;

    protected override void OnCreated() => _racer = Require<AgentMovement>();

    // The racer makes a look for each of its forms as the race is built; each is dressed as soon as it is there.
    protected override void LateUpdate()
    {
        if (_racer.Vehicles.Length == 0 || _dressed == _racer.Vehicles.Length)
        {
            return;
        }

        _dressed = 0;
        foreach (var look in _racer.design.SceneObject.GetAllInChildren<AgentView>(includeInactive: true))
        {
            if (look.Transform.Find(DressName) is null)
            {
                Dress(look);
            }

            _dressed++;
        }
    }

    private void Dress(AgentView look)
    {
        var boss = G.Instance.Save.GetBossSetIndex();
        var livery = _liveries[boss % _liveries.Length];
        foreach (var part in look.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!part.Material.IsBlended)
            {
                part.Material = livery;
            }
        }

        var outfit = Scene.Instantiate(_tailor.Outfit(look, boss), look.Transform);
        outfit.Name = DressName;
        outfit.Transform.LocalPosition = Vector3.Zero;
        outfit.Transform.LocalRotation = Quaternion.Identity;

        var view = look.Transform;
        view.LocalScale *= _growth;
        view.LocalPosition += Vector3.Up * (_ground * (1 - _growth));
        look._leaderIdPosition *= _growth;
    }
}
