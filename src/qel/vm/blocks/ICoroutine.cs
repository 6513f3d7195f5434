namespace qel;

/// <summary>Something a fiber waits on. A native function returns one to suspend its caller.</summary>
public interface ICoroutine
{
    /// <summary>The status arrives as SUCCESS: leave it to finish, or set RUNNING to be ticked again, or FAILURE.</summary>
    void Tick(VM.Frame frame, VM.ExecState exec, ref QES status);

    /// <summary>Runs when the machine is done with the object, whether it finished, failed or was stopped.</summary>
    void Cleanup(VM.Frame frame, VM.ExecState exec);
}
