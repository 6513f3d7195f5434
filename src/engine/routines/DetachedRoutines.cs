namespace Quorvel.Engine;

/// <summary>
/// Routines for code that has no component of its own. They run until they end, are stopped or the run is over.
/// </summary>
public static class DetachedRoutines
{
    public static Routine Start(IEnumerator<Wait> steps) => Stage.Current.System<Holder>().Owner.StartRoutine(steps);

    private sealed class Owner : Component;

    private sealed class Holder
    {
        public Owner Owner { get; } = Scene.Create("Detached routines").Add<Owner>();
    }
}
