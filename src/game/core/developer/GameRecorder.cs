using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Core;

/// <summary>
/// A developer's tool: records one race in memory, a sample per physics step and racer, and plays it back.
/// Neither race moves the player's progress on.
/// </summary>
public sealed partial class GameRecorder
{
    private const int ReservedSamples = 100;

    private readonly List<RecordingData> _playerRecord = new(ReservedSamples);
    private readonly List<RecordingData> _enemyRecord = new(ReservedSamples);
    private readonly Wait _delay = Wait.PhysicsStep;

    /// <summary>The routines of the running recording or playback.</summary>
    private readonly List<Routine> _routines = [];

    private float _timer;

    /// <summary>Stays set after the race has ended, until the recording or playback is stopped.</summary>
    public static bool IsRecord { get; private set; }

    /// <summary>Holds the clock and the playback. Sampling goes on.</summary>
    public bool IsPaused { get; private set; }

    public bool HaveRecord => _playerRecord.Count > 0;

    private static Session Session => G.Instance.Game.Session;

    public static bool LevelWithEnemy() => !GameSettings.Levels.GetLevelByID(G.Instance.Save.LevelID).WithoutEnemy;

    /// <summary>Records the level that stands built, from its launch on, in place of the last recording.</summary>
    public void StartRecording()
    {
        StopRoutines();
        IsRecord = true;
        _timer = 0;
        _playerRecord.Clear();
        _enemyRecord.Clear();
        if (LevelWithEnemy())
        {
            Run(G.Instance, WaitEnemySpawn());
        }

        var player = Session.PlayerLevel.Agent;
        Run(player, Remember(_playerRecord, player));
        Run(player, Timer());
    }

    public void StopRecording() => Stop();

    public void TogglePause() => IsPaused = !IsPaused;

    private void Run(Component owner, IEnumerator<Wait> steps) => _routines.Add(owner.StartRoutine(steps));

    private void Stop()
    {
        IsRecord = false;
        StopRoutines();
    }

    private void StopRoutines()
    {
        _routines.ForEach(routine => routine.Stop());
        _routines.Clear();
    }

    private IEnumerator<Wait> Timer()
    {
        yield return Wait.Until(() => Session.GameIsOn);
        _timer = 0;
        while (Session.GameIsOn)
        {
            yield return Wait.Until(() => !IsPaused);
            _timer += Time.PhysicsStep;
            yield return _delay;
        }
    }

    private IEnumerator<Wait> Remember(List<RecordingData> record, AgentMovement racer)
    {
        yield return Wait.Until(() => Session.GameIsOn);
        while (Session.GameIsOn)
        {
            record.Add(new(_timer, racer.CurrentConfig, racer.Transform.Position, racer.Transform.Rotation));
            yield return _delay;
        }
    }

    // The bot stays inactive until the start lights reveal it, and an inactive object runs no routine.
    private IEnumerator<Wait> WaitEnemySpawn()
    {
        yield return Wait.Until(() => Session.AgentLevel is { Agent.SceneObject.IsActive: true });
        var bot = Session.AgentLevel!.Agent;
        Run(bot, Remember(_enemyRecord, bot));
    }

    public readonly record struct RecordingData(float Time, VehicleConf? Behaviour, Vector3 Position, Quaternion Rotation);
}
