using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>
/// The finish ride: in slow motion the player taps up a gauge, the car is launched as fast as the gauge says, and it
/// earns the number on the box that it stops over.
/// </summary>
public sealed partial class MultiplierLine : Component
{
    private const float SlowMotion = 0.1f;
    private const float NormalPhysicsStep = 0.02f;

    private static readonly long[] Heartbeat = [0, 50, 280, 50, 240, 50, 200, 50, 160, 50];

    // The stretch over which the car is brought up to speed; only x counts.
    internal Transform start = null!;
    internal Transform finish = null!;

    /// <summary>Seconds of real time.</summary>
    internal float _timeForTapping;
    internal float _minSpeed = 40;
    internal float _maxSpeed = 40;
    internal MultiplierLineBox[] multiplierLineBoxes = [];
    internal Transform _playerRoad = null!;
    internal Transform _botRoad = null!;

    private AgentMovement _agent = null!;
    private Rigidbody _playerRb = null!;
    private float _speedScaler;
    private bool _speedometerIsFull;
    private float _buffBonusValue;

    public bool HavePlayer => _playerRb is not null;

    public static float InverseLerp(float start, float desired, float current) => (current - start) / (desired - start);

    public void Init(AgentMovement agent)
    {
        _agent = agent;
        _playerRb = agent.Rigidbody;
    }

    /// <summary>Runs the ride, and hands the coins it earned to <paramref name="completedAction"/>.</summary>
    public void Launch(Action<int>? completedAction)
    {
        // The level stands behind the menu, so a jump upgrade may have been bought since it was built.
        TakeOwnedBonus();
        SetTargetForBoxes();
        StartRoutine(WorkRoutine(completedAction));
    }

    public void ChangeBuffBonusValue(JumpBuff buff) => _buffBonusValue = BonusOf(buff);

    public void DestroyBotRoad() => _botRoad.SceneObject.Destroy();

    public void ShiftPlayerRoad(float offset) => _playerRoad.Position += Vector3.Forward * offset;

    /// <summary>The value of the box under the car; the later one where boxes overlap, and 0 off them all.</summary>
    public int CulculateBonus() =>
        multiplierLineBoxes.LastOrDefault(box => box.ContainsPoint(_playerRb.Position))?.GetMultiplier() ?? 0;

    protected override void OnStarted() => TakeOwnedBonus();

    /// <summary>A higher level that is on trial stays.</summary>
    private void TakeOwnedBonus()
    {
        if (GameSettings.Buffs.TryGetBuff<JumpBuff>(out var upgrade))
        {
            _buffBonusValue = MathF.Max(_buffBonusValue, BonusOf(upgrade));
        }
    }

    private float BonusOf(JumpBuff buff) => _maxSpeed * 0.01f * buff.BonusPercent;

    /// <summary>The physics step shrinks with the time, so that slow motion stays smooth.</summary>
    private static void SetTimeScale(float scale)
    {
        Time.Scale = scale;
        Time.PhysicsStep = NormalPhysicsStep * scale;
    }

    private void SetTargetForBoxes()
    {
        foreach (var box in multiplierLineBoxes)
        {
            box.SetTarget(_playerRb.Transform);
        }
    }

    private IEnumerator<Wait> WorkRoutine(Action<int>? completedAction)
    {
        SetTimeScale(SlowMotion);
        AudioManager.instance.StopAll();
        AudioManager.instance.Play("StartRace");
        VibrationHelper.AndroidVibrate(Heartbeat, 0);
        var gauge = OpenSpeedometer();
        yield return Wait.For(WaitUnscaledTimeOrFullSpeedometerFilling(_timeForTapping));

        CloseSpeedometer(gauge);
        VibrationHelper.Cancel();
        AudioManager.instance.Play("FinishDropdown");
        SetTimeScale(1);
        CameraManager.Instance.ActiveFinishLineEffect();
        AudioManager.instance.Play(Session.RaceMusic);
        AudioManager.instance.Play(EngineSound);
        yield return Wait.For(ApplyEnergy(_speedScaler));
        yield return Wait.For(WaitWhenPlayerStopped());

        completedAction?.Invoke(CulculateBonus());
    }

    private Speedometer OpenSpeedometer()
    {
        var gauge = G.Instance.Windows.RequireWindow<Speedometer>();
        gauge.OnFullFilling += SpeedometerIsFullFilling;
        gauge.Show();
        return gauge;
    }

    private void CloseSpeedometer(Speedometer gauge)
    {
        gauge.OnFullFilling -= SpeedometerIsFullFilling;
        _speedScaler = _speedometerIsFull ? 1 : gauge.GetSpeedScaler();
        gauge.Close();
    }

    private void SpeedometerIsFullFilling() => _speedometerIsFull = true;

    private IEnumerator<Wait> WaitUnscaledTimeOrFullSpeedometerFilling(float time)
    {
        float waited = 0;
        while (waited < time && !_speedometerIsFull)
        {
            waited += Time.RealDelta;
            yield return Wait.Frame;
        }
    }
}
