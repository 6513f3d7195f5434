using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>
/// One racer, the player's or the bot's. It owns a form for each kind of vehicle of its level and keeps exactly one active,
/// which moves it every physics step.
/// </summary>
public sealed partial class AgentMovement : Component
{
    private const float SpawnRoadDistance = 4;
    private const float AlignRoadDistance = 2;

    internal Transform design = null!;
    internal bool forceInit;
    internal bool isBoss;

    private VehicleButtonsView? _view;
    private PlayerEffects _effects = null!;
    private BoxCollider _collider = null!;
    private AgentSwitchStates? _agentSwitchStates;
    private bool _canMovement;

    public event Action? OnDie;

    /// <summary>Raised after every accepted request for a form, also for the one that is active already.</summary>
    public event Action<VehicleConf>? OnChangeBehaviour;

    public Rigidbody Rigidbody { get; set; } = null!;

    public Health Health { get; private set; } = null!;

    public bool IsFreeze { get; set; }

    public bool IsBot => _agentSwitchStates is not null;

    public EmojiViewer? EmojiViewer => Get<EmojiViewer>();

    public bool BotIsBoss() => _agentSwitchStates is { IsBoss: true };

    /// <summary>Builds the racer's forms and hit points, and leaves it waiting without physics.</summary>
    public void PreInit(AgentBehavioursEnum[] behaviours)
    {
        _agentSwitchStates = Get<AgentSwitchStates>();
        Rigidbody = Require<Rigidbody>();
        Rigidbody.Constraints =
            RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

        CreateBehaviours(behaviours);
        SetDefaultBehaviour();
        InitHP();
        StopEngineSound();
        DisablePhysics(true);

        if (forceInit)
        {
            InitView();
            _canMovement = false;
            IsFreeze = false;
        }
    }

    public void Init(bool view)
    {
        if (view)
        {
            InitView();
        }
    }

    /// <summary>Shows the vehicle buttons and lets them switch this racer's form.</summary>
    public void InitView()
    {
        _view = G.Instance.Windows.ShowWindow<VehicleButtonsView, VehicleConf[]>(Vehicles)!;
        _view.OnButtonClick += SetBehaviour;
    }

    public void HideView()
    {
        if (!IsBot)
        {
            _view?.Hide();
        }
    }

    public void SetCanMovement(bool state) => _canMovement = state;

    public void DisablePhysics(bool state)
    {
        Rigidbody.IsKinematic = state;
        _collider.Enabled = !state;
    }

    public void Run()
    {
        _canMovement = true;
        Rigidbody.IsKinematic = false;
    }

    /// <summary>With no road close below, the racer hangs where it was put until it runs.</summary>
    public void SetOnSpawnPosition(Vector3 spawnPosition)
    {
        if (!Exists)
        {
            EngineLog.Error("Agent transform is null.");
            return;
        }

        Transform.Position = spawnPosition;
        DisablePhysics(false);
        if (!Physics.Raycast(spawnPosition, Vector3.Down, SpawnRoadDistance, RaceMasks.Road))
        {
            Rigidbody.IsKinematic = true;
        }
    }

    /// <summary>Sets the racer square on the road under it, or level when there is none.</summary>
    public void ResetRigidbody() =>
        Transform.Rotation = RoadIsCloserThan(AlignRoadDistance, out var hit)
            ? Quaternion.FromTo(Vector3.Up, hit.Normal with { Z = 0 })
            : Quaternion.Identity;

    public bool RoadIsCloserThan(float distance, out RaycastHit hit) =>
        Physics.Raycast(Transform.Position, -Transform.Up, out hit, distance, RaceMasks.Road);

    protected override void OnCreated()
    {
        _effects = Require<PlayerEffects>();
        _collider = Require<BoxCollider>();
    }

    protected override void PhysicsUpdate()
    {
        if (_canMovement && !IsFreeze)
        {
            Behaviour.Tick();
        }
    }

    private void InitHP()
    {
        Health = Require<Health>();
        Health.Init(this);
    }

    private void StopEngineSound()
    {
        if (!IsBot)
        {
            AudioManager.instance.Stop(CurrentConfig.ClipName);
        }
    }
}
