namespace qel;

/// <summary>Waits until the fiber or the enclosing block is stopped.</summary>
public sealed class CoroutineSuspend : ICoroutine
{
    public static readonly CoroutineSuspend Instance = new();

    private CoroutineSuspend()
    {
    }

    public void Tick(VM.Frame frame, VM.ExecState exec, ref QES status) => status = QES.RUNNING;

    public void Cleanup(VM.Frame frame, VM.ExecState exec)
    {
    }
}
