/*
 * The first tick reports RUNNING and later ones leave status untouched; Cleanup resets the flag so
 * a pooled instance waits again.
 */
namespace qel;

/// <summary>Waits exactly one tick.</summary>
public sealed class CoroutineYield : ICoroutine
{
    private bool first_time = true;

    public void Tick(VM.Frame frame, VM.ExecState exec, ref QES status)
    {
        if (first_time)
        {
            first_time = false;
            status = QES.RUNNING;
        }
    }

    public void Cleanup(VM.Frame frame, VM.ExecState exec) => first_time = true;
}
