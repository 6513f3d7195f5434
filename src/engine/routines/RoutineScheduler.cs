/*
 * Resumes each routine once as it starts, then polls it on each Run until it ends.
 */
namespace Quorvel.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Resume(clock);
    }

    public void Run(bool afterPhysicsStep)
    {
        // Indexed because a resumed routine may append others, which foreach would not survive.
        for (var i = 0; i < _routines.Count; i++)
        {
            _routines[i].ResumeIfDue(clock, afterPhysicsStep);
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
