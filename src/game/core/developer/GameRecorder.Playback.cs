/*
 * Plays a recording back: PlayRecord starts one routine per racer, and each poses its racer every
 * physics step from the two samples around the shared _timer. The player's routine also starts the
 * clock, so the enemy's poses depend on it too. Both wait until the level is ready and the race is
 * on, and end with the race or their samples.
 */
using Quorvel.Race;

namespace Quorvel.Core;

public sealed partial class GameRecorder
{
    /// <summary>Rebuilds and launches the current level, and drives the racers along the recording.</summary>
    public void PlayRecord()
    {
        if (!HaveRecord || IsRecord)
        {
            return;
        }

        IsRecord = true;
        G.Instance.Windows.HideVisibleStack();
        G.Instance.Game.CreateAndPlay();
        Run(G.Instance, PlayRoutine(_playerRecord, isPlayer: true));
        if (LevelWithEnemy())
        {
            Run(G.Instance, PlayRoutine(_enemyRecord, isPlayer: false));
        }
    }

    public void StopPlayback() => Stop();

    /// <summary>The samples around a time: the first one twice before it, and two empty ones from the last on.</summary>
    public static (RecordingData Previous, RecordingData Next) GetNearestFramesByTime(float time, List<RecordingData> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Relies on samples in ascending time. With times 0, 0.02 and 0.04, a time of 0.03 finds
        // index 2 and gives the second and third samples.
        var next = data.FindIndex(sample => sample.Time > time);
        return next < 0 ? default : (data[Math.Max(0, next - 1)], data[next]);
    }

    private IEnumerator<Wait> PlayRoutine(List<RecordingData> record, bool isPlayer)
    {
        yield return Wait.Until(() => Session.LevelIsReady);
        yield return Wait.Until(() => Session.GameIsOn);
        var racer = (isPlayer ? Session.PlayerLevel : Session.AgentLevel!).Agent;
        if (isPlayer)
        {
            Run(racer, Timer());
        }

        while (true)
        {
            // The end of the race also releases this wait, so a paused or inactive racer cannot
            // hold its routine open.
            yield return Wait.Until(() => !Session.GameIsOn || (!IsPaused && racer.SceneObject.IsActive));
            var (previous, next) = GetNearestFramesByTime(_timer, record);
            // A found next sample lies later than _timer, hence above 0, so two zero times can
            // only be the empty pair.
            if (!Session.GameIsOn || (previous.Time == 0 && next.Time == 0))
            {
                yield break;
            }

            Pose(racer, previous, next);
            yield return _delay;
        }
    }

    private void Pose(AgentMovement racer, RecordingData previous, RecordingData next)
    {
        // Equal times come from the first sample given twice, and would divide by zero. Otherwise,
        // times 2 and 4 with _timer at 2.5 give 0.25.
        var blend = next.Time == previous.Time ? 0 : Maths.Clamp01((_timer - previous.Time) / (next.Time - previous.Time));
        racer.Transform.Position = Vector3.Lerp(previous.Position, next.Position, blend);
        racer.Transform.Rotation = Quaternion.Lerp(previous.Rotation, next.Rotation, blend);
        if (next.Behaviour is { } form && form.GetType() != racer.CurrentConfig.GetType())
        {
            racer.SetBehaviour(form, playSound: true);
        }
    }
}
